using MardoviUtils;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Seeds;

namespace Tillwick.Family.Avatars.Maker;

/// <summary>Shows an avatar's seed for copying, and imports a seed that is pasted or typed in.</summary>
public sealed class ImportExportPanel : Component
{
    [Authored]
    public TextField seedField;

    public BipedAvatarArt? avatar;

    /// <summary>Fills the field with the avatar's seed and puts it on the clipboard.</summary>
    public void Export()
    {
        if (!avatar.IsAlive)
            return;

        seedField.Text = avatar.Export();
        Application.Clipboard = seedField.Text;
    }

    /// <summary>Imports the clipboard's seed, or the field's when the clipboard is empty.</summary>
    public void Paste()
    {
        string pasted = Application.Clipboard;
        if (!string.IsNullOrWhiteSpace(pasted))
            seedField.Text = pasted;
        Import();
    }

    public void Import()
    {
        if (!avatar.IsAlive)
            return;

        try
        {
            avatar.Import(seedField.Text, avatar.GetGender());
        }
        catch (AvatarSeedException failure)
        {
            Log.w("The seed cannot be imported: {0}", failure.Message);
        }
    }
}

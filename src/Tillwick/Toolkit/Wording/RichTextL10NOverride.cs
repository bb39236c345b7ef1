using Tillwick.App.Config;

namespace Tillwick.Toolkit.Wording;

/// <summary>Gives the object's label the font of the current language.</summary>
public sealed class RichTextL10NOverride : Component
{
    protected override void OnStart()
    {
        if (Get<IText>() is { } label)
            FontsManager.ApplyLanguageFont(label);
    }
}

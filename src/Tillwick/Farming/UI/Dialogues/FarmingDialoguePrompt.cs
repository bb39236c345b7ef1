using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.UI.Dialogues;

/// <summary>A plain spoken line, with an optional action for when it has gone.</summary>
public sealed class FarmingDialoguePrompt : FarmingCharacterDialogueScreen
{
    /// <param name="screenName">A screen of its own look, in place of the plain box along the bottom.</param>
    public static FarmingDialoguePrompt? Create(DialogueData? data, Action? onClose = null, string? screenName = null)
    {
        var screen = UIManagerBase.CreateScreen<FarmingDialoguePrompt>(screenName);
        screen?.SetupDialogueData(data, onClose);
        return screen;
    }

    public void SetupDialogueData(DialogueData? data, Action? onClose = null)
    {
        m_DialogueScreenController.Setup(data);
        OnClose += onClose;
    }
}

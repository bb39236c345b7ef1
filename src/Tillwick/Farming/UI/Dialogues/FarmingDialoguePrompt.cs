namespace Tillwick.Farming.UI.Dialogues;

/// <summary>A plain spoken line, with an optional action for when it has gone.</summary>
public sealed class FarmingDialoguePrompt : FarmingCharacterDialogueScreen
{
    public static FarmingDialoguePrompt? Create(DialogueData? data, Action? onClose = null)
    {
        var screen = UIManagerBase.CreateScreen<FarmingDialoguePrompt>();
        screen?.SetupDialogueData(data, onClose);
        return screen;
    }

    public void SetupDialogueData(DialogueData? data, Action? onClose = null)
    {
        m_DialogueScreenController.Setup(data);
        OnClose += onClose;
    }
}

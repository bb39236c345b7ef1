namespace Tillwick.Farming.World.Dialogues;

/// <summary>Something a character says, and the answers on offer.</summary>
public class DialogueData : DataAsset
{
    [Authored]
    private string dialogueMessage = "dummy_message";

    [Authored]
    private string[] dialogueMessages = [];

    [Authored]
    private List<DialogueOption> options = [];

    [Authored]
    private DialogueSpeaker? speaker;

    [Authored]
    private bool pauseGame = true;

    public string DialogueMessage
    {
        get => dialogueMessage;
        set => dialogueMessage = value;
    }

    /// <summary>Text keys to pick from; when there are any, <see cref="DialogueMessage"/> is not used.</summary>
    public string[] DialogueMessages
    {
        get => dialogueMessages;
        set => dialogueMessages = value;
    }
    public List<DialogueOption> Options
    {
        get => options;
        set => options = value;
    }
    public DialogueSpeaker? Speaker
    {
        get => speaker;
        set => speaker = value;
    }
    public bool PauseGame
    {
        get => pauseGame;
        set => pauseGame = value;
    }

    public string GetRandomMessage() => dialogueMessages.Length > 0 ? Rng.Pick(dialogueMessages) : dialogueMessage;
}

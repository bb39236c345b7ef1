/*
 * Holds a button's text key, id and answer asset as authored data; only the text key can be set
 * from code, during initialization.
 */
namespace Tillwick.Farming.World.Dialogues;

/// <summary>One answer button of a dialogue.</summary>
public sealed class DialogueOption : DataAsset
{
    [Authored]
    private string m_option_msg = "message_option";

    [Authored]
    private string m_option_id = "id_option";

    [Authored]
    private DialogueAnswer? answerCallback;

    public string MessageKey
    {
        get => m_option_msg;
        init => m_option_msg = value;
    }
    public string ID => m_option_id;
    /// <summary>
    /// Null when no answer is authored.
    /// </summary>
    public DialogueAnswer? AnswerCallback => answerCallback;
}

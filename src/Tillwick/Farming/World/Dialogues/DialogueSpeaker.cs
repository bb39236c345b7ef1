namespace Tillwick.Farming.World.Dialogues;

/// <summary>Who speaks a dialogue.</summary>
public sealed class DialogueSpeaker : DataAsset
{
    /// <summary>The babble that text is typed out with; each speaker's voice is one of its cases.</summary>
    public const string BabbleSound = "sfx_qvm_dialog_text";

    [Authored]
    private string m_speaker_id = "id_speaker";

    [Authored]
    private string m_speaker_name = "dummy_speaker";

    [Authored]
    private Sprite? m_emisor_img;

    public string ID => m_speaker_id;
    public string NameKey
    {
        get => m_speaker_name;
        init => m_speaker_name = value;
    }
    public Sprite? Portrait => m_emisor_img;

    /// <summary>The value of the babble's "qvm_character" switch.</summary>
    public string Voice => m_speaker_id.Replace("speaker_", "");

    /// <summary>A speaker without a voice of its own would be given a stranger's, and sound unlike itself elsewhere.</summary>
    protected override void OnCheck(ContentCheck check)
    {
        if (Assets.Find<Sound>(BabbleSound) is { } babble && !babble.Cases.ContainsKey(Voice))
            check.Unknown("voice", Voice, babble.Cases.Keys);
    }
}

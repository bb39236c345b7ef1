namespace Tillwick.Farming.World.Dialogues;

/// <summary>Who speaks a dialogue.</summary>
public sealed class DialogueSpeaker : DataAsset
{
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
}

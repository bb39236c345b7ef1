namespace MardoviUtils;

/// <summary>Sharing pictures and texts out of the app; a texture that is handed over is disposed of.</summary>
public interface IMediaShare
{
    void MailJSON(string json);

    void ShareImage(Texture texture, string nameOverride);

    void MailIssue(string logText, Texture screenshot);

    void ShareText(string subject, string message);
}

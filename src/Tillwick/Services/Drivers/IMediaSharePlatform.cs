namespace MardoviUtils;

/// <summary>The platform's side of sharing, which takes pictures as files.</summary>
public interface IMediaSharePlatform
{
    void MailJSON(string json);

    void ShareImage(string fileName);

    void MailIssue(string logText, string screenshot);

    void ShareText(string subject, string message);
}

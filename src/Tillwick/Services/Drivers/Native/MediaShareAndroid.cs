/*
 * Forwards sharing to the native MediaShare object, which takes JSON and logs as files: they are
 * first written to the temporary folder and their paths passed on.
 */
namespace MardoviUtils;

/// <summary>The sharing driver over the native bridge.</summary>
public sealed class MediaShareAndroid : IMediaSharePlatform
{
    private readonly NativeObject javaObj = new("MediaShare");

    public void MailJSON(string json) => javaObj.Call("MailJSONFile", Attach("gdparams_new.json", json));

    public void ShareImage(string fileName) => javaObj.Call("ShareImage", fileName);

    public void MailIssue(string logText, string screenshot) =>
        javaObj.Call("MailIssue", Attach("gamelog.txt", logText), screenshot);

    public void ShareText(string subject, string message) => javaObj.Call("ShareText", subject, message);

    /// <summary>
    /// Callers use fixed names, so each new attachment overwrites the last one of its kind.
    /// </summary>
    private static string Attach(string name, string text)
    {
        string path = MediaShare.TemporaryPath(name);
        File.WriteAllText(path, text);
        return path;
    }
}

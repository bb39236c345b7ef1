/*
 * Stands between callers that hold textures and a platform driver that takes file names. Pictures
 * are encoded as PNG into a private folder under the cache folder and their path is passed on;
 * texts and JSON go through unchanged.
 */
namespace MardoviUtils;

/// <summary>Puts pictures into temporary files for the platform's sharing driver.</summary>
public sealed class MediaShare(IMediaSharePlatform mediaSharePlatform) : IMediaShare
{
    public static string TemporaryPath(string fileName) =>
        Path.Combine(DiskFileSystem.CreatePrivateFolder(Application.CacheFolder).FullName, fileName);

    public void MailJSON(string json) => mediaSharePlatform.MailJSON(json);

    public void ShareText(string subject, string message) => mediaSharePlatform.ShareText(subject, message);

    public void ShareImage(Texture texture, string nameOverride)
    {
        string name = nameOverride != "" ? nameOverride : texture.Name;
        // A name that FileNames.IsPlain rejects becomes picture.png, since the name ends up in a
        // file path.
        mediaSharePlatform.ShareImage(WritePicture(texture, FileNames.IsPlain(name) ? name : "picture"));
    }

    public void MailIssue(string logText, Texture screenshot) =>
        mediaSharePlatform.MailIssue(logText, WritePicture(screenshot, "screenshot"));

    private static string WritePicture(Texture texture, string name)
    {
        string path = TemporaryPath(name + ".png");
        // The texture is disposed of even when encoding or writing throws.
        using (texture)
            File.WriteAllBytes(path, texture.EncodePng());
        return path;
    }
}

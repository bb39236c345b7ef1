/*
 * Receives MediaShareAndroid's calls through NativeObject by method name, so a method renamed here
 * fails only at run time. Files are copied out of the temporary folder, and a shared text is
 * written directly, under fixed names prefixed with the app's name.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Shares by writing files into the "shared" folder of the data folder.</summary>
internal sealed class MediaShareStandalone
{
    public void MailJSONFile(string path) => Keep(path, "gdparams_new.json");

    public void ShareImage(string fileName) => Keep(fileName, "screenshot.png");

    public void MailIssue(string logFile, string screenshot)
    {
        Keep(logFile, "gamelog.txt");
        ShareImage(screenshot);
    }

    public void ShareText(string subject, string message) =>
        File.WriteAllText(Target("codeshare.txt"), $"SUBJECT: {subject} MESSAGE {message}");

    /// <summary>
    /// The overwrite lets a second share replace the first; without it File.Copy would throw.
    /// </summary>
    private static void Keep(string source, string name) => File.Copy(source, Target(name), overwrite: true);

    private static string Target(string name)
    {
        string path = Path.Combine(
            Directory.CreateDirectory(Path.Combine(Application.DataFolder, "shared")).FullName,
            $"{ProjectConfig.APP_NAME}_{name}"
        );
        Log.i("Sharing as {0}", path);
        return path;
    }
}

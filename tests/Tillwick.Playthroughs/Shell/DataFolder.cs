using MardoviUtils;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The files through which a playthrough plays the world outside the game.</summary>
internal static class DataFolder
{
    public static string Reports
    {
        get
        {
            ReportFile.Flush();
            return File.Exists(ReportFile.Location) ? File.ReadAllText(ReportFile.Location) : "";
        }
    }

    public static string PathOf(string name) => Path.Combine(Application.DataFolder, name);

    public static void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    /// <summary>Settings are read at launch, so they count from the next process on.</summary>
    public static Task RestartWith(this Player play, string name, string text, Func<Player, Task> next)
    {
        Write(name, text);
        play.Restart(next);
        return Task.CompletedTask;
    }

    public static int ReportCount(string fragment) => Reports.AsSpan().Count(fragment);

    /// <summary>Game time races ahead of threads and sockets, so waiting on those needs far more of it.</summary>
    public static Task UntilOutside(this Player play, Func<bool> condition) =>
        play.Until(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 1), seconds: 300f);
}

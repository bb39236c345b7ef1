using System.Reflection;

namespace Tillwick.Engine.Platform;

/// <summary>The running program: its folders, its standing with the desktop, and its end.</summary>
public static class Application
{
    public const string Name = "Tillwick";
    public const int DefaultFrameRate = 60;

    internal const string DefaultLocale = "en-US";

    public static string Version { get; } = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    /// <summary>The game's place among the user's own application data.</summary>
    public static string UserFolder { get; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Name
        );

    /// <summary>
    /// Where saves and the log live. A run that never opens a data folder, such as a test's, gets a new one among the
    /// temporary files, which only this user may open: one of a name known beforehand could be made first by anyone
    /// else on the machine, with settings of theirs in it.
    /// </summary>
    public static string DataFolder
    {
        get
        {
            if (Volatile.Read(ref field) is { } folder)
                return folder;

            // Threads that ask at once settle on one folder.
            var made = Directory.CreateTempSubdirectory($"{Name}-").FullName;
            if (Interlocked.CompareExchange(ref field, made, null) is { } other)
            {
                Directory.Delete(made);
                return other;
            }
            return made;
        }
        set => Volatile.Write(ref field, value);
    }

    /// <summary>For what can be made again.</summary>
    public static string CacheFolder { get; set; } = Path.Combine(UserFolder, "Cache");

    /// <summary>The shipped content, which is read-only.</summary>
    public static string ContentFolder => field ??= FindShippedFolder("content");

    public static bool IsDeveloper { get; set; }

    public static bool HasFocus => Stage.HasFocus;

    public static bool IsQuitting { get; private set; }

    /// <summary>Frames a second in a window; 0 or less gives the default.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool IsCursorVisible { get; set; } = true;

    /// <summary>The player's language and country, such as "en-US", "zh-TW" or "fr".</summary>
    public static string Locale => Desktop.Locale;

    public static string Clipboard
    {
        get => Desktop.Clipboard;
        set => Desktop.Clipboard = value;
    }

    internal static IDesktop Desktop { get; set; } = new UnseenDesktop();

    /// <summary>Keeps the screen from dimming, as a bedtime or mealtime scene wants while nobody touches it.</summary>
    public static bool NeverDims
    {
        get => !Desktop.AllowsScreenSaver;
        set => Desktop.AllowsScreenSaver = !value;
    }

    internal static bool WantsMinimising { get; set; }

    /// <summary>Asks the window to step out of the way at the start of the next frame.</summary>
    public static void Minimise() => WantsMinimising = true;

    /// <summary>Ends the program after this frame, just as closing the window does.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>The links handed to the desktop so far, oldest first.</summary>
    public static IReadOnlyList<string> OpenedLinks => s_OpenedLinks;

    private static readonly List<string> s_OpenedLinks = [];

    /// <summary>Hands a web or mail address to the desktop. Any other kind is refused, since it might start a program.</summary>
    public static bool OpenLink(string address)
    {
        if (
            Uri.TryCreate(address, UriKind.Absolute, out var link)
            && link.Scheme is "http" or "https" or "mailto"
            && Desktop.Open(link)
        )
        {
            s_OpenedLinks.Add(link.AbsoluteUri);
            return true;
        }

        EngineLog.Warning($"Could not open the link \"{address}\".");
        return false;
    }

    /// <summary>Reports the focus. The window calls it, and so do playthroughs.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
            Devices.ReleaseAll();
        Stage.TellFocus(hasFocus);
    }

    /// <summary>Finds a folder beside the published program, or, for a build, at the root of its repository.</summary>
    public static string FindShippedFolder(string relativePath)
    {
        var published = Path.Combine(AppContext.BaseDirectory, relativePath);
        if (Directory.Exists(published))
            return published;

        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, $"{Name}.slnx")))
                return Path.Combine(folder.FullName, relativePath);
        }
        throw new LaunchException($"The folder \"{relativePath}\" is missing from beside the program.");
    }
}

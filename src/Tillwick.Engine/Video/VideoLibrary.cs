using System.Reflection;
using System.Runtime.InteropServices;
using LibVLCSharp.Shared;

namespace Tillwick.Engine.Video;

/// <summary>
/// Finds the system's video library and starts it once for the whole run. Debian ships it under its versioned name
/// only, so the bindings' plain names are resolved to those first.
/// </summary>
internal static class VideoLibrary
{
    private static readonly Dictionary<string, string[]> NativeNames = new()
    {
        ["libvlc"] = ["libvlc.so.5", "libvlc.so", "libvlc"],
        ["libvlccore"] = ["libvlccore.so.9", "libvlccore.so", "libvlccore"],
    };

    /// <summary>Kept quiet: its own messages would go to the console, and we log what matters ourselves.</summary>
    private static readonly string[] Options =
    [
        "--quiet",
        "--no-video-title-show",
        "--no-stats",
        "--no-sub-autodetect-file",
        "--no-snapshot-preview",
        "--no-osd",
        "--no-lua",
        "--no-xlib",
    ];

    private static readonly Lock s_Lock = new();
    private static bool? s_IsFound;
    private static LibVLC? s_Instance;
    private static string? s_Failure;

    /// <summary>Whether the native library loads. Tests may pretend it does not, before any player asks.</summary>
    public static bool IsFound
    {
        get
        {
            lock (s_Lock)
                return s_IsFound ??= Probe();
        }
    }

    internal static bool? Pretend
    {
        set
        {
            lock (s_Lock)
                s_IsFound = value;
        }
    }

    /// <summary>The library, started on first use, on whichever thread first asks; null with the reason why.</summary>
    public static LibVLC? Start(out string? failure)
    {
        lock (s_Lock)
        {
            if (!(s_IsFound ??= Probe()))
            {
                failure = "the video library (libvlc) is not installed";
                return null;
            }

            if (s_Instance is null && s_Failure is null)
                s_Instance = Create();
            failure = s_Failure;
            return s_Instance;
        }
    }

    private static LibVLC? Create()
    {
        try
        {
            return new LibVLC(Options);
        }
        catch (Exception exception)
            when (exception is VLCException or DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.Exception(exception);
            s_Failure = $"the video library (libvlc) could not start: {exception.Message}";
            return null;
        }
    }

    private static bool Probe()
    {
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(LibVLC).Assembly, Resolve);
        }
        catch (InvalidOperationException exception)
        {
            // Set already, by an earlier probe in this process: the resolver is in place.
            EngineLog.Info($"The video library's resolver was set before: {exception.Message}");
        }

        return Load("libvlc") != 0 && Load("libvlccore") != 0;
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath) => Load(name);

    private static nint Load(string name)
    {
        if (!NativeNames.TryGetValue(name, out var candidates))
            return 0;

        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var handle))
                return handle;
        }

        return 0;
    }
}

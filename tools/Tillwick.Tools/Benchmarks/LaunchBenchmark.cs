using System.Diagnostics;
using System.Globalization;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// Starts the game itself, in a window of its own on a driver that shows nothing, and reads from its log how long the
/// first picture took. Warm launches share a data folder and caches that an earlier launch filled; a cold one has
/// none of them.
/// </summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int WarmLaunches = 5;
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    public string Name => "launch";

    public IEnumerable<Figure> Run()
    {
        var warm = Directory.CreateTempSubdirectory("tillwick-launch-").FullName;
        try
        {
            Launch(warm);
            var warmest = Enumerable.Range(0, WarmLaunches).Select(_ => Launch(warm)).Order().ToArray();
            var cold = Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    var fresh = Directory.CreateTempSubdirectory("tillwick-launch-").FullName;
                    try
                    {
                        return Launch(fresh);
                    }
                    finally
                    {
                        Directory.Delete(fresh, recursive: true);
                    }
                })
                .Order()
                .ToArray();
            return
            [
                new Figure("launch_warm", warmest[warmest.Length / 2], "ms"),
                new Figure("launch_cold", cold[cold.Length / 2], "ms"),
            ];
        }
        finally
        {
            Directory.Delete(warm, recursive: true);
        }
    }

    /// <summary>The milliseconds from the start of the process to its first picture, with everything under <paramref name="folder"/>.</summary>
    private static double Launch(string folder)
    {
        var data = Path.Combine(folder, "data");
        var game = new ProcessStartInfo("dotnet", [typeof(GameLaunch).Assembly.Location, "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The drawing cache and the driver's compiled shaders live in the folder too, so that a fresh one is cold.
        game.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
        game.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(folder, "shaders");
        game.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        game.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        // The log of the launch before holds a first picture too, which must not be read as this one's.
        var log = Path.Combine(data, "log.txt");
        if (File.Exists(log))
            File.Delete(log);
        using var process = Process.Start(game)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var deadline = Stopwatch.StartNew();
        try
        {
            while (deadline.Elapsed < s_Patience && !process.HasExited)
            {
                if (FirstPicture(log) is { } milliseconds)
                    return milliseconds;
                Thread.Sleep(20);
            }
            throw new InvalidOperationException($"The game showed no picture; see {log}.");
        }
        finally
        {
            // Asked to quit, the game saves and lets go of its folder, as it would for a player.
            if (!process.HasExited)
                Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
            if (!process.WaitForExit(s_Patience))
                process.Kill();
            process.WaitForExit();
        }
    }

    private static double? FirstPicture(string log)
    {
        if (!File.Exists(log))
            return null;

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            var at = line.IndexOf(GameHost.FirstPictureNote, StringComparison.Ordinal);
            if (at >= 0)
                return double.Parse(
                    line[(at + GameHost.FirstPictureNote.Length)..].Trim().Split(' ')[0],
                    CultureInfo.InvariantCulture
                );
        }
        return null;
    }
}

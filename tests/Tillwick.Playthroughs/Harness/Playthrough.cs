/*
 * Finds the marked scenarios by reflection and runs one as a chain of processes. Run writes a
 * LegOrder into a temporary folder, and RunLeg starts this same assembly with that file as its
 * argument. As long as a leg passes and an order file is there afterwards, another process
 * follows; the output of them all is gathered into one PlayResult.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Tillwick.Playthroughs.Harness;

/// <summary>A scenario, and the running of it: one process for each leg between restarts.</summary>
public sealed record Playthrough(PlaythroughAttribute Setup, MethodInfo Method)
{
    public static IReadOnlyList<Playthrough> All { get; } =
    [
        .. from type in typeof(Playthrough).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let setup = method.GetCustomAttribute<PlaythroughAttribute>()
        where setup is not null
        orderby setup.Name
        select new Playthrough(setup, method),
    ];

    public string Name => Setup.Name;

    /// <summary>
    /// Throws if no playthrough, or more than one, has the name.
    /// </summary>
    public static Playthrough Named(string name) => All.Single(playthrough => playthrough.Name == name);

    /// <summary>Plays it to the end. <paramref name="echo"/> hears each line of output as it comes.</summary>
    public async Task<PlayResult> Run(PlaySettings settings, Action<string>? echo = null)
    {
        var folder = Directory.CreateTempSubdirectory("tillwick-play-").FullName;
        try
        {
            var orderFile = LegOrder.FileIn(folder);
            new LegOrder(Name, Method.DeclaringType!.FullName!, Method.Name, folder, settings, []).Write();

            var clock = Stopwatch.StartNew();
            var output = new StringBuilder();
            var passed = true;
            while (passed && File.Exists(orderFile))
                passed = await RunLeg(
                    orderFile,
                    line =>
                    {
                        // Standard output and error are relayed at the same time, and
                        // StringBuilder is not thread-safe. The echo runs outside the lock, so it
                        // must bear overlapping calls.
                        lock (output)
                            output.AppendLine(line);
                        echo?.Invoke(line);
                    }
                );
            return new PlayResult(passed, output.ToString(), clock.Elapsed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<bool> RunLeg(string orderFile, Action<string> print)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Playthrough).Assembly.Location, orderFile])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs; a full pipe would otherwise block it, and
        // the wait would never end.
        await Task.WhenAll(Relay(process.StandardOutput), Relay(process.StandardError), process.WaitForExitAsync());
        var powerCut = Leg.PowerCutFileIn(Path.GetDirectoryName(orderFile)!);
        if (File.Exists(powerCut))
        {
            // Removed so that it cannot excuse a crash in a later leg.
            File.Delete(powerCut);
            // A killed process exits with neither 0 nor 1, which here counts as a pass so that Run
            // goes on to the next order. With 0 or 1 the leg ended by itself, and its code decides
            // below.
            if (process.ExitCode is not (0 or 1))
            {
                print("The power was cut.");
                return true;
            }
        }
        if (process.ExitCode is not (0 or 1))
            print($"The game crashed with exit code {process.ExitCode}.");
        return process.ExitCode == 0;

        async Task Relay(StreamReader reader)
        {
            while (await reader.ReadLineAsync() is { } line)
                print(line);
        }
    }
}

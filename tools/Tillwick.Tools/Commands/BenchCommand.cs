/*
 * Runs benchmarks and prints a line for each figure. A single name runs in this process; several
 * names, or none, start this same program once for each benchmark with that one name, so a child
 * never starts children. The parent passes the children's lines on, collects their values and
 * derives the combined figures at the end.
 */
using System.CommandLine;
using System.Diagnostics;
using Tillwick.Tools.Benchmarks;

namespace Tillwick.Tools.Commands;

/// <summary>Prints the figures of the benchmarks named, or of all, and the figures combined from theirs.</summary>
internal sealed class BenchCommand : IToolCommand
{
    private readonly IBenchmark[] m_Benchmarks = [.. Discovery.CreateAll<IBenchmark>()];

    public Command Create()
    {
        var name = new Argument<string[]>("names")
        {
            Description = "The benchmarks to run; all when left out.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // Unknown names are refused while parsing, so the search by name in RunHere finds a match.
        name.AcceptOnlyFromAmong([.. m_Benchmarks.Select(benchmark => benchmark.Name)]);

        var command = new Command("bench", "Print figures as \"name value unit\" lines.") { name };
        command.SetAction(result =>
            result.GetValue(name) is [var only] ? RunHere(only)
            : result.GetValue(name) is { Length: > 0 } chosen ? RunEachApart(chosen)
            : RunEachApart([.. m_Benchmarks.Select(benchmark => benchmark.Name)])
        );
        return command;
    }

    private int RunHere(string name)
    {
        foreach (var figure in m_Benchmarks.First(benchmark => benchmark.Name == name).Run())
            Console.WriteLine(figure);
        return 0;
    }

    /// <summary>Each in a process of its own, so that one's memory and compiled code never weigh on the next.</summary>
    private int RunEachApart(string[] names)
    {
        // A failed benchmark makes the whole command return 1, but the ones after it still run.
        var exitCode = 0;
        var given = new Dictionary<string, double>();
        foreach (var benchmark in names)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", benchmark])
            {
                RedirectStandardOutput = true,
            };
            using var process = Process.Start(start)!;
            // Reading to the end of the output comes before waiting for the exit; the other way
            // round, a child could block on a full pipe and never end.
            while (process.StandardOutput.ReadLine() is { } line)
            {
                Console.WriteLine(line);
                if (CombinedFigure.TryRead(line, out var figure, out var value))
                    given[figure] = value;
            }
            process.WaitForExit();
            if (process.ExitCode != 0)
                exitCode = 1;
        }

        // A combined figure that yields null from the values collected is left out.
        foreach (var combined in CombinedFigure.All)
        {
            if (combined.From(given) is { } figure)
                Console.WriteLine(figure);
        }
        return exitCode;
    }
}

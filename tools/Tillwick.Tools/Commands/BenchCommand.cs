using System.CommandLine;
using System.Diagnostics;
using Tillwick.Tools.Benchmarks;

namespace Tillwick.Tools.Commands;

/// <summary>Prints the figures of one benchmark, or of all.</summary>
internal sealed class BenchCommand : IToolCommand
{
    private readonly IBenchmark[] m_Benchmarks = [.. Discovery.CreateAll<IBenchmark>()];

    public Command Create()
    {
        var name = new Argument<string?>("name")
        {
            Description = "The benchmark to run; all when left out.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        name.AcceptOnlyFromAmong([.. m_Benchmarks.Select(benchmark => benchmark.Name)]);

        var command = new Command("bench", "Print figures as \"name value unit\" lines.") { name };
        command.SetAction(result => result.GetValue(name) is { } chosen ? RunHere(chosen) : RunEachApart());
        return command;
    }

    private int RunHere(string name)
    {
        foreach (var figure in m_Benchmarks.First(benchmark => benchmark.Name == name).Run())
            Console.WriteLine(figure);
        return 0;
    }

    private int RunEachApart()
    {
        var exitCode = 0;
        foreach (var benchmark in m_Benchmarks)
        {
            using var process = Process.Start(
                "dotnet",
                [typeof(BenchCommand).Assembly.Location, "bench", benchmark.Name]
            );
            process.WaitForExit();
            if (process.ExitCode != 0)
                exitCode = 1;
        }
        return exitCode;
    }
}

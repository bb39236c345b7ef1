/*
 * Turns the arguments of the play command into a set of playthroughs and one settings object, runs
 * them and answers an exit code. Create ties the options to Run, which either lists the names or
 * checks the patterns before anything starts, then hands the matches to PlayAll. PlayAll runs them
 * singly or side by side and counts failures. The exit code is 0 when names were listed or nothing
 * failed, and 1 otherwise.
 */
using System.CommandLine;
using System.IO.Enumeration;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Commands;

/// <summary>Runs playthroughs and prints how each went.</summary>
internal sealed class PlayCommand : IToolCommand
{
    private readonly Argument<string[]> m_Names = new("names")
    {
        Description = "Names, or patterns such as \"shop*\"; all when left out.",
    };
    private readonly Option<bool> m_List = new("--list") { Description = "Name the playthroughs." };
    private readonly Option<DirectoryInfo> m_Shots = new("--shots")
    {
        Description = "Save the screenshots in this folder.",
    };
    private readonly Option<string> m_Windows = new("--windows")
    {
        Description = "Picture each screen on these windows, such as 1024x768,900x1000, in place of the usual two.",
    };
    private readonly Option<DirectoryInfo> m_Data = new("--data-dir")
    {
        Description = "Use and keep this data folder.",
    };
    private readonly Option<int> m_Seed = new("--seed")
    {
        Description = "The random seed.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<bool> m_Verbose = new("--verbose", "-v") { Description = "Print every step and log line." };
    private readonly Option<bool> m_Lenient = new("--lenient")
    {
        Description = "List warnings and errors without failing for them.",
    };
    private readonly Option<bool> m_Seen = new("--seen") { Description = "Play in a window, at the game's own speed." };

    public Command Create()
    {
        var command = new Command("play", "Run playthroughs.")
        {
            m_Names,
            m_List,
            m_Shots,
            m_Windows,
            m_Data,
            m_Seed,
            m_Verbose,
            m_Lenient,
            m_Seen,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult arguments)
    {
        if (arguments.GetValue(m_List))
        {
            foreach (var playthrough in Playthrough.All)
                Console.WriteLine(playthrough.Name);
            return 0;
        }

        var patterns = arguments.GetValue(m_Names) is { Length: > 0 } names ? names : ["*"];
        // One pattern without a match stops the command here, so a misspelt name cannot pass
        // unnoticed among good ones.
        if (Array.Find(patterns, pattern => !Matching(pattern).Any()) is { } unknown)
        {
            Console.Error.WriteLine($"No playthrough is called \"{unknown}\"; --list names them.");
            return 1;
        }

        var settings = new PlaySettings
        {
            ShotFolder = arguments.GetValue(m_Shots)?.FullName,
            Windows = arguments.GetValue(m_Windows),
            DataFolder = arguments.GetValue(m_Data)?.FullName,
            Seed = arguments.GetValue(m_Seed),
            IsVerbose = arguments.GetValue(m_Verbose),
            IsLenient = arguments.GetValue(m_Lenient),
            IsSeen = arguments.GetValue(m_Seen),
        };
        // Overlapping patterns such as "shop*" and "shop1" find the same playthrough twice, hence
        // Distinct. The action is synchronous, so it blocks until the runs are over.
        return PlayAll([.. patterns.SelectMany(Matching).Distinct()], settings).GetAwaiter().GetResult();
    }

    /// <summary>
    /// A long playthrough has to be named exactly, case included, so "*" leaves it out. Other names
    /// match with wildcards and without regard to case.
    /// </summary>
    private static IEnumerable<Playthrough> Matching(string pattern) =>
        Playthrough.All.Where(playthrough =>
            playthrough.Setup.IsLong
                ? playthrough.Name == pattern
                : FileSystemName.MatchesSimpleExpression(pattern, playthrough.Name)
        );

    private static async Task<int> PlayAll(Playthrough[] playthroughs, PlaySettings settings)
    {
        // Runs that share a data folder must not overlap. Going one at a time also lets the steps
        // be printed live.
        var isOneAtATime = playthroughs.Length == 1 || settings.IsSeen || settings.DataFolder is not null;
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = isOneAtATime ? 1 : Math.Max(1, Environment.ProcessorCount / 2),
        };
        var failed = 0;
        await Parallel.ForEachAsync(
            playthroughs,
            options,
            async (playthrough, _) =>
            {
                // Side by side there is no live writer; the collected output is printed below in
                // one call, so that the lines of different runs do not mix.
                var result = await playthrough.Run(settings, isOneAtATime ? Console.WriteLine : null);
                Console.WriteLine(
                    $"{(isOneAtATime ? "" : result.Output)}{(result.Passed ? "passed" : "FAILED")} {playthrough.Name} ({result.Duration.TotalSeconds:0.0} s)"
                );
                // The bodies may run on several threads, so a plain increment could lose a
                // failure.
                if (!result.Passed)
                    Interlocked.Increment(ref failed);
            }
        );

        Console.WriteLine($"{playthroughs.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}

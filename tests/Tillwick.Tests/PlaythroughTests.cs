/*
 * Runs playthroughs as test cases that share one table of tasks, so a name already started is
 * awaited, not run again. Long playthroughs are left out, and those needing video have their own
 * theory.
 */
using System.Collections.Concurrent;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tests;

/// <summary>Every playthrough as a test. The cases of one theory run in turn, so the rest are set going early.</summary>
public sealed class PlaythroughTests
{
    private static readonly string[] s_Names =
    [
        .. Playthrough
            .All.Where(playthrough => !playthrough.Setup.IsLong && !playthrough.Setup.NeedsVideo)
            .Select(playthrough => playthrough.Name),
    ];
    private static readonly ConcurrentDictionary<string, Task<PlayResult>> s_Runs = [];
    /// <summary>
    /// Half the processors, but at least one: 8 give 4 runs at a time, 1 gives 1.
    /// </summary>
    private static readonly SemaphoreSlim s_Cores = new(Math.Max(1, Environment.ProcessorCount / 2));

    public static TheoryData<string> Names => [.. s_Names];

    public static TheoryData<string> VideoNames =>
        [.. Playthrough.All.Where(playthrough => playthrough.Setup.NeedsVideo).Select(playthrough => playthrough.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Plays(string name)
    {
        // A second case shows that this is no run of a single playthrough.
        var isFirst = s_Runs.IsEmpty;
        // The table's emptiness is read before this line adds to it; afterwards no case would
        // count as the first.
        var run = s_Runs.GetOrAdd(name, Start);
        foreach (var other in isFirst ? [] : s_Names)
            _ = s_Runs.GetOrAdd(other, Start);

        var result = await run;
        Assert.True(result.Passed, result.Output);
    }

    [VideoTheory]
    [MemberData(nameof(VideoNames))]
    public async Task PlaysClips(string name)
    {
        var result = await s_Runs.GetOrAdd(name, Start);
        Assert.True(result.Passed, result.Output);
    }

    private static async Task<PlayResult> Start(string name)
    {
        // Waits outside the try, so that only a slot really taken is given back, even when the run
        // throws.
        await s_Cores.WaitAsync();
        try
        {
            return await Playthrough.Named(name).Run(new PlaySettings());
        }
        finally
        {
            s_Cores.Release();
        }
    }
}

using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// An ordinary farm, the first morning's, with the hero walking to and fro across it: what a frame allocates, what a
/// whole frame costs on the device, how many full collections a day of play brings, and the longest frame of the night
/// that ends it, save included, with the longest part of a night's frame that is the game's own work.
/// </summary>
internal sealed class FarmDayBenchmark : IBenchmark
{
    private const int Rounds = 3;
    private const float WalkSeconds = 1.5f;

    // Far more than the day lasts; only a game that stopped its clock would reach it.
    private const float LongestDay = 30f * 60f;

    public string Name => "farm";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open();
        FrameSample[] walking = [],
            drawn = [],
            day = [],
            night = [];
        run.Play(async play =>
        {
            var farmer = await Farmer.Arrive(play);
            await farmer.StandAt(30, 12);
            await play.Seconds(2f);

            var rounds = new List<(FrameSample[] Walking, FrameSample[] Drawn)>();
            for (var i = 0; i < Rounds; i++)
                rounds.Add(
                    (await run.Time(() => Walk(play, 2)), await run.Time(() => Walk(play, 2), countsDevice: true))
                );
            walking = [.. rounds.SelectMany(round => round.Walking)];
            drawn = rounds.Select(round => round.Drawn).MinBy(round => round.Median())!;

            day = await run.Time(() => WalkUntilEvening(play));
            night = await run.Time(() => farmer.Sleep(), countsDevice: true);
        });

        yield return new Figure("frame_bytes", walking.MedianBytes(), "bytes");
        yield return new Figure("software_frame", drawn.Median(), "ms");
        yield return new Figure(
            "full_collections",
            day.Concat(night).Sum(sample => sample.FullCollections),
            "collections"
        );
        yield return new Figure("day_change_frame", night.Max(sample => sample.Milliseconds), "ms");

        // Whether the longest frames of the night are the game's own work or the device's drawing.
        yield return new Figure("day_change_work", night.Max(sample => sample.WorkMilliseconds), "ms");
    }

    private static async Task Walk(Player play, int laps)
    {
        for (var i = 0; i < laps; i++)
        {
            await play.Hold(WalkSeconds, Key.D);
            await play.Hold(WalkSeconds, Key.S);
            await play.Hold(WalkSeconds, Key.A);
            await play.Hold(WalkSeconds, Key.W);
        }
    }

    /// <summary>Walks the day away, until the evening sends the hero to bed.</summary>
    private static async Task WalkUntilEvening(Player play)
    {
        var clock = FarmingBehaviour.TimeOfDay;
        var end = Time.UnscaledNow + LongestDay;
        while (clock.CurrentStageType < TimeOfDayStageType.Night && Time.UnscaledNow < end)
            await Walk(play, 1);
        play.Expect(clock.CurrentStageType >= TimeOfDayStageType.Night, "the day ends");
    }
}

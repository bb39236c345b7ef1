using Tillwick.Playthroughs.Farming;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The ordinary farm while its sprites are packed afresh, and while the window changes size so that every sprite in
/// view is wanted at another sharpness: the longest whole frame of those that follow each, beside the longest of as
/// many ordinary frames. Each is the median of several rounds.
/// </summary>
internal sealed class AtlasBenchmark : IBenchmark
{
    private const int Rounds = 7;
    private const int FramesAfter = 30;
    private const int FramesBetween = 40;

    private static readonly Vector2Int s_Home = new(1280, 720);
    private static readonly Vector2Int s_Wide = new(1600, 900);

    public string Name => "atlas";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open();
        var (ordinary, repacks, resizes) = (new List<double>(), new List<double>(), new List<double>());
        run.Play(async play =>
        {
            var farmer = await Farmer.Arrive(play);
            Farmer.SkipLessonPopUps();
            await farmer.StandAt(30, 12);
            await play.Seconds(2f);

            for (var round = 0; round < Rounds; round++)
            {
                await play.Frames(FramesBetween);
                var before = await run.Time(() => play.Frames(FramesAfter), countsDevice: true);
                ordinary.Add(before.Max(sample => sample.Milliseconds));

                Graphics.RepackSprites();
                var repack = await run.Time(() => play.Frames(FramesAfter), countsDevice: true);
                repacks.Add(repack.Max(sample => sample.Milliseconds));

                await play.Frames(FramesBetween);
                var size = round % 2 == 0 ? s_Wide : s_Home;
                Screen.Resize(size.X, size.Y);
                var resize = await run.Time(() => play.Frames(FramesAfter), countsDevice: true);
                resizes.Add(resize.Max(sample => sample.Milliseconds));
            }
            Screen.Resize(s_Home.X, s_Home.Y);
        });

        yield return new Figure("atlas_ordinary_longest", FrameSamples.Quantile(ordinary, 0.5), "ms");
        yield return new Figure("repack_frame", FrameSamples.Quantile(repacks, 0.5), "ms");
        yield return new Figure("resize_frame", FrameSamples.Quantile(resizes, 0.5), "ms");
    }
}

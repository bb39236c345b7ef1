using Tillwick.App.Navigation;
using Tillwick.FaceCam.Gallery;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.KidHome.Timeline;
using Tillwick.Playthroughs.Harness;
using Tillwick.Playthroughs.KidHome;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The kid side's home with a family of eight and a timeline of sixty posts, while a finger sweeps the ring to and fro
/// so that it keeps turning: the game's update and draw submission, without the rasteriser's time, what a frame
/// allocates, and a whole frame drawn by the device at 1280 x 720.
/// </summary>
internal sealed class HomeBenchmark : IBenchmark
{
    private const string Scene = "Home";
    private const int Members = 8;
    private const int Posts = 60;
    private const int Rounds = 3;
    private const float SecondsPerRound = 4f;

    /// <summary>How far the finger goes through its sweep in a frame, in turns.</summary>
    private const float TurnsPerFrame = 1f / 120f;

    /// <summary>Half the width of the finger's sweep across the ring, in pixels.</summary>
    private const float SweepPixels = 300f;

    public string Name => "home";

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("tillwick-bench-").FullName;
        FillTheTimeline(Path.Combine(folder, "data", "gallery"));
        using var run = FarmRun.Open(Scene, folder);
        FrameSample[] own = [],
            drawn = [];
        run.Play(async play =>
        {
            await KidSweep.ReachTheRing(play);
            var first = Stage.Find<KidSideController>();
            FillTheFamily();
            ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.HOME);
            await play.Until(() => Stage.Find<KidSideController>() is { } again && again != first, 30f);
            await KidSweep.ReachTheRing(play);
            var feed = await play.UntilFound<HomeTimeline>();

            // The chat lays its posts out when it first opens; the ring then turns with all of them kept.
            var controller = Stage.Find<KidSideController>()!;
            controller.GotoChat();
            await play.Until(() => controller.IsInTimelineState && feed.TimelinePosts.Count >= Posts, 30f);
            await play.Seconds(1f);
            controller.ChangeToCarouselState();
            var ring = await KidSweep.ReachTheRing(play);

            var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
            float turn = 0f;
            Vector2 At(float t) => centre + new Vector2(MathF.Cos(t * MathF.Tau) * SweepPixels, 0f);
            async Task Sweep(float seconds)
            {
                for (int frame = 0; frame < seconds / GameHost.FixedStep; frame++)
                {
                    turn += TurnsPerFrame;
                    await play.MoveMouse(At(turn));
                }
            }
            await play.MoveMouse(At(0f));
            play.Down(MouseButton.Left);
            var before = ring.CarouselValue;
            await Sweep(0.5f);
            play.Expect(MathF.Abs(ring.CarouselValue - before) > 0.5f, "the finger turns the ring");
            await Sweep(0.5f);
            var home = Stage.Find<KidSideHome>()!;
            play.ExpectEqual(Members, home.avatarParent.Count(pivot => pivot.avatarArt is not null));

            Graphics.RasterisesFrames = false;
            var rounds = new List<FrameSample[]>();
            for (var i = 0; i < Rounds; i++)
                rounds.Add(await run.Time(() => Sweep(SecondsPerRound)));
            Graphics.RasterisesFrames = true;
            own = rounds.MinBy(round => round.Select(sample => sample.WithoutDevice).Median())!;

            var whole = new List<FrameSample[]>();
            for (var i = 0; i < Rounds; i++)
                whole.Add(await run.Time(() => Sweep(1f), countsDevice: true));
            drawn = whole.MinBy(round => round.Median())!;
            play.Up(MouseButton.Left);
        });

        yield return new Figure("home_median", own.Select(sample => sample.WithoutDevice).Median(), "ms");
        yield return new Figure("home_p99", own.Select(sample => sample.WithoutDevice).P99(), "ms");
        yield return new Figure("home_frame_bytes", own.MedianBytes(), "bytes");
        yield return new Figure("kid_software_frame", drawn.Median(), "ms");
    }

    /// <summary>Adults and children in turn until the family has its eight.</summary>
    private static void FillTheFamily()
    {
        var family = FamilyInfoManager.GetInstance()!;
        for (int i = family.GetCreatedMembers().Count; i < Members; i++)
        {
            var member = new FamilyMember
            {
                kind = i % 2 == 0 ? FamilyMember.Kind.ADULT : FamilyMember.Kind.KID,
                name = "Member " + i,
            };
            family.AddMember(member);
            // As the creator does, so that the home stands the newest in front.
            family.SetLastUsedMember(member.id, existing: true);
        }
    }

    /// <summary>
    /// Sixty small drawings in the gallery folder, one every few hours over the week before the run's date, written
    /// before the game starts since the gallery reads its index once.
    /// </summary>
    private static void FillTheTimeline(string gallery)
    {
        Directory.CreateDirectory(gallery);
        var index = new GalleryIndex();
        for (var i = 0; i < Posts; i++)
        {
            var name = GalleryData.GetMd5Hash("bench picture " + i);
            var picture = Drawing(i);
            picture.SaveJpeg(Path.Combine(gallery, name + ".bytes"), GalleryData.JpegQuality);
            picture.Thumbnail(120).SaveJpeg(Path.Combine(gallery, name + "_thumb.bytes"), GalleryData.JpegQuality);
            index.Add(name, FarmRun.StartDate.AddHours(3 * (i - Posts)));
        }
        File.WriteAllText(Path.Combine(gallery, "galleryData.json"), index.ToJson());
    }

    private static Picture Drawing(int n)
    {
        const int Width = 240,
            Height = 180;
        var picture = new Picture(Width, Height);
        var sky = new Color(0.56f, 0.83f, 0.96f, 1f);
        var hill = new Color(0.62f, 0.89f, 0.76f, 1f);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            picture.SetPixel(x, y, y < Height * (0.3f + 0.1f * MathF.Sin(x * 0.03f + n)) ? hill : sky);
        return picture;
    }
}

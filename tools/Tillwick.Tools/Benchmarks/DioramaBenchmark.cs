using Tillwick.Experiences.Diorama;
using Tillwick.Experiences.Diorama.Dragging;
using Tillwick.Experiences.Diorama.Props;
using Tillwick.Playthroughs.Harness;

namespace Tillwick.Tools.Benchmarks;

/// <summary>
/// The family diorama with six avatars out of their boxes and twenty props about the valley, while a finger drags one
/// avatar in loops over the floor. Counts the game's update and draw submission, not the device's filling of pixels.
/// </summary>
internal sealed class DioramaBenchmark : IBenchmark
{
    private const string Scene = "FamilyDioramaExperience";
    private const int Avatars = 6;
    private const int Props = 20;
    private const int Rounds = 3;
    private const float SecondsPerRound = 4f;

    /// <summary>How far the finger goes round its loop in a frame, in turns.</summary>
    private const float TurnsPerFrame = 1f / 150f;

    /// <summary>The props added to the valley's own until it holds twenty, set in a ring about its middle.</summary>
    private static readonly string[] s_Extras = ["diorama_flower", "diorama_ball", "diorama_bunny"];

    public string Name => "diorama";

    public IEnumerable<Figure> Run()
    {
        using var run = FarmRun.Open(Scene);
        FrameSample[] own = [];
        int props = 0;
        run.Play(async play =>
        {
            var game = await play.UntilFound<FamilyDioramaGame>();
            await play.Until(() => game.boxes.Count == game.avatarsCount, 30f);
            await play.Seconds(0.5f);
            for (int i = 0; i < Avatars; i++)
                game.boxes[i].TouchBox();
            await play.Until(() => game.avatarPositions.Count == Avatars, 10f);
            AddProps();
            props = Stage.FindAll<DioramaProp>().Length;
            await play.Seconds(3f);

            var avatar = FirstDraggableInView();
            play.Expect(avatar is not null, "an avatar stands in view to be dragged");
            var grab = avatar is null ? new Vector2(Screen.Width / 2f, Screen.Height / 2f) : GrabPixel(avatar);
            var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.45f);
            float turn = 0f;
            Vector2 At(float t) =>
                middle
                + new Vector2(
                    MathF.Cos(t * MathF.Tau) * 0.25f * Screen.Width,
                    MathF.Sin(t * MathF.Tau) * 0.15f * Screen.Height
                );
            async Task Drag(float seconds)
            {
                for (int frame = 0; frame < seconds / GameHost.FixedStep; frame++)
                {
                    turn += TurnsPerFrame;
                    await play.MoveMouse(At(turn));
                }
            }
            await play.MoveMouse(grab);
            play.Down(MouseButton.Left);
            for (int frame = 1; frame <= 20; frame++)
                await play.MoveMouse(Vector2.Lerp(grab, At(0f), frame / 20f));
            var from = avatar?.Transform.Position ?? Vector3.Zero;
            await Drag(1f);
            play.Expect(
                avatar is not null && Vector3.Distance(from, avatar.Transform.Position) > 1f,
                "the avatar is dragged"
            );

            Graphics.RasterisesFrames = false;
            var rounds = new List<FrameSample[]>();
            for (var i = 0; i < Rounds; i++)
                rounds.Add(await run.Time(() => Drag(SecondsPerRound)));
            Graphics.RasterisesFrames = true;
            own = rounds.MinBy(round => round.Select(sample => sample.WithoutDevice).Median())!;
            play.Up(MouseButton.Left);
        });

        yield return new Figure("diorama_median", own.Select(sample => sample.WithoutDevice).Median(), "ms");
        yield return new Figure("diorama_p99", own.Select(sample => sample.WithoutDevice).P99(), "ms");
        yield return new Figure("diorama_frame_bytes", own.MedianBytes(), "bytes");
        yield return new Figure("diorama_props", props, "props");
    }

    /// <summary>Adds flowers, balls and bunnies in a ring about the fire's middle until the valley has its twenty.</summary>
    private static void AddProps()
    {
        var fire = Stage.Find<DioramaCampFire>()!;
        var parent = fire.Transform.Parent!;
        var have = Stage.FindAll<DioramaProp>().Length;
        for (int i = 0; have + i < Props; i++)
        {
            var angle = i * 2.4f;
            var spawned = Assets.Require<ObjectTemplate>(s_Extras[i % s_Extras.Length]).Spawn(parent);
            spawned.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 14f, 0f, 6f + MathF.Sin(angle) * 10f);
        }
    }

    private static DioramaAvatar? FirstDraggableInView()
    {
        foreach (var avatar in Stage.FindAll<DioramaAvatar>())
        {
            var pixel = Pixel(avatar.Transform.Position + Vector3.UnitY);
            if (pixel.X > 100f && pixel.X < Screen.Width - 100f && pixel.Y > 100f && pixel.Y < Screen.Height - 100f)
                return avatar;
        }
        return null;
    }

    /// <summary>A pixel on the avatar's body that a ray from the finger reaches first.</summary>
    private static Vector2 GrabPixel(DioramaAvatar avatar)
    {
        var own = avatar.Get<DioramaDraggable>();
        foreach (float up in (ReadOnlySpan<float>)[1.2f, 2f, 2.8f, 0.6f])
        {
            var pixel = Pixel(avatar.Transform.Position + new Vector3(0f, up, 0f));
            if (EventSystem.Raycast(pixel).Target?.GetInParents<DioramaDraggable>() == own)
                return pixel;
        }
        return Pixel(avatar.Transform.Position + new Vector3(0f, 1.2f, 0f));
    }

    private static Vector2 Pixel(Vector3 world) => Camera.Main!.WorldToScreen(world).XY;
}

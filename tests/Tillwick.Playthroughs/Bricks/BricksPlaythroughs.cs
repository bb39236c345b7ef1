using System.Globalization;
using Tillwick.Bricks;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Spawner;
using Tillwick.Bricks.Words;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// The bricks toy's main road: a brick dropped from the ring, bricks stacked and carried, the camera flicked to the
/// next world, and the build, on two worlds, found again after a restart.
/// </summary>
internal static class BricksPlaythroughs
{
    private const string Scene = "BricksExperience";
    private const string BuildNote = "build";

    [Playthrough("bricks-build", Scene = Scene)]
    public static async Task DropStackCarryFlickAndRestart(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding);
        await Shoot(play, "start");
        var world0 = experience.Worlds[0];
        var red = BrickAt(experience, 0, new Vector2Int(-5, -3));
        var blue = BrickAt(experience, 0, new Vector2Int(-4, -1));
        var slope = BrickAt(experience, 0, new Vector2Int(2, -3));

        play.Step("a tap on the ring drops one brick of its colour, which snaps to whole cells with a knock");
        var ring = world0.SceneObject.GetInChildren<BrickRing>()!;
        int colour = ring.ColourIndex;
        int count = experience.Bricks.Count;
        int knocks = Audio.PostCount("sfx_experience_bricks_snap_01");
        await play.ClickWorld(ring.Transform.Position.XY);
        await play.Until(() => experience.Bricks.Count == count + 1);
        var dropped = experience.Bricks[^1];
        play.ExpectEqual(colour, dropped.ColourIndex);
        play.Expect(ring.ColourIndex != colour, "the ring to take the next colour");
        await play.Until(() => dropped.State == eBrickState.ATTACHED);
        play.Expect(Audio.PostCount("sfx_experience_bricks_snap_01") > knocks, "a knock for the snap");
        ExpectWhole(play, dropped);
        await Shoot(play, "dropped");

        play.Step("the top brick, dragged up, goes alone");
        await play.DragWorld(new Vector2(-3.5f, 0f), new Vector2(-3.5f, 2.5f));
        await play.Until(() => blue.State == eBrickState.ATTACHED);
        play.ExpectEqual(new Vector2Int(-5, -3), red.Cell);
        play.ExpectEqual(new Vector2Int(-4, -1), blue.Cell);

        play.Step("the middle brick carries the one on it, and both fall onto the slope as separate bricks");
        await play.DragWorld(new Vector2(-4.5f, -2f), new Vector2(1.5f, 2.5f));
        await play.Until(() => red.State == eBrickState.ATTACHED && blue.State == eBrickState.ATTACHED);
        play.ExpectEqual(new Vector2Int(1, -1), red.Cell);
        play.ExpectEqual(new Vector2Int(2, 1), blue.Cell);
        play.ExpectEqual(new Vector2Int(2, -3), slope.Cell);
        await Shoot(play, "stacked");

        play.Step("the base stays put, and a brick pushed past a wall stops at it");
        var baseBrick = BrickAt(experience, 0, new Vector2Int(-6, -4));
        await play.DragWorld(new Vector2(2.5f, 2f), new Vector2(12f, 2f));
        await play.Until(() => blue.State == eBrickState.ATTACHED);
        play.ExpectEqual(new Vector2Int(5, -3), blue.Cell);
        play.ExpectEqual(new Vector2Int(-6, -4), baseBrick.Cell);

        play.Step("with zoom allowed, the wheel comes closer, no closer than size 4, and a pinch goes back out");
        var cam = experience.Cam;
        var lens = cam.Require<Tillwick.Engine.Rendering.Camera>();
        BrickCam.ENABLE_ZOOM = true;
        try
        {
            await play.MoveMouse(play.ScreenPoint(new Vector2(1f, -1f)));
            await play.Scroll(1f);
            await play.Frames(2);
            ExpectNear(play, cam.ZoomMaxSize - 0.5f, lens.OrthographicSize, "the size after one notch");
            await play.Scroll(10f);
            await play.Frames(2);
            ExpectNear(play, BrickCam.ZOOM_MIN_SIZE, lens.OrthographicSize, "the size after many notches");
            await Shoot(play, "zoomed");
            await play.Pinch(Screen.Size / 2f, 500f, 100f);
            await play.Until(() => !cam.IsMoving);
            ExpectNear(play, cam.ZoomMaxSize, lens.OrthographicSize, "the size after bringing two fingers together");
            play.ExpectEqual(0, cam.CurrentWorld);
            ExpectNear(play, 0f, cam.Transform.Position.X, "the camera back on the first world");
        }
        finally
        {
            BrickCam.ENABLE_ZOOM = false;
        }

        play.Step("a quick flick to the left brings in the next world");
        var sky = play.ScreenPoint(new Vector2(-2f, 2.2f));
        await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
        await play.Until(() => cam.CurrentWorld == 1 && !cam.IsMoving);
        await play.UntilText("World: 01");
        play.ExpectEqual("song1", Audio.GetState("bricks_music"));
        await Shoot(play, "next-world");

        play.Step("a slow, short drag glides back to the same world");
        sky = play.ScreenPoint(new Vector2(43f - 2f, 2.2f));
        await play.Drag(sky, sky + new Vector2(120f, 0f), 1f);
        await play.Until(() => !cam.IsMoving);
        play.ExpectEqual(1, cam.CurrentWorld);

        play.Step("bricks in the second world too, till a snap pops a sound word with a shake and a slow moment");
        var ring1 = experience.Worlds[1].SceneObject.GetInChildren<BrickRing>()!;
        BrickOnomatopeia? word = null;
        for (int drop = 0; drop < 8 && word is null; drop++)
        {
            count = experience.Bricks.Count;
            await play.ClickWorld(ring1.Transform.Position.XY);
            await play.Until(() => experience.Bricks.Count == count + 1);
            var fallen = experience.Bricks[^1];
            await play.Until(() => fallen.State == eBrickState.ATTACHED);
            word = ShownWord();
        }
        play.Expect(word is not null, "a sound word within eight snaps");
        play.ExpectEqual(0.5f, Time.Scale);
        await play.Seconds(0.3f);
        await Shoot(play, "sound-word");
        float shownAt = Time.Now - 0.3f * 0.5f;
        await play.Until(() => !word!.SceneObject.ActiveSelf);
        play.Expect(Time.Now - shownAt >= 1.9f, "the word to stay two seconds of game time");
        play.ExpectEqual(1f, Time.Scale);

        play.Notes[BuildNote] = Describe(experience);
        play.Notes["ring"] = ring1.ColourIndex.ToString(CultureInfo.InvariantCulture);
        await play.Press(Key.Escape);
        play.Restart(TheBuildComesBack);
    }

    private static async Task TheBuildComesBack(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding);
        await play.Frames(2);
        play.ExpectEqual(play.Notes[BuildNote], Describe(experience));
        play.ExpectEqual(1, experience.Cam.CurrentWorld);
        var ring1 = experience.Worlds[1].SceneObject.GetInChildren<BrickRing>()!;
        play.ExpectEqual(play.Notes["ring"], ring1.ColourIndex.ToString(CultureInfo.InvariantCulture));
        await play.UntilText("World: 01");
        await Shoot(play, "restarted");
    }

    private static BrickOnomatopeia? ShownWord()
    {
        foreach (var word in Stage.FindAll<BrickOnomatopeia>())
            if (word.SceneObject.ActiveSelf)
                return word;
        return null;
    }

    private static Brick BrickAt(BricksExperience experience, int world, Vector2Int cell)
    {
        foreach (var brick in experience.Bricks)
            if (brick.World?.Index == world && brick.State == eBrickState.ATTACHED && brick.Cell == cell)
                return brick;
        throw new InvalidOperationException($"no brick at {cell} in world {world}");
    }

    private static void ExpectNear(Player play, float expected, float actual, string what) =>
        play.Expect(MathF.Abs(expected - actual) < 0.01f, $"{what} to be {expected}, not {actual}");

    private static void ExpectWhole(Player play, Brick brick)
    {
        var local = brick.LocalPosition;
        play.Expect(
            local.X == MathF.Round(local.X) && local.Y == MathF.Round(local.Y),
            $"the brick to rest on whole cells, not at {local}"
        );
    }

    /// <summary>Every resting brick of every world, in one line that two runs can compare.</summary>
    private static string Describe(BricksExperience experience)
    {
        var lines = new List<string>();
        foreach (var brick in experience.Bricks)
            if (brick.State == eBrickState.ATTACHED)
                lines.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{brick.World?.Index}:{brick.Id}:{brick.Cell.X},{brick.Cell.Y}:{brick.ColourIndex}"
                    )
                );
        lines.Sort(StringComparer.Ordinal);
        return string.Join(" ", lines);
    }

    /// <summary>Shoots the moment on a wide window and on a squarer one.</summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(2);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Frames(2);
    }
}

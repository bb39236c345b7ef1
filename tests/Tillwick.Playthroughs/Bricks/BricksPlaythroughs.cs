/*
 * Plays the bricks toy from its first visit through a restart, and separately in its creator mode.
 * The build scenario drives the toy by mouse, wheel, pinch and key, leaves a description of the
 * build and a ring colour in the player's notes, and restarts into
 * TheBuildComesBackWithoutTheIntro, which compares them with what was loaded. The creator scenario
 * restarts first, with a configuration that sets the mode, and does its work in
 * PlaceDragOutAndErase. Shoot changes the window size and ends at 1280 by 720, so the scenarios
 * can go on working out screen points for that size.
 */
using System.Globalization;
using Tillwick.Bricks;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Input;
using Tillwick.Bricks.Pieces;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.UI;
using Tillwick.Bricks.Words;
using Tillwick.Playthroughs.Shell;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// The bricks toy's main road: the first visit's intro, a brick dropped from the ring, the camera flicked to the next
/// world, bricks stacked and carried, the camera zoomed, a sound word, and the build, on two worlds, found again after
/// a restart that plays no intro.
/// </summary>
internal static class BricksPlaythroughs
{
    /// <summary>How long a finger stays still before it lets go, so that the bricks it carries are under it.</summary>
    private const float Settle = 0.3f;

    private const string Scene = "BricksExperience";
    /// <summary>
    /// Keys of the notes that carry the state of the first run over the restart; both runs must use
    /// the same ones.
    /// </summary>
    private const string BuildNote = "build";
    private const string RingNote = "ring";

    /// <summary>
    /// The steps build on one another: the flick must reach world 1 before its bricks are carried,
    /// and each expected cell follows from the drags before it. Adding, removing or moving a drag
    /// shifts the cells that later steps count on.
    /// </summary>
    [Playthrough("bricks-build", Scene = Scene)]
    public static async Task IntroDropFlickStackCarryZoomAndRestart(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        var cam = experience.Cam;

        play.Step(
            "the first visit: hands off while the camera travels from the last world to the first and the ring drops bricks"
        );
        await play.Frames(2);
        play.Expect(!experience.IsBuilding, "the toy to wait for the intro");
        play.ExpectEqual("intro", Audio.GetState("bricks_music"));
        var ui = await play.UntilFound<BricksUIManager>();
        // The intro has switched the event system's object off, so the search has to include
        // inactive objects to find it.
        var hands = Stage.FindAll<EventSystem>(includeInactive: true)[0];
        play.Expect(!hands.SceneObject.ActiveSelf, "the fingers to be taken away");
        play.Expect(!ui.BackButton.ActiveSelf && !ui.StandardPanel.ActiveSelf, "the buttons to be hidden");
        play.ExpectEqual(6, cam.CurrentWorld);
        // The last world has no view of its own in the scene: it was given a copy, and the world layer of its place.
        var copied = play.Find("CameraViews/View7");
        play.Expect(copied is not null, "a copied view for the last world");
        play.ExpectEqual("BricksWorld3", experience.Worlds[7].SceneObject.Layer.Name);
        // Waits until the camera is well on its way, so that the shot shows the journey and not
        // its start.
        await play.Until(() => cam.CurrentWorld < 5);
        await Shoot(play, "intro");
        await play.Until(() => experience.IsBuilding, 30f);
        play.ExpectEqual(0, cam.CurrentWorld);
        play.Expect(hands.SceneObject.ActiveSelf && ui.BackButton.ActiveSelf, "the fingers and buttons back");
        play.Expect(ShownWord() is null, "no sound word for the intro's snaps");
        play.ExpectEqual("song3", Audio.GetState("bricks_music"));
        int introBricks = 0;
        // Counts only the movable bricks of world 0, so fixed pieces and the other worlds' layouts
        // do not disturb the expected three.
        foreach (var brick in experience.Bricks)
            if (brick.World == experience.Worlds[0] && brick.movable)
            {
                introBricks++;
                ExpectWhole(play, brick);
            }
        play.ExpectEqual(3, introBricks);
        await Shoot(play, "start");

        play.Step("a tap on the ring drops one brick of its colour, which snaps to whole cells with a knock");
        var ring = experience.RopeOf(0)!;
        // Colour, count and knocks are read before the click, since the click changes each of
        // them.
        int colour = ring.savedColorIndex;
        int count = experience.Bricks.Count;
        int knocks = Audio.PostCount("sfx_experience_bricks_snap_01");
        await play.ClickWorld(ring.endModule.Transform.Position.XY);
        await play.Until(() => experience.Bricks.Count == count + 1);
        // Relies on a new brick being added at the end of the list, which is why the count is
        // awaited first.
        var dropped = experience.Bricks[^1];
        play.ExpectEqual(colour, dropped.ColourIndex);
        play.Expect(ring.savedColorIndex != colour, "the ring to take the next colour");
        await play.Until(() => dropped.IsResting);
        play.Expect(Audio.PostCount("sfx_experience_bricks_snap_01") > knocks, "a knock for the snap");
        ExpectWhole(play, dropped);
        await Shoot(play, "dropped");

        play.Step("a quick flick to the left brings in the next world");
        var sky = play.ScreenPoint(new Vector2(-3f, 2.6f));
        // 300 pixels in 0.15 seconds is 2000 pixels a second, against 120 a second for the slow
        // drag below that must not change the world.
        await play.Drag(sky, sky - new Vector2(300f, 0f), 0.15f);
        // Waits for the camera to stand still too, because the next screen point is worked out
        // from where it is.
        await play.Until(() => cam.CurrentWorld == 1 && !cam.IsMoving);
        await play.UntilText("World: 01");
        play.ExpectEqual("song1", Audio.GetState("bricks_music"));

        play.Step("a slow, short drag glides back to the same world");
        // World 1 has its middle at x = 43, so this is the same spot of its view as the one
        // flicked in world 0.
        sky = play.ScreenPoint(new Vector2(43f - 3f, 2.6f));
        await play.Drag(sky, sky + new Vector2(120f, 0f), 1f);
        await play.Until(() => !cam.IsMoving);
        play.ExpectEqual(1, cam.CurrentWorld);
        await Shoot(play, "next-world");

        play.Step("a drag on the scenery that sets off steeply downwards leaves the camera where it is");
        var still = cam.Transform.Position;
        sky = play.ScreenPoint(new Vector2(43f - 3f, 2.6f));
        // Screen y grows downwards, so this sets off about 73 degrees below the horizontal, yet as
        // fast as a flick: only its direction keeps the camera still.
        await play.Drag(sky, sky + new Vector2(-60f, 200f), 0.15f);
        await play.Frames(2);
        play.ExpectEqual(1, cam.CurrentWorld);
        ExpectNear(play, still.X, cam.Transform.Position.X, "the camera's place after a steep drag");

        play.Step("the top brick, dragged up, goes alone");
        var place = experience.Worlds[1].Place;
        // The bricks are looked up once by their cells in the layout and then kept, since the
        // drags below change those cells.
        var red = BrickAt(experience, 1, new Vector2Int(-5, -3));
        var blue = BrickAt(experience, 1, new Vector2Int(-4, -1));
        var slope = BrickAt(experience, 1, new Vector2Int(2, -3));
        // The drag goes straight up, so blue has to fall back into the very cell it left.
        await play.DragWorld(place + new Vector2(-3.5f, 0f), place + new Vector2(-3.5f, 2.5f), holdSeconds: Settle);
        await play.Until(() => blue.IsResting);
        play.ExpectEqual(new Vector2Int(-5, -3), red.Cell);
        play.ExpectEqual(new Vector2Int(-4, -1), blue.Cell);

        play.Step("the middle brick carries the one on it, and both fall onto the slope as separate bricks");
        // The finger moves 6 to the right, taking red from column -5 to 1. Blue stood one column
        // right of red and two rows above it, and still does after the fall: (2, 1) over (1, -1).
        await play.DragWorld(place + new Vector2(-4.5f, -2f), place + new Vector2(1.5f, 2.5f), holdSeconds: Settle);
        await play.Until(() => red.IsResting && blue.IsResting);
        play.ExpectEqual(new Vector2Int(1, -1), red.Cell);
        play.ExpectEqual(new Vector2Int(2, 1), blue.Cell);
        play.ExpectEqual(new Vector2Int(2, -3), slope.Cell);
        await Shoot(play, "stacked");

        play.Step("the base stays put, and a brick pushed past a wall stops at it, sticking to the side it falls past");
        var baseBrick = BrickAt(experience, 1, new Vector2Int(-6, -4));
        // The finger goes on to x = 12, but the wall holds blue at column 5. It ends in row 0,
        // above the base's top at row -3, because it snaps to a side on its way down.
        await play.DragWorld(place + new Vector2(2.5f, 2f), place + new Vector2(12f, 2f), holdSeconds: Settle);
        await play.Until(() => blue.IsResting);
        play.ExpectEqual(new Vector2Int(5, 0), blue.Cell);
        await play.DragWorld(place + new Vector2(0f, -3.5f), place + new Vector2(0f, 2f), holdSeconds: Settle);
        play.ExpectEqual(new Vector2Int(-6, -4), baseBrick.Cell);
        play.Expect(baseBrick.IsResting, "the base still resting");

        play.Step("with zoom allowed, the wheel comes closer, no closer than size 4, and a pinch goes back out");
        var lens = cam.Require<Tillwick.Engine.Rendering.Camera>();
        // The flag is static and outlives this scenario, so the finally block switches it off even
        // when an expectation in between fails.
        BrickCam.ENABLE_ZOOM = true;
        try
        {
            await play.MoveMouse(play.ScreenPoint(place + new Vector2(1f, -1f)));
            await play.Scroll(1f);
            await play.Frames(2);
            ExpectNear(play, cam.ZoomMaxSize - 0.5f, lens.OrthographicSize, "the size after one notch");
            // At half a unit a notch, ten notches ask for 5 units more; the size has to stop at
            // the minimum.
            await play.Scroll(10f);
            await play.Frames(2);
            ExpectNear(play, BrickCam.ZOOM_MIN_SIZE, lens.OrthographicSize, "the size after many notches");
            await Shoot(play, "zoomed");
            play.Step("spread past the closest size, the pinch eases back to it once the fingers lift");
            // The fingers spread from 150 to 400 pixels apart, which comes closer. The camera is
            // already at its closest, so the pause after it lets the size ease back from beyond
            // the limit.
            await play.Pinch(Screen.Size / 2f, 150f, 400f);
            await play.Seconds(0.4f);
            ExpectNear(play, BrickCam.ZOOM_MIN_SIZE, lens.OrthographicSize, "the size after spreading two fingers");
            // Bringing the fingers from 500 to 100 pixels apart goes out as far as the camera
            // allows, which also brings it back to the world's middle.
            await play.Pinch(Screen.Size / 2f, 500f, 100f);
            await play.Until(() => !cam.IsMoving);
            ExpectNear(play, cam.ZoomMaxSize, lens.OrthographicSize, "the size after bringing two fingers together");
            play.ExpectEqual(1, cam.CurrentWorld);
            ExpectNear(play, place.X, cam.Transform.Position.X, "the camera back on the world's middle");

            play.Step("with zoom allowed, a double click comes in, and another goes back out");
            var spot = play.ScreenPoint(place + new Vector2(2f, 1f));
            await play.ClickAt(spot);
            await play.ClickAt(spot);
            await play.Seconds(0.4f);
            // At this toy's scale the usual size is no closer than the whole world, so the double click goes closest.
            float closer =
                BrickCam.DOUBLE_TAP_DEFAULT_ZOOM < cam.ZoomMaxSize
                    ? BrickCam.DOUBLE_TAP_DEFAULT_ZOOM
                    : BrickCam.ZOOM_MIN_SIZE;
            play.Expect(lens.OrthographicSize <= cam.ZoomMaxSize - 0.5f, "the double click to come in");
            ExpectNear(play, closer, lens.OrthographicSize, "the size after a double click");
            // Keeps the next two clicks apart from the last pair, so that they count as a double
            // click of their own.
            await play.Seconds(0.5f);
            await play.ClickAt(spot);
            await play.ClickAt(spot);
            await play.Seconds(0.4f);
            ExpectNear(play, cam.ZoomMaxSize, lens.OrthographicSize, "the size after a second double click");
        }
        finally
        {
            BrickCam.ENABLE_ZOOM = false;
        }

        // The back key saves on its way out (with no scene to go back to, the toy stays open).
        await play.Press(Key.Escape);

        play.Step("more bricks, till a snap pops a sound word with a shake and a slow moment");
        var ring1 = experience.RopeOf(1)!;
        BrickOnomatopeia? word = null;
        // A word popped by the building above goes first, so that the next one is this step's own. The world starts
        // again from its layout, so that the rope has room to pour: bricks snap to sides as they fall past, and the
        // building above may already reach the top of the view.
        await play.Until(() => ShownWord() is null);
        experience.LoadCurrentDefaultWorld();
        // Stops at the first word. Which snap brings one is left open, so up to eight bricks are
        // dropped, each awaited before the next.
        for (int drop = 0; drop < 8 && word is null; drop++)
        {
            count = experience.Bricks.Count;
            await play.ClickWorld(ring1.endModule.Transform.Position.XY);
            await play.Until(() => experience.Bricks.Count == count + 1);
            var fallen = experience.Bricks[^1];
            // Bricks from the rope fall from above the view and may land a moment apart: the first word counts.
            await play.Until(() => fallen.IsResting || ShownWord() is not null);
            // Taken at once, because the word goes away again by itself and a later look could
            // miss it.
            word = ShownWord();
        }
        play.Expect(word is not null, "a sound word within eight snaps");
        play.ExpectEqual(0.5f, Time.Scale);
        // Game time runs at half speed while the word shows, so its two seconds last longer for
        // the player. The check below allows a tenth less than two, as the word was already up
        // when this was read.
        float shownAt = Time.Now;
        await play.Seconds(0.3f);
        await Shoot(play, "sound-word");
        await play.Until(() => !word!.SceneObject.ActiveSelf);
        play.Expect(Time.Now - shownAt >= 1.9f, "the word to stay two seconds of game time");
        play.ExpectEqual(1f, Time.Scale);

        // Taken once the word has gone and the bricks have had time to land: Describe leaves out a
        // brick that is still in the air.
        play.Notes[BuildNote] = Describe(experience);
        play.Notes[RingNote] = ring1.savedColorIndex.ToString(CultureInfo.InvariantCulture);
        // Closing the window, with bricks placed since the last save, loses none of them.
        play.Restart(TheBuildComesBackWithoutTheIntro);
    }

    /// <summary>
    /// Runs after the restart on what the first run saved. Only the notes come over from that run;
    /// the objects it held belong to the toy that was closed.
    /// </summary>
    private static async Task TheBuildComesBackWithoutTheIntro(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Frames(2);
        // Passes both when there is no cinematic at all and when there is one that is not playing.
        play.Expect(experience.cinematic is not { IsPlaying: true }, "no intro on the second visit");
        play.ExpectEqual(play.Notes[BuildNote], Describe(experience));
        play.ExpectEqual(1, experience.Cam.CurrentWorld);
        var ring1 = experience.RopeOf(1)!;
        play.ExpectEqual(play.Notes[RingNote], ring1.savedColorIndex.ToString(CultureInfo.InvariantCulture));
        await play.UntilText("World: 01");
        play.Expect(!Audio.IsPlaying("music_bricks"), "the music to wait a moment");
        // Just over the second that play waits after opening, so the checks before it see the
        // quiet and those after it the start.
        await play.Seconds(1.1f);
        play.Expect(experience.IsBuilding, "play to start a second after the opening");
        // Exactly one post, so music started twice would fail here as well.
        play.ExpectEqual(1, Audio.PostCount("music_bricks"));
        play.ExpectEqual("song1", Audio.GetState("bricks_music"));
        await Shoot(play, "restarted");
    }

    /// <summary>
    /// The mode has to be in place before the toy opens, so the scenario writes the configuration
    /// and restarts, and the real steps run in the continuation.
    /// </summary>
    [Playthrough("bricks-creator", Scene = Scene)]
    public static Task TheCreatorPlacesDragsOutAndErases(Player play) =>
        play.RestartWith(
            "remote-config.json",
            """{ "params": { "gdparams/cls_BricksExperience_MODE": "1" } }""",
            PlaceDragOutAndErase
        );

    private static async Task PlaceDragOutAndErase(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding, 30f);
        var world = experience.Worlds[0];
        var ui = await play.UntilFound<BricksUIManager>();
        play.Expect(ui.BottomPanel.ActiveSelf, "the creator's panel");
        play.Expect(!ui.EditorPanel.ActiveSelf && !ui.StandardPanel.ActiveSelf, "neither the keeper's nor the child's");

        // The intro's bricks fall where the rope pours them: the world is cleared so that what is placed here stands
        // where this scenario says.
        experience.LoadCurrentDefaultWorld();

        play.Step("with a kind and a colour chosen, a tap on the scenery places a brick of them");
        await play.Click("Kinds/B_2x2");
        await play.Click("Colours/Colour3");
        // A chosen kind means placing and no chosen kind means erasing, so the clicks on the kind
        // buttons decide what later taps and drags do.
        play.Expect(experience.Creating, "the creator to be placing");
        int count = experience.Bricks.Count;
        await play.ClickWorld(new Vector2(1.5f, 2.5f));
        await play.Until(() => experience.Bricks.Count == count + 1);
        var placed = experience.Bricks[^1];
        await play.Until(() => placed.IsResting);
        play.ExpectEqual(BrickId.B_2x2, placed.Id);
        play.ExpectEqual(3, placed.ColourIndex);

        play.Step("a tower of three pillars, placed by taps");
        await play.Click("Kinds/B_1x2");
        var tower = new List<Brick>();
        // The three taps hit the same point. Each pillar is two cells high and lands on the one
        // before, in rows -3, -1 and 1, so the next tap has to wait until the last pillar rests.
        // The point at y = 3.5 stays above the finished tower, whose top is at 3.
        for (int i = 0; i < 3; i++)
        {
            count = experience.Bricks.Count;
            await play.ClickWorld(new Vector2(5.9f, 3.5f));
            await play.Until(() => experience.Bricks.Count == count + 1);
            var pillar = experience.Bricks[^1];
            await play.Until(() => pillar.IsResting);
            tower.Add(pillar);
        }
        play.ExpectEqual(new Vector2Int(5, 1), tower[2].Cell);
        await Shoot(play, "placed");

        play.Step("a finger held on the scenery places a brick at once and another each second");
        await play.Click("Kinds/B_2x2");
        count = experience.Bricks.Count;
        await play.MoveMouse(play.ScreenPoint(new Vector2(-4f, 4.2f)));
        play.Down(MouseButton.Left);
        // One brick comes at the press and one after a second, so 1.5 seconds gives two; holding
        // for over 2 seconds would give a third.
        await play.Seconds(1.5f);
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.ExpectEqual(count + 2, experience.Bricks.Count);
        await play.Click("Kinds/B_1x2");

        play.Step("a brick dragged out of its button lands where it is let go, and vanishes when let go over others");
        // This baseline serves to the end of the scenario: the slope brick makes it count + 1, the
        // brick let go over others adds nothing, and wiping three pillars away leaves count - 2.
        count = experience.Bricks.Count;
        await DragOut(play, experience, "Kinds/B_2x2_SlopeB", new Vector2(-5f, 3f), overOthers: false);
        play.ExpectEqual(count + 1, experience.Bricks.Count);
        var pulled = experience.Bricks[^1];
        await play.Until(() => pulled.IsResting);
        play.ExpectEqual(BrickId.B_2x2_SlopeB, pulled.Id);
        // (5, 0) lies on the tower, which fills column 5 from row -3 up to 3, so the brick cannot
        // be set down there.
        await DragOut(play, experience, "Kinds/B_4x2", new Vector2(5f, 0f), overOthers: true);
        play.ExpectEqual(count + 1, experience.Bricks.Count);

        play.Step("with no kind chosen, a drag down the tower wipes all three pillars away");
        // A press on a button chooses its kind, so the one last dragged out is chosen: a tap lets it go.
        play.Expect(play.Find("Kinds/B_4x2")!.Require<BrickButton>().IsChosen, "the kind dragged out to be chosen");
        await play.Click("Kinds/B_4x2");
        play.Expect(experience.Erasing, "the creator to be erasing");
        // Runs down the middle of column 5, from y = 2.5 inside the top pillar to y = -2.5 inside
        // the lowest, so that it crosses all three. The 0.6 seconds spread the crossing over many
        // frames.
        await play.DragWorld(
            new Vector2(5.5f, tower[2].Cell.Y + 1.5f),
            new Vector2(5.5f, tower[0].Cell.Y + 0.5f),
            0.6f
        );
        await play.Frames(2);
        foreach (var pillar in tower)
            play.Expect(!pillar.IsAlive, "every pillar of the tower to be gone");
        play.ExpectEqual(count - 2, experience.Bricks.Count);
        await Shoot(play, "erased");
    }

    /// <summary>
    /// Pulls a new brick out of a kind's button to a world point, and checks, while the finger still holds it there,
    /// that it shows half see-through exactly when it lies over other bricks.
    /// </summary>
    private static async Task DragOut(
        Player play,
        BricksExperience experience,
        string button,
        Vector2 to,
        bool overOthers
    )
    {
        play.Step($"drag a brick out of {button} to {to}");
        var from = play.ScreenPoint(play.Find(button)!);
        int count = experience.Bricks.Count;
        await play.MoveMouse(from);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        const int Steps = 20;
        // The start is a button, fixed on the screen, while the target is a point in the world, so
        // the path runs in screen space and the target is converted at each step.
        for (int i = 1; i <= Steps; i++)
            await play.MoveMouse(Vector2.Lerp(from, play.ScreenPoint(to), i / (float)Steps));
        await play.Seconds(Settle);
        // The brick is in the list as soon as it is in hand, so whether it stays or vanishes can
        // only be told by a count after this method returns.
        play.ExpectEqual(count + 1, experience.Bricks.Count);
        var pulled = experience.Bricks[^1];
        // Checked both ways: a brick over open ground must not be see-through either.
        play.ExpectEqual(overOthers, pulled.IsSeeThrough);
        if (overOthers)
            await Shoot(play, "see-through");
        play.Up(MouseButton.Left);
        await play.Frames(2);
    }

    /// <summary>
    /// A point of open sky in a world's view, clear of every brick, where a flick swings the camera rather than taking
    /// a brick: the upper part of the view first, lower down when the build has grown up there.
    /// </summary>
    internal static Vector2 OpenSky(BricksExperience experience, int world)
    {
        float centre = 43f * world;
        // Tries the five columns at one height before going to the next, so a point at 2.6 is
        // preferred over any at 3.2.
        foreach (float y in s_SkyHeights)
        foreach (float x in s_SkyColumns)
        {
            var point = new Vector2(centre + x, y);
            if (!Covers(experience, point))
                return point;
        }
        // With all twenty points covered, the first one tried is returned, covered or not.
        return new Vector2(centre - 3f, 2.6f);
    }

    /// <summary>
    /// The order is the order of preference, not of height.
    /// </summary>
    private static readonly float[] s_SkyHeights = [2.6f, 3.2f, 2f, 1.4f];
    private static readonly float[] s_SkyColumns = [-3f, 3f, 0f, -5f, 5f];

    private static bool Covers(BricksExperience experience, Vector2 point)
    {
        foreach (var brick in experience.Bricks)
        {
            // A brick that is no longer alive takes up no room, even if it is still listed.
            if (!brick.IsAlive)
                continue;
            // A little round each brick, for a finger's reach.
            var corner = brick.Transform.Position.XY - new Vector2(0.8f);
            // The corner moved out by 0.8, so the size grows by twice that to reach as far on the
            // other side: a 2x2 brick at (0, 0) covers -0.8 to 2.8 both ways.
            var size = brick.Size + new Vector2(1.6f);
            if (
                point.X >= corner.X
                && point.X <= corner.X + size.X
                && point.Y >= corner.Y
                && point.Y <= corner.Y + size.Y
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Gives the first active word, or null when none shows, so callers can wait for a word to come
    /// as well as for one to go.
    /// </summary>
    internal static BrickOnomatopeia? ShownWord()
    {
        foreach (var word in Stage.FindAll<BrickOnomatopeia>())
            if (word.SceneObject.ActiveSelf)
                return word;
        return null;
    }

    /// <summary>
    /// A brick that belongs to no world never matches, as its missing index equals no number.
    /// Throws when nothing rests in the cell.
    /// </summary>
    private static Brick BrickAt(BricksExperience experience, int world, Vector2Int cell)
    {
        foreach (var brick in experience.Bricks)
            if (brick.World?.Index == world && brick.IsResting && brick.Cell == cell)
                return brick;
        throw new InvalidOperationException($"no brick at {cell} in world {world}");
    }

    /// <summary>
    /// The hundredth of a unit allows for float rounding and for easing that ends a hair from its
    /// goal.
    /// </summary>
    private static void ExpectNear(Player play, float expected, float actual, string what) =>
        play.Expect(MathF.Abs(expected - actual) < 0.01f, $"{what} to be {expected}, not {actual}");

    /// <summary>
    /// Compares without tolerance, so a brick resting at 2.999 fails: a snap has to put it on the
    /// whole number itself.
    /// </summary>
    private static void ExpectWhole(Player play, Brick brick)
    {
        var local = brick.LocalPosition;
        play.Expect(
            local.X == MathF.Round(local.X) && local.Y == MathF.Round(local.Y),
            $"the brick to rest on whole cells, not at {local}"
        );
    }

    /// <summary>Every resting brick of every world, in one line that two runs can compare.</summary>
    internal static string Describe(BricksExperience experience)
    {
        // Each brick becomes world:kind:column,row:colour, such as 0:B_2x2:-1,-3:4 for a 2x2 brick
        // of colour 4 in world 0. The invariant culture keeps the numbers alike whatever the
        // machine's settings.
        var lines = new List<string>();
        foreach (var brick in experience.Bricks)
            if (brick.IsResting)
                lines.Add(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{brick.World?.Index}:{brick.Id}:{brick.Cell.X},{brick.Cell.Y}:{brick.ColourIndex}"
                    )
                );
        // A loaded build may list its bricks in another order than the one they were placed in;
        // sorting by plain character codes makes equal builds give equal text.
        lines.Sort(StringComparer.Ordinal);
        return string.Join(" ", lines);
    }

    /// <summary>Shoots the moment on a wide window and on a squarer one.</summary>
    internal static async Task Shoot(Player play, string name)
    {
        // The first shot is taken at whatever size the window has; only the second one changes it.
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(2);
        play.Shot(name + "-1024");
        // Sets this fixed size rather than the one found on entry. Screen points worked out before
        // the call hold afterwards only if the window was 1280 by 720 to begin with.
        await play.Resize(1280, 720);
        await play.Frames(2);
    }
}

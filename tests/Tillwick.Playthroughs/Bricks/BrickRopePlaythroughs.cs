/*
 * Plays the rope of the bricks toy with a mouse pressed, moved and released on its ring, and
 * checks the brick count, the ring's body and colour, and how often the twang was posted. The
 * steps share world 0's rope and run in order, so the baselines (count, colour, start) are read
 * again before a new press. Glide makes the moving pulls. One press stays down across two steps,
 * from the pour to the taut rope, and is let go in the step after them.
 */
using Tillwick.Bricks;
using Tillwick.Bricks.Camera;
using Tillwick.Bricks.Ropes;
using Tillwick.Bricks.Worlds;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// The rope: a short pull drops only the press's brick; a pull past the opening pours bricks no closer together than
/// the rope allows; the ring stops at the rope's reach with one taut twang; and letting go moves the ring on a colour.
/// </summary>
internal static class BrickRopePlaythroughs
{
    [Playthrough("bricks-rope", Scene = "BricksExperience")]
    public static async Task PullingTheRopePoursBricks(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        // A first visit opens with an intro during which the event system is switched off, so no
        // press is sent before IsBuilding turns true.
        await play.Until(() => experience.IsBuilding, 30f);
        var rope = experience.RopeOf(0)!;
        var ring = rope.endModule;
        await play.Seconds(1.5f);

        play.Step("every world's rope starts on its own colour, and hangs from its chain of twelve links");
        for (int world = 0; world < experience.Worlds.Count; world++)
        {
            var own = experience.RopeOf(world)!;
            // The starting colour wraps round the palette: with five colours, world 7 would start
            // on colour 2.
            play.ExpectEqual(world % experience.Palette.Count, own.savedColorIndex);
            // The last world has no view of its own in the scene: the copy it is given brings its sky and rope.
            var view = BricksWorldManager.GetInstance()!.allViews[world];
            play.Expect(own.Transform.Parent == view.Transform, $"world {world}'s rope hangs from its view");
            play.Expect(
                view.SceneObject.GetInChildren<BrickBackground>() is not null,
                $"world {world}'s view has a sky"
            );
        }
        play.Expect(rope.SceneObject.Transform.Find("Links/BodyModule 00") is not null, "the first link");
        play.Expect(rope.SceneObject.Transform.Find("Links/BodyModule 11") is not null, "the twelfth link");
        play.Expect(rope.SceneObject.Transform.Find("Links/BodyModule 12") is null, "no thirteenth link");

        play.Step("a finger held still on the ring pulls it taut under the anchor; letting go frees it");
        var anchor0 = rope.ropeBase.Transform.Position.XY;
        // Read before the press, because the press itself drops a brick: the count below is one
        // higher although the ring is only held still.
        int before = experience.Bricks.Count;
        await play.MoveMouse(play.ScreenPoint(ring.Transform.Position.XY));
        play.Down(MouseButton.Left);
        await play.Seconds(1.6f);
        play.ExpectEqual(RopeInputState.Holded, rope.controller.inputState);
        play.ExpectEqual(BodyKind.Kinematic, ring.body.Kind);
        float held = Vector2.Distance(anchor0, ring.Transform.Position.XY);
        // The finger stays where the ring was, yet the ring must end within 0.1 of RestLength from
        // the anchor.
        play.Expect(MathF.Abs(held - rope.RestLength) < 0.1f, $"the ring held under the anchor, {held} from it");
        play.ExpectEqual(before + 1, experience.Bricks.Count);
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.ExpectEqual(BodyKind.Dynamic, ring.body.Kind);
        play.ExpectEqual(RopeInputState.None, rope.controller.inputState);
        await play.Seconds(1f);

        play.Step("a pull of less than the opening drops the press's brick and no more");
        int colour = rope.savedColorIndex;
        int count = experience.Bricks.Count;
        var start = ring.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(start));
        play.Down(MouseButton.Left);
        // A glide of 0.4 seconds makes 24 moves. The wait after it gives bricks time to pour if
        // these 3 units had opened the rope, so a count of just one more means something.
        await Glide(play, start, start - new Vector2(0f, 3f), 0.4f);
        await play.Seconds(1.5f);
        play.ExpectEqual(count + 1, experience.Bricks.Count);
        play.Expect(!rope.ropeBase.opened, "the rope to stay closed");
        play.Up(MouseButton.Left);
        await play.Frames(2);
        // The colour moves on at the release, not at the press, and goes from the last one back to
        // 0.
        play.ExpectEqual((colour + 1) % experience.Palette.Count, rope.savedColorIndex);
        await play.Seconds(1f);

        play.Step("a pull past the opening pours bricks, never two within a tenth of a second");
        // Read before the press and compared only in the next step, so the single twang allowed
        // covers the whole hold: the pull that opens the rope, the pour and the long pull down.
        int twangs = Audio.PostCount("sfx_experience_bricks_rope_engage");
        colour = rope.savedColorIndex;
        count = experience.Bricks.Count;
        start = ring.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(start));
        play.Down(MouseButton.Left);
        var pulled = start - new Vector2(0.5f, 5f);
        await Glide(play, start, pulled, 0.3f);
        var spawnTimes = new List<float>();
        // Taken after the glide, so the press's brick and those poured on the way down are not
        // timed; the 150 frames below record only later arrivals.
        int seen = experience.Bricks.Count;
        for (int frame = 0; frame < 150; frame++)
        {
            await play.Frames(1);
            if (experience.Bricks.Count > seen)
            {
                spawnTimes.Add(Time.Now);
                seen = experience.Bricks.Count;
            }
        }
        play.Expect(rope.ropeBase.opened, "the rope to open");
        play.Expect(spawnTimes.Count >= 3, $"bricks to pour, not {spawnTimes.Count}");
        // The limit sits just under 0.1 so that a gap of a tenth, worked out by subtracting two
        // floats, still passes.
        for (int i = 1; i < spawnTimes.Count; i++)
            play.Expect(spawnTimes[i] - spawnTimes[i - 1] > 0.099f, "a tenth of a second between two poured bricks");
        // Height picks out the bricks still high up, where the pour comes from, and leaves out
        // those built lower down. They must have the colour read before the press, since the ring
        // keeps it until it is let go.
        foreach (var brick in experience.Bricks)
            if (brick.Transform.Position.Y > 6f)
                play.ExpectEqual(colour, brick.ColourIndex);
        play.Shot("pouring");

        play.Step("pulled far below, the ring stops at the rope's reach, with one twang since it first got there");
        var anchor = rope.ropeBase.Transform.Position.XY;
        // Goes on from where the last glide ended, with the button still down. The target lies 20
        // units under the anchor, so the mouse ends far from the ring and the rope alone decides
        // where the ring stops.
        await Glide(play, pulled, anchor - new Vector2(0f, 20f), 0.3f);
        await play.Frames(20);
        float reach = Vector2.Distance(anchor, ring.Transform.Position.XY);
        play.Expect(
            MathF.Abs(reach - BrickRope.ROPE_RADIUS_DISTANCE) < 0.05f,
            $"the ring at the rope's reach, not {reach}"
        );
        play.ExpectEqual(twangs + 1, Audio.PostCount("sfx_experience_bricks_rope_engage"));
        play.Shot("taut");

        play.Step("letting go closes the rope, stops the pour and moves the ring on a colour");
        play.Up(MouseButton.Left);
        await play.Frames(3);
        play.ExpectEqual((colour + 1) % experience.Palette.Count, rope.savedColorIndex);
        // The count is read only after this pause, so a brick arriving right at the release is not
        // taken for a pour that went on.
        await play.Seconds(0.3f);
        count = experience.Bricks.Count;
        await play.Seconds(1f);
        play.ExpectEqual(count, experience.Bricks.Count);
        play.Expect(!rope.ropeBase.opened, "the rope to close again");
        // The ring may still be swinging, so it need only come within 1.5 of its resting length.
        await play.Until(() => Vector2.Distance(anchor, ring.Transform.Position.XY) < rope.RestLength + 1.5f);
        play.Shot("swinging");

        play.Step("on a squarer window the rope still hangs in view and pours");
        await play.Resize(1024, 768);
        await play.Frames(2);
        // Read after the resize, as the same world point falls on another pixel in the new window.
        // What this step shows is judged from its shot.
        start = ring.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(start));
        play.Down(MouseButton.Left);
        await Glide(play, start, start - new Vector2(0.5f, 5f), 0.3f);
        await play.Seconds(1.5f);
        play.Shot("pouring-1024");
        play.Up(MouseButton.Left);
        await play.Seconds(0.5f);
    }

    /// <summary>Moves the held mouse from one world point to another over a while, a frame at a time.</summary>
    private static async Task Glide(Player play, Vector2 from, Vector2 to, float seconds)
    {
        // At 60 moves a second, 0.3 seconds gives 18. The lower bound of 1 matters for very short
        // times: 0.01 seconds would round down to 0, and the mouse would never reach the target.
        int frames = Math.Max(1, (int)(seconds * 60f));
        // Counts from 1 because callers have already put the mouse at the start, and up to frames
        // so that the last move lands exactly on the target. The screen point is worked out anew
        // for each move.
        for (int i = 1; i <= frames; i++)
            await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(from, to, i / (float)frames)));
    }
}

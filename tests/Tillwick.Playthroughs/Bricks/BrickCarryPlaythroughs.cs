/*
 * Drags one brick to the window's right side under changing conditions and checks where the brick
 * and the camera end up. It first holds the brick there with passing off, then turns on the static
 * PASS_BRICKS_TO_WORLDS, brings the brick near the side and back, and at last holds it there until
 * it is carried over. Hold and NearTheSideAndBack move the mouse, and ExpectLiftedShadow checks
 * the floating group while the button is still down. The parts build on one another: each starts
 * from where the brick came to rest before.
 */
using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>With bricks allowed to pass between worlds, a brick held at the window's side goes on with the camera.</summary>
internal static class BrickCarryPlaythroughs
{
    [Playthrough("bricks-carry", Scene = "BricksExperience")]
    public static async Task ABrickHeldAtTheSideIsCarriedToTheNextWorld(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding, 30f);
        var cam = experience.Cam;
        Brick? brick = null;
        // There is no break, so the last movable brick of the first world in the list is taken.
        foreach (var candidate in experience.Bricks)
            if (candidate.movable && candidate.World == experience.Worlds[0])
                brick = candidate;
        play.Expect(brick is not null, "a brick from the intro in the first world");
        // The position is the brick's left edge, as the wall check below adds the width to it; the
        // grab point lies half a unit in from there and one unit up.
        var grab = brick!.Transform.Position.XY + new Vector2(0.5f, 1f);

        play.Step("without leave to pass, a brick held at the side stays in its world");
        await Hold(play, grab, 0.8f);
        play.ExpectEqual(0, cam.CurrentWorld);
        await play.Until(() => brick.IsResting);
        play.ExpectEqual(experience.Worlds[0], brick.World);

        // The flag is static and would outlast this playthrough, so the finally block turns it off
        // even when a check fails.
        BricksExperience.PASS_BRICKS_TO_WORLDS = true;
        try
        {
            play.Step(
                "brought near the side, the bricks lift with their shadow; brought back in, they come down again"
            );
            await NearTheSideAndBack(play, brick);
            play.ExpectEqual(0, cam.CurrentWorld);
            await play.Until(() => brick.IsResting);
            play.ExpectEqual(experience.Worlds[0], brick.World);
            play.Expect(brick.Get<BrickShadow>()!.Enabled, "the brick's own shadow back once it lands");

            play.Step("with leave, a third of a second at the side takes it, and the camera, to the next world");
            // The brick has been put down since the first grab, so its point is worked out again.
            grab = brick.Transform.Position.XY + new Vector2(0.5f, 1f);
            // Counted beforehand, because the intro and the earlier drags may already have played
            // this sound.
            int selects = Audio.PostCount("sfx_experience_bricks_select");
            await Hold(play, grab, 1.2f, atTheSide: () => ExpectLiftedShadow(play, brick));
            // The wait asks for both the new world and a camera at rest, so the checks below do
            // not run in mid-move.
            await play.Until(() => cam.CurrentWorld == 1 && !cam.IsMoving);
            await play.Until(() => brick.IsResting);
            play.ExpectEqual(experience.Worlds[1], brick.World);
            var next = experience.Worlds[1];
            var x = brick.Transform.Position.X;
            play.Expect(
                x >= next.Left && x + brick.Width <= next.Right,
                $"the brick between the next world's walls, not at {brick.LocalPosition}"
            );
            await play.UntilText("World: 01");
            play.Expect(
                Audio.PostCount("sfx_experience_bricks_select") > selects,
                "the camera's move to sound as a flick's"
            );
            play.ExpectEqual("song1", Audio.GetState("bricks_music"));
            play.Expect(brick.Group is null, "landed, the brick is its own again");
            play.Expect(brick.Get<BrickShadow>()!.Enabled, "and casts its own shadow again");
            play.Shot("carried");
        }
        finally
        {
            BricksExperience.PASS_BRICKS_TO_WORLDS = false;
        }
    }

    /// <summary>
    /// Takes the brick towards the window's right side, the finger a little way from it, short of where the camera
    /// would go on, checks that it floats there, and brings it back in before letting go.
    /// </summary>
    private static async Task NearTheSideAndBack(Player play, Brick brick)
    {
        var grab = brick.Transform.Position.XY + new Vector2(0.5f, 1f);
        var from = play.ScreenPoint(grab);
        // 30 pixels from the side is near enough to lift the bricks but not to send the camera on;
        // Hold goes to 4 pixels.
        var near = new Vector2(Screen.Width - 30f, from.Y - 40f);
        await play.MoveMouse(from);
        play.Down(MouseButton.Left);
        // Twenty small moves make a drag of it instead of one jump, and the last, at 20/20, lands
        // exactly on the target.
        for (int i = 1; i <= 20; i++)
            await play.MoveMouse(Vector2.Lerp(from, near, i / 20f));
        await play.Seconds(0.3f);
        ExpectLiftedShadow(play, brick);
        play.Shot("lifted");
        var back = near - new Vector2(300f, 0f);
        for (int i = 1; i <= 10; i++)
            await play.MoveMouse(Vector2.Lerp(near, back, i / 10f));
        await play.Frames(3);
        // The pattern also fails on a null group, so this shows the brick still in hand, just no
        // longer floating. It has to come before the button is let go, as a landed brick has no
        // group.
        play.Expect(brick.Group is { floating: false }, "the bricks down again in hand, brought back in");
        play.Up(MouseButton.Left);
        await play.Frames(2);
    }

    /// <summary>Lifted over the worlds, the group casts one shadow of its bricks, further off than theirs, and they none.</summary>
    private static void ExpectLiftedShadow(Player play, Brick brick)
    {
        play.Expect(brick.Group is { floating: true }, "the brick floats in its group at the side");
        var group = brick.Group!;
        play.Expect(group.shadow is { Enabled: true }, "the floating group shows its shadow");
        var shadow = group.shadow!;
        // The group's shadow needs one copy per sprite, not per brick: two bricks with three
        // sprites each would make six.
        int drawings = 0;
        foreach (var member in group.Bricks)
            if (member is Brick carried)
                drawings += carried.Picture.spriteRenderers.Count;
        play.ExpectEqual(drawings, shadow.shadows.Count);
        play.Expect(!brick.Get<BrickShadow>()!.Enabled, "the brick's own shadow gives way to the group's");
        // The shadow at index 0 is measured against the renderer at index 0, the two lists running
        // in parallel.
        var offset = shadow.shadows[0].Transform.Position - shadow.renderers[0].Transform.Position;
        play.Expect(offset.X > BrickShadow.SHADOW_X_OFFSET * 2f, $"the lifted shadow falls further off, not {offset}");
    }

    /// <summary>Takes what is at a world point, carries it to the window's right side, waits there and lets go.</summary>
    private static async Task Hold(Player play, Vector2 grab, float seconds, Action? atTheSide = null)
    {
        var from = play.ScreenPoint(grab);
        var to = new Vector2(Screen.Width - 4f, from.Y);
        await play.MoveMouse(from);
        play.Down(MouseButton.Left);
        for (int i = 1; i <= 20; i++)
            await play.MoveMouse(Vector2.Lerp(from, to, i / 20f));
        // The wait is split so that the check falls in its middle: of 1.2 s, 0.6 s pass first,
        // more than the third of a second that passing takes, and the brick must still be
        // floating.
        await play.Seconds(seconds * 0.5f);
        if (atTheSide is not null)
        {
            atTheSide();
            play.Shot("at-the-side");
        }
        await play.Seconds(seconds * 0.5f);
        play.Up(MouseButton.Left);
        await play.Frames(2);
    }
}

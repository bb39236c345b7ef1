/*
 * Plays the sheep field and then the counting game, at two window sizes, coming from the home's
 * card and going back to it. Field works on a flock that keeps walking, so its touches first ask a
 * raycast which sheep or bell would take them, through IsFreeToTouch, PressOn and TapTheBell. A
 * sheep's state is checked by comparing currentState with that sheep's own state objects. Sounds
 * are checked by reading Audio.PostCount before and after, as the counts run on. FenceGame then
 * loses once on purpose and wins with ten timed jumps.
 */
using Tillwick.Experiences.Sheep;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// The sheep experience from the home's card: three sheep come first and never more than twelve, a thrown one
/// bounces and walks on, the bell wakes a sleeper; then the counting game, where a miss starts the sheep again with
/// its count kept, and ten jumps are counted aloud before the view fades and the game begins anew.
/// </summary>
public static class SheepPlaythroughs
{
    [Playthrough("sheep-field-and-fence", Scene = "Home")]
    public static Task OnAWideWindow(Player play) => FieldAndFence(play, "wide");

    [Playthrough("sheep-field-and-fence-4x3", Scene = "Home")]
    public static async Task OnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await FieldAndFence(play, "4x3");
    }

    private static async Task FieldAndFence(Player play, string window)
    {
        await HomeCard.Open(play, "exp_sheep", "Sheep3DExperience");
        await PlayFieldAndFence(play, window);
        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>The field played until the flock is whole, then the counting game to a win, and back to the field.</summary>
    internal static async Task PlayFieldAndFence(Player play, string window)
    {
        var field = await play.UntilFound<SheepController>();
        await Field(play, field, window);

        play.Step("the fence button opens the counting game");
        await play.Click("Screen/ToGame");
        var game = await play.UntilFound<SheepMinigame>();
        await FenceGame(play, game, window);

        play.Step("the field button goes back to the field");
        await play.Click("Screen/ToField");
        await play.Until(() => field.SceneObject.IsActive);
    }

    private static async Task Field(Player play, SheepController field, string window)
    {
        play.Step("three sheep come first, all in view");
        // The first count above zero must already be three, so the first sheep have to come
        // together and not one by one.
        await play.Until(() => field.GetSpawnCount() > 0);
        play.ExpectEqual(3, field.listOfSheeps.Count);
        foreach (var sheep in field.listOfSheeps)
            play.Expect(sheep.IsInView(), $"{sheep.SceneObject.Name} starts in view");
        await play.Seconds(1f);
        play.Shot($"{window}-field");

        play.Step("a quick tap startles a sheep, and it walks on a moment later");
        var tapped = field.listOfSheeps[1];
        await play.Until(() => IsFreeToTouch(play, tapped));
        // The grip point is worked out again after the wait, because the sheep has been walking
        // meanwhile.
        await play.ClickAt(Grip(play, tapped));
        play.Expect(tapped.currentState == tapped.tapState, "the tapped sheep is startled");
        await play.Until(() => tapped.currentState == tapped.walkingState, 1f);

        play.Step("a press held still lifts a sheep, and letting go drops it");
        var lifted = field.listOfSheeps[2];
        await PressOn(play, lifted);
        // Holding for 0.3 seconds without moving is what sets this press apart from the quick tap
        // above.
        await play.Seconds(0.3f);
        play.Expect(
            lifted.currentState == lifted.draggingState,
            $"the held sheep dangles, not {lifted.currentState.Kind}"
        );
        play.Up(MouseButton.Left);
        await play.Frames(2);
        // Two frames after release the sheep may still be falling or may already be in its tap
        // state, so either passes.
        play.Expect(
            lifted.currentState == lifted.fallingState || lifted.currentState == lifted.tapState,
            "the let-go sheep drops to its line"
        );
        await play.Until(() => lifted.currentState == lifted.walkingState, 5f);

        play.Step("a thrown sheep bounces and walks on");
        var thrown = field.listOfSheeps[0];
        // Sheep may have bounced earlier, so only a rise above this number counts as a bounce of
        // the thrown one.
        int bounces = Audio.PostCount(Sheep.BounceSound);
        var at = await PressOn(play, thrown);
        await play.Frames(2);
        // Six moves of 0.1 across and 0.3 up end 0.6 and 1.8 units from the pressed point. The
        // button is let go straight after the last move, so the sheep leaves the hand with speed.
        for (int step = 1; step <= 6; step++)
            await play.MoveMouse(play.ScreenPoint(at + new Vector2(0.1f * step, 0.3f * step)));
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.Expect(thrown.currentState == thrown.fallingState, "the sheep flies");
        await play.Seconds(0.3f);
        play.Shot($"{window}-thrown");
        await play.Until(() => thrown.currentState == thrown.walkingState, 10f);
        play.Expect(Audio.PostCount(Sheep.BounceSound) > bounces, "the sheep bounced before it walked on");

        play.Step("the bell wakes a sleeping sheep and leaves a walking one be");
        Sheep? sleeper = null;
        Sheep? walker = null;
        // Both sheep are picked in the same check, so they are walking and in view at the same
        // moment. The second search leaves out the first sheep, or both could be the same one.
        await play.Until(() =>
        {
            sleeper = field.listOfSheeps.Find(sheep => sheep.currentState == sheep.walkingState && sheep.IsInView());
            walker = field.listOfSheeps.Find(sheep =>
                sheep != sleeper && sheep.currentState == sheep.walkingState && sheep.IsInView()
            );
            return sleeper is not null && walker is not null;
        });
        // The sheep is put to sleep directly, as waiting for one to doze off would take an unknown
        // time.
        sleeper!.SwitchState(sleeper.sleepingState);
        await play.Seconds(1.5f);
        play.Shot($"{window}-asleep");
        int rung = Audio.PostCount(SheepController.BellSound);
        await TapTheBell(play);
        // The start is checked one frame after the tap, because the sheep goes on to walking soon
        // afterwards, within the two seconds allowed below.
        await play.Frames(1);
        play.Expect(Audio.PostCount(SheepController.BellSound) > rung, "the bell rings");
        play.Expect(
            sleeper.currentState == sleeper.tapState,
            $"the sleeper wakes with a start, not {sleeper.currentState.Kind}"
        );
        play.Expect(walker!.currentState != walker.tapState, "the walker walks on");
        await play.Until(() => sleeper.currentState == sleeper.walkingState, 2f);

        play.Step("hordes keep coming, never more than twelve");
        await play.Until(() => field.GetSpawnCount() >= field.maxSheeps, 90f);
        // Ten more seconds with a full flock give another horde time to come, which would push the
        // counts past the limit.
        await play.Seconds(10f);
        play.ExpectEqual(field.maxSheeps, field.listOfSheeps.Count);
        // The scene's children are counted besides the list, so a sheep dropped from the list but
        // left in the scene would be noticed.
        play.ExpectEqual(field.maxSheeps, field.gameScene.ChildCount);
        play.Shot($"{window}-flock");
    }

    /// <summary>
    /// Presses on a sheep once no other walks in front of it, as a child waits for the one it wants; the flock walks
    /// on while the pointer moves, so the press waits again if another came between. Answers the point pressed.
    /// </summary>
    private static async Task<Vector2> PressOn(Player play, Sheep sheep)
    {
        // Each try waits for a free sheep, moves the pointer there and looks again. If the sheep
        // has walked off or another has come in front, the try is given up and a new point is
        // taken. The point returned is in world units, so a throw can be measured from it.
        for (int tries = 0; tries < 20; tries++)
        {
            await play.Until(() => IsFreeToTouch(play, sheep));
            var at = sheep.Transform.Position.XY + GripHeight;
            await play.MoveMouse(play.ScreenPoint(at));
            if (EventSystem.Raycast(play.ScreenPoint(at)).Target?.GetInParents<Sheep>() != sheep)
                continue;
            play.Down(MouseButton.Left);
            return at;
        }
        // Reached only when all twenty tries were blocked, and then it fails the playthrough.
        play.Expect(false, $"no other sheep keeps walking in front of {sheep.SceneObject.Name}");
        return default;
    }

    /// <summary>Taps the bell once no sheep walking past it is where the finger comes down, as they take the tap there.</summary>
    private static async Task TapTheBell(Player play)
    {
        var bell = (await play.UntilFound("BellPost/Bell")).Get<Collider2D>()!;
        var at = play.ScreenPoint(bell.Transform.Position.XY + new Vector2(0f, -0.6f));
        play.Step("tap the bell");
        // The bell stays where it is, so the same point is tried up to 200 times, and the mouse
        // move is the only wait between two blocked tries.
        for (int tries = 0; tries < 200; tries++)
        {
            await play.MoveMouse(at);
            if (EventSystem.Raycast(at).Target?.GetInParents<Collider2D>() != bell)
                continue;
            // The button goes down in the same step as the raycast, with no wait between them in
            // which a sheep could walk in front. One frame passes before it is let go.
            play.Down(MouseButton.Left);
            await play.Frames(1);
            play.Up(MouseButton.Left);
            return;
        }
        play.Expect(false, "the sheep let the bell be tapped");
    }

    /// <summary>Where a finger takes a sheep: on its back, above its feet.</summary>
    private static Vector2 Grip(Player play, Sheep sheep) => play.ScreenPoint(sheep.Transform.Position.XY + GripHeight);

    /// <summary>
    /// In world units above the sheep's own position, so it is added before the change to screen
    /// points.
    /// </summary>
    private static readonly Vector2 GripHeight = new(0f, 0.7f);

    /// <summary>A walking sheep in view that no other walks in front of, so that a finger there takes this one.</summary>
    private static bool IsFreeToTouch(Player play, Sheep sheep) =>
        sheep.currentState == sheep.walkingState
        && sheep.IsInView()
        && EventSystem.Raycast(Grip(play, sheep)).Target?.GetInParents<Sheep>() == sheep;

    private static async Task FenceGame(Player play, SheepMinigame game, string window)
    {
        play.Step("the sheep runs in after the opening");
        await play.Until(() => game.playedIntro, 5f);
        // Taken as shares of the window, half across and 0.3 of the height, so the tap fits both
        // window sizes.
        var tap = new Vector2(Screen.Width / 2f, Screen.Height * 0.3f);

        play.Step("left alone, the sheep hits the fence, falls over and starts again with its count kept");
        await play.Until(() => game.hit, 15f);
        await play.Frames(10);
        play.Shot($"{window}-hit");
        await play.Until(() => !game.hit, 5f);
        play.ExpectEqual(0, game.Counted);
        // The sheep runs towards smaller X, so its start lies more than 4 units to the right of
        // the fence.
        play.Expect(game.sheep.Position.X > game.fencePosition.Position.X + 4f, "the sheep is back at the start");

        for (int jump = 1; jump <= 10; jump++)
        {
            play.Step($"jump {jump}");
            // Read before the jump, as the number has to be said exactly once more for it.
            int said = Audio.PostCount(SheepMinigame.NumberSound(jump));
            float speed = game.CurrentSpeed;
            // Taps when the sheep is still before the fence, with a gap of at most half its speed,
            // so a faster sheep jumps from further away. After nine jumps the speed is 2.6 and the
            // tap may come from 1.3 units; after one it is 1 and the tap waits for 0.5. A sheep
            // that is down or in the air is left alone.
            await play.Until(
                () =>
                    !game.hit
                    && !game.jumping
                    && game.sheep.Position.X - game.fencePosition.Position.X is > 0f and var gap
                    && gap <= speed * 0.5f,
                20f
            );
            await play.ClickAt(tap);
            await play.Until(() => game.Counted == jump, 3f);
            play.ExpectEqual(said + 1, Audio.PostCount(SheepMinigame.NumberSound(jump)));
            // Each counted jump after the first adds 0.2: the speed is 1 after the first, 1.2
            // after the second and 2.6 after the ninth. The tenth wins, so no speed is checked for
            // it.
            if (jump < 10)
                play.ExpectEqual(1f + 0.2f * (jump - 1), game.CurrentSpeed);
            if (jump == 3)
            {
                await play.Seconds(0.4f);
                play.Shot($"{window}-three");
            }
        }

        play.Step("the tenth jump wins: the view draws back, fades out and the game starts over");
        play.Expect(game.win, "the game is won");
        await play.Seconds(1.5f);
        play.Shot($"{window}-won");
        // The three waits follow the restart in order: the curtain closes, count and win are
        // cleared behind it, then it opens and the opening has played again.
        await play.Until(() => game.blackCurtain.Color.A >= 0.99f, 6f);
        await play.Until(() => game.Counted == 0 && !game.win, 6f);
        await play.Until(() => game.blackCurtain.Color.A <= 0.01f && game.playedIntro, 10f);
        // Wins outlasts the restart that clears the count, and the camera must be back at exactly
        // its first depth.
        play.ExpectEqual(1, game.Wins);
        play.ExpectEqual(game.initialCamZPosition, game.cam.Transform.Position.Z);
        await play.Seconds(0.5f);
        play.Shot($"{window}-again");
    }
}

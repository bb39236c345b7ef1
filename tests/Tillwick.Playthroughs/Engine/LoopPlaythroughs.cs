/*
 * Puts a Wanderer through input in one demo scene to check what the loop guarantees: an exception
 * ends only the call that threw it, equal seed and input give equal state, a rebound key outlives
 * a restart, and held input is let go when a gamepad or the focus is lost. Two scenarios continue
 * after play.Restart in a second method, and what must cross over travels in play.Notes or in the
 * Wanderer's saved bindings.
 */
namespace Tillwick.Playthroughs.Engine;

/// <summary>What the loop and the input promise to every game.</summary>
public static class LoopPlaythroughs
{
    private const string Scene = "WanderDemo";

    [Playthrough("engine-exceptions", Scene = Scene)]
    public static async Task AnExceptionEndsOnlyItsOwnCall(Player play)
    {
        var wanderer = await play.UntilFound<Wanderer>();
        new SceneObject("Butterfingers", wanderer.Transform).Add<Fumbler>();
        await play.Hold(1f, Key.D);

        await play.ExpectLog("Wanderer/Butterfingers");
        await play.ExpectLog("dropped in an update");
        await play.ExpectLog("dropped in a routine");
        // One second at one unit a second makes 1 unit. The narrow tolerance shows that the
        // child's exception in every update cost its parent no movement.
        play.Expect(MathF.Abs(wanderer.Transform.Position.X - 1f) < 0.001f);
    }

    [Playthrough("engine-same-seed", Scene = Scene)]
    public static async Task TheSameSeedAndInputEndInTheSameState(Player play)
    {
        play.Notes["state"] = await Wander(play);
        // The compared text includes the wall clock, so the second run has to begin at the same
        // moment as well as from the same seed.
        play.Restart(WanderAgain, sameMoment: true);
    }

    [Playthrough("engine-rebinding", Scene = Scene)]
    public static async Task AReboundKeyStaysSoAfterARestart(Player play)
    {
        var wanderer = await play.UntilFound<Wanderer>();
        // The capture takes the next keyboard control as the new binding, so the J pressed below
        // rebinds the hop. Wanderer saves it in OnQuit and loads it in OnEnable.
        InputCapture.Start(wanderer.Hop.Bindings[0], control => control.Device is Keyboard, _ => { });
        await play.Press(Key.J);
        play.Restart(HopWithTheNewKey);
    }

    [Playthrough("engine-letting-go", Scene = Scene)]
    public static async Task UnpluggingOrLosingTheFocusReleasesWhatIsHeld(Player play)
    {
        var wanderer = await play.UntilFound<Wanderer>();
        play.SetStick(Vector2.UnitX);
        play.Down(GamepadButton.South);
        await play.Seconds(1f);
        play.Expect(wanderer.Hop.IsHeld);
        await play.UnplugGamepad();
        play.Expect(wanderer.Hop.WasReleased);
        await ExpectAtRest(play, wanderer);

        await play.Press(GamepadButton.South);
        play.ExpectEqual(2, wanderer.Hops);

        play.Down(Key.W);
        await play.Seconds(1f);
        await play.SetFocus(false);
        await ExpectAtRest(play, wanderer);
    }

    private static async Task WanderAgain(Player play) => play.ExpectEqual(play.Notes["state"], await Wander(play));

    private static async Task<string> Wander(Player play)
    {
        var wanderer = await play.UntilFound<Wanderer>();
        for (var i = 0; i < 10; i++)
        {
            await play.Hold(0.2f, Key.W, Key.Space);
            await play.HoldStick(0.3f, new Vector2(0.7f, -0.2f));
        }
        play.ExpectEqual(10, wanderer.Hops);
        // The R and O formats keep full precision, so even the smallest drift between the runs
        // changes the text.
        return $"{wanderer.Transform.Position:R} at {Time.Now:R} on {Time.WallClock:O}";
    }

    private static async Task HopWithTheNewKey(Player play)
    {
        var wanderer = await play.UntilFound<Wanderer>();
        await play.Press(Key.Space);
        play.ExpectEqual(0, wanderer.Hops);
        await play.Press(Key.J);
        play.ExpectEqual(1, wanderer.Hops);
    }

    private static async Task ExpectAtRest(Player play, Wanderer wanderer)
    {
        // A hop lands at most 0.5 s after its press, and both callers let a full second pass
        // first, so no late hop can move the Wanderer during this check.
        var place = wanderer.Transform.Position;
        await play.Seconds(1f);
        play.ExpectEqual(place, wanderer.Transform.Position);
    }

    [ExecutionOrder(-1)]
    private sealed class Fumbler : Component
    {
        protected override void OnStart() => StartRoutine(Fumble());

        protected override void OnUpdate() => throw new InvalidOperationException("dropped in an update");

        private static IEnumerator<Wait> Fumble()
        {
            // Yielding first makes the exception come when the loop resumes the routine, not
            // inside OnStart.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("dropped in a routine");
        }
    }
}

/*
 * Walks through the dinosaurs' valley from left to right and back, testing one creature or toy at
 * a time. TheValley opens the scene from the home and leaves it again, while PlayTheValley does
 * the playing and expects the valley to be open and at its left end. Between stops ScrollTo drags
 * the sky until the next target is in view, so the order of the stops matters to how far it must
 * travel. Sounds are checked by comparing post counts before and after an action, and timings by
 * Time.Now.
 */
using Tillwick.Experiences.Dinosaurs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// Plays the dinosaurs' valley from its home card: the valley scrolls and springs back at its ends, three quick taps
/// hatch an egg, thrown meat is eaten and returns, the piano, volcano, pterodactyl and green dinosaur answer, the
/// sleeper mumbles, and two grown-ups drop in by parachute one after the other.
/// </summary>
public static class DinosaurPlaythroughs
{
    /// <summary>
    /// World point around which the scrolling drags are centred, so they run level at height 4.6.
    /// </summary>
    private static readonly Vector2 SkyRow = new(0f, 4.6f);
    /// <summary>
    /// Subtracted from the scroll target: a pterodactyl at local x 20 asks for a scroll of -23 and
    /// so shows about 3 units left of the middle.
    /// </summary>
    private const float PteroLead = 3f;

    [Playthrough("dino-road", Scene = "Home", IsLong = true)]
    public static Task TheValleyOnAWideWindow(Player play) => TheValley(play, "wide");

    [Playthrough("dino-road-4x3", Scene = "Home", IsLong = true)]
    public static async Task TheValleyOnASquarerWindow(Player play)
    {
        await play.Resize(1024, 768);
        await TheValley(play, "4x3");
    }

    private static async Task TheValley(Player play, string window)
    {
        play.Step("the dinosaurs' card opens the valley");
        await HomeCards.Open(play, "exp_dino", "DinoExperience");
        await PlayTheValley(play, window);
        play.Step("the back button returns to the home");
        await play.Click("Screen/Back");
        await play.UntilScene("Home");
    }

    /// <summary>The valley from one end to the other: both eggs, the meat, the piano, the volcano, the pterodactyl, the green dinosaur, the parachutes and the sleeper.</summary>
    internal static async Task PlayTheValley(Player play, string window)
    {
        var scroll = await play.UntilFound<DinoExperienceScroll>();
        var picker = await play.UntilFound<DinoAvatarPicker>();
        await play.Seconds(1.5f);
        play.Shot($"{window}-valley");

        play.Step("a drag past the left end springs back to it");
        // The valley rests at 0 at its left end and goes negative further on, so a drag to the
        // right from here pulls it past the end.
        await play.DragWorld(SkyRow, SkyRow + new Vector2(3f, 0f), 0.4f);
        play.Expect(X(scroll) > 0.5f, "the valley followed the finger past its end");
        await play.Until(() => MathF.Abs(X(scroll)) < 0.02f && !scroll.dragging, 3f);

        play.Step("three quick taps hatch an egg");
        var egg = play.Find("EggLeft/Egg")!.Get<DinoEgg>()!;
        var baby = egg.dino;
        for (int i = 0; i < 3; i++)
        {
            // The click lands 0.7 above the egg's own position, and six frames between taps keep
            // them quick enough to count together.
            await play.ClickWorld(egg.Transform.Position.XY + new Vector2(0f, 0.7f));
            await play.Frames(6);
        }
        play.Expect(egg.broken, "the third tap opens the egg");
        await play.Until(() => baby.IsActive(), 2f);
        await play.Seconds(0.8f);
        play.Shot($"{window}-hatched");

        play.Step(
            "a slow press is no tap; the other egg, carried up high and let go, falls as a body and breaks on the ground"
        );
        var other = play.Find("EggRight/Egg")!.Get<DinoEgg>()!;
        var grip = other.Transform.Position.XY + new Vector2(0f, 0.7f);
        await play.MoveMouse(play.ScreenPoint(grip));
        play.Down(MouseButton.Left);
        // Holding for 0.4 s makes this a press and not a tap, so the counter must stay at 0.
        await play.Seconds(0.4f);
        play.Up(MouseButton.Left);
        await play.Frames(2);
        play.ExpectEqual(0, other.tapCounter);

        play.Step("an egg slammed into the ground while still held does not break, nor once let go at rest");
        // Taken while the egg still rests on the ground, to tell later whether the held egg really
        // came back down.
        var ground = other.Transform.Position.Y;
        await play.MoveMouse(play.ScreenPoint(grip));
        play.Down(MouseButton.Left);
        for (int i = 1; i <= 20; i++)
        {
            await play.MoveMouse(play.ScreenPoint(grip + new Vector2(0f, 3.5f * i / 20f)));
            await play.Frames(1);
        }
        await play.Seconds(0.4f);
        var fastest = 0f;
        for (int i = 1; i <= 30; i++)
        {
            // The pointer comes down within three frames, at 1.33, -0.83 and then -3 relative to
            // the grip. For the other 27 frames it stays 3 units below the grip, pressing the egg
            // to the ground.
            var down = MathF.Min(1f, i / 3f);
            await play.MoveMouse(play.ScreenPoint(grip + new Vector2(0f, 3.5f - 6.5f * down)));
            await play.Frames(1);
            // The peak is kept because the landing itself takes the speed away.
            fastest = MathF.Max(fastest, other.body.Velocity.Length());
        }
        // Without proof that the egg was faster than the breaking speed, its staying whole would
        // say nothing about being held.
        play.Expect(fastest > DinoEgg.BREAK_VALOCITY, $"the egg came down hard ({fastest:0.0} units a second)");
        play.Expect(other.Transform.Position.Y < ground + 1f, "the held egg reached the ground");
        play.Expect(!other.broken && !other.dino.IsActive(), "held, the egg stays whole however hard it lands");
        play.Up(MouseButton.Left);
        await play.Seconds(0.6f);
        play.Expect(!other.broken, "let go at rest on the ground, it stays whole");
        // The egg may have come to rest elsewhere after the slam, so the grip is worked out again.
        grip = other.Transform.Position.XY + new Vector2(0f, 0.7f);

        play.Step("carried up high and let go, the egg falls and breaks on the ground, its baby coming out there");
        // The hold at the top lets the egg come to rest in the hand, so that it drops instead of
        // being thrown.
        await play.DragWorld(grip, grip + new Vector2(0.5f, 4.5f), 0.8f, holdSeconds: 0.6f);
        play.Expect(other.body.Kind == BodyKind3D.Dynamic, "a carried egg is a body of its own");
        await play.Until(() => other.broken, 3f);
        play.Expect(other.dino.IsActive(), "its baby comes out where it broke");
        await play.Seconds(0.8f);
        play.Shot($"{window}-broken");

        play.Step("the hungry dinosaur eats thrown meat, and the meat comes back two seconds later");
        await ScrollTo(play, scroll, -6f);
        var meat = play.Find("Landscape/Meat")!.Get<DinoMeat>()!;
        var mouth = play.Find("Mouth")!;
        int chomps = Audio.PostCount(DinoMouth.EatSound);
        // Gives the moment of eating and not of letting go, because the 2 s until the meat returns
        // are counted from there.
        float eatenAt = await CarryIntoTheMouth(play, meat, mouth.Transform.Position.XY);
        play.Expect(eatenAt >= 0f, "the meat carried to the mouth is eaten on the way in");
        play.ExpectEqual(chomps + 1, Audio.PostCount(DinoMouth.EatSound));
        play.Expect(!meat.art.ActiveSelf, "the eaten meat is gone from sight");
        await play.Seconds(0.3f);
        play.Shot($"{window}-chomp");
        await play.Until(() => meat.canGetEaten, 3f);
        // The screenshot and the pause before it are already inside this span, as it runs from
        // eatenAt. The margin covers the frames between the event and its being seen.
        play.Expect(Time.Now - eatenAt is > 1.9f and < 2.2f, "the meat returns after 2 s");
        play.Expect(meat.art.ActiveSelf && meat.IsOnPlayArea(), "the meat is back on its rock");

        play.Step("each bone of the piano plays its own note, and the volcano erupts once at a time");
        await ScrollTo(play, scroll, -17f);
        var piano = play.Find("Piano")!.Get<DinoPianito>()!;
        // The count is read again for each key, so a key that stays silent or sounds twice fails
        // on its own click.
        foreach (var key in piano.keys)
        {
            int before = Audio.PostCount(key.keySFX);
            await play.ClickWorld(key.Transform.Position.XY + new Vector2(0f, 0.9f));
            await play.Frames(2);
            play.ExpectEqual(before + 1, Audio.PostCount(key.keySFX));
        }
        var volcano = play.Find("Landscape/Volcano")!.Get<Volcano>()!;
        var cone = volcano.Transform.Position.XY + new Vector2(0f, 4.5f);
        await play.ClickWorld(cone);
        await play.Until(() => volcano.IsErupting, 1f);
        await play.Seconds(0.6f);
        // How far the eruption has run before the second tap. A restart would throw this back
        // towards 0, so a later reading above it shows the same eruption going on.
        float into = volcano.ownAnimator.CurrentState().NormalizedTime;
        await play.ClickWorld(cone);
        await play.Frames(3);
        play.Expect(
            volcano.IsErupting && volcano.ownAnimator.CurrentState().NormalizedTime > into,
            "a tap mid-eruption does not restart it"
        );
        play.Shot($"{window}-erupting");
        await play.Until(() => !volcano.IsErupting, 4f);

        play.Step("the pterodactyl dashes when tapped, and not again mid-dash");
        var ptero = play.Find("Ptero")!.Get<DinoCloudPtero>()!;
        // Left of the middle, as it glides on to the right while the valley scrolls and dashes further when tapped.
        await ScrollTo(play, scroll, -ptero.Transform.LocalPosition.X - PteroLead);
        await play.ClickWorld(ptero.Transform.Position.XY);
        await play.Frames(2);
        play.Expect(ptero.Dashing, "the tapped pterodactyl dashes");
        // The time stamped by the first tap. If it is unchanged after a second tap 0.3 s later,
        // that tap was ignored.
        float dashedAt = ptero.tapTime;
        await play.Seconds(0.3f);
        await play.ClickWorld(ptero.Transform.Position.XY);
        await play.Frames(2);
        play.ExpectEqual(dashedAt, ptero.tapTime);

        play.Step("two taps on the green dinosaur bring a child to rock, and the snap after the last tap ends it");
        await ScrollTo(play, scroll, -28f);
        var green = play.Find("Green")!.Get<GreenDino>()!;
        var body = green.Transform.Position.XY + new Vector2(0f, 1.6f);
        await play.ClickWorld(body);
        await play.Frames(4);
        await play.ClickWorld(body);
        await play.Frames(4);
        play.Expect(green.playing && picker.rockerOnScreen, "a child rocks on the stage");
        await play.Seconds(1f);
        play.Shot($"{window}-rocking");
        await play.Until(() => !green.playing, 6f);

        play.Step("grown-ups drop in by parachute, one after the other");
        await ScrollTo(play, scroll, -33f);
        await play.Until(() => picker.parachuteOnScreen, 20f);
        // Read while a parachute is on screen. The sky must then clear before the next one shows,
        // and the count must have risen by exactly one, so two at once or a skipped one would
        // fail.
        int first = picker.parachutesSpawned;
        await play.Until(() => !picker.parachuteOnScreen, 15f);
        await play.Until(() => picker.parachuteOnScreen, 20f);
        play.ExpectEqual(first + 1, picker.parachutesSpawned);
        await play.Seconds(3f);
        play.Shot($"{window}-parachute");

        play.Step("the napping grown-up mumbles when tapped");
        // The sleeper is near the left end, so the valley goes all the way back. From -33 that
        // takes about five drags of 7 units, within ScrollTo's six tries.
        await ScrollTo(play, scroll, 0f);
        var sleeper = play.Find("Sleeper/Spawner")!;
        int mumbles = Audio.PostCount(DinoSleepyTalk.WakeSound);
        await play.ClickWorld(sleeper.Transform.Position.XY + new Vector2(-1.7f, 0.1f));
        await play.Until(() => Audio.PostCount(DinoSleepyTalk.WakeSound) > mumbles, 2f);
        // Asks just that the snore has been posted at some time so far, not that it follows the
        // tap.
        play.Expect(Audio.PostCount(DinoSleepyTalk.SleepSound) > 0, "the sleeper snores softly");
    }

    /// <summary>Carries the meat to a point by mouse, frame by frame, and answers when it was eaten, or -1.</summary>
    private static async Task<float> CarryIntoTheMouth(Player play, DinoMeat meat, Vector2 to)
    {
        // The carry is cut into 36 small moves so that the meat is looked at after each one. It
        // can be eaten before the button is released, and just the first moment is kept; -1 means
        // it was not eaten on the way.
        const int Moves = 36;
        var from = meat.Transform.Position.XY;
        await play.MoveMouse(play.ScreenPoint(from));
        play.Down(MouseButton.Left);
        await play.Frames(1);
        float eatenAt = -1f;
        for (int i = 1; i <= Moves; i++)
        {
            await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(from, to, i / (float)Moves)));
            if (eatenAt < 0f && !meat.canGetEaten)
                eatenAt = Time.Now;
        }
        play.Up(MouseButton.Left);
        await play.Frames(1);
        return eatenAt;
    }

    private static float X(DinoExperienceScroll scroll) => scroll.horizontalScroll.LocalPosition.X;

    /// <summary>Drags the sky until the valley rests near a scroll position.</summary>
    private static async Task ScrollTo(Player play, DinoExperienceScroll scroll, float target)
    {
        // A target beyond the valley's end becomes the end itself: with a limit of -30, asking for
        // -33 aims at -30. The final check uses this adjusted target too.
        target = Math.Clamp(target, scroll.dragLimit, 0f);
        for (int tries = 0; tries < 6 && MathF.Abs(X(scroll) - target) > 1.5f; tries++)
        {
            // A drag covers at most 7 units and is centred on the screen's middle. Going from -6
            // to -17 starts with a step of -7, from x 3.5 to x -3.5.
            float step = Math.Clamp(target - X(scroll), -7f, 7f);
            var from = SkyRow - new Vector2(step / 2f, 0f);
            await play.DragWorld(from, from + new Vector2(step, 0f), 1.2f);
            // The valley glides on after release, so its position is not read again until it has
            // stopped and had 30 more frames to settle. Measuring earlier would give a wrong next
            // step.
            await play.Until(() => scroll.velocity == 0f && !scroll.dragging, 4f);
            await play.Frames(30);
        }
        // Landing within 1.5 units is enough, which is why callers aim at objects by their live
        // positions and not by fixed points.
        play.Expect(MathF.Abs(X(scroll) - target) <= 1.5f, $"the valley scrolled near {target}");
    }
}

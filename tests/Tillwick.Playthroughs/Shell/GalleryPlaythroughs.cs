/*
 * Plays two scenes of toolkit parts and checks them by what they leave behind: counts of posted
 * sounds, positions, sizes and active objects. The sound counts add up over a playthrough, so a
 * later expectation includes the earlier clicks, and a check added in between can shift those
 * after it. Many waits carry a short limit, which makes the timing of a delay or a motion part of
 * the check.
 */
using MardoviUtils;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The toolkit's buttons, lists and adapters in the gallery, and its parts for the world in a yard.</summary>
internal static class GalleryPlaythroughs
{
    private const string Scene = "ToolkitGallery";

    /// <summary>
    /// Presses, clicks and releases so far, in that order, compared as one tuple so that a sound
    /// too many shows as well as one too few.
    /// </summary>
    private static (int, int, int) ButtonSounds =>
        (
            Audio.PostCount("sfx_ui_button_press"),
            Audio.PostCount("sfx_ui_button_click"),
            Audio.PostCount("sfx_ui_button_release")
        );

    [Playthrough("toolkit-buttons", Scene = Scene)]
    public static async Task Buttons(Player play)
    {
        await play.Click("Delayed");
        var drawer = await play.UntilFound<Hider>();
        await play.Seconds(0.35f);
        // The button acts after a delay: the drawer still stands at 0.35 s and has to be hiding at
        // most 0.3 s later.
        play.Expect(!drawer.isHiding);
        await play.Until(() => drawer.isHiding, 0.3f);
        play.ExpectEqual((1, 1, 0), ButtonSounds);

        play.Step("A press that is let go outside does nothing, even when the pointer comes back");
        var button = play.Find("Delayed")!;
        await play.Drag(play.ScreenPoint(button), new Vector2(10f, 10f));
        await play.MoveMouse(play.ScreenPoint(button));
        await play.Seconds(1f);
        // Against (1, 1, 0) before, the abandoned press adds one press and two releases but no
        // click. The second waited above outlasts the button's delay, so a late action would have
        // shown.
        play.ExpectEqual((2, 1, 2), ButtonSounds);
        play.Expect(drawer.isHiding && !button.Require<Animator>().GetBool("Pressed"));

        await play.MoveMouse(play.ScreenPoint(play.Find("Held")!));
        // Counted before the press, and the button is let go only after the sound, so it is the
        // holding that has to cause it.
        int jumps = Audio.PostCount("sfx_jump");
        play.Down(MouseButton.Left);
        await play.Until(() => Audio.PostCount("sfx_jump") > jumps, 1.7f);
        play.Up(MouseButton.Left);

        var coin = play.Find("Stage/Coin")!.Transform;
        float ground = coin.Position.Y;
        await play.Click("Twice");
        await play.Click("Twice");
        await play.Until(() => coin.Position.Y > ground + 100f, 0.5f);
        await play.Until(() => MathF.Abs(coin.Position.Y - ground) < 0.01f, 0.5f);

        await play.Click("Buttons/Meter");
        // The exact comparison asks the motion to land on its end value; the second click brings
        // the meter back to -24.
        await play.Until(() => play.Find("Stage/Meter")!.Require<UIRect>().AnchoredPosition.Y == 40f, 0.5f);
        await play.Click("Buttons/Meter");
        await play.Until(() => play.Find("Stage/Meter")!.Require<UIRect>().AnchoredPosition.Y == -24f, 0.5f);
        await play.Click("Buttons/Night");
        await play.Click("Noise");
        await play.Click("Private");
        play.Expect(!Services.GetInstance().GetAnalyticsEnabledState());
        await play.Seconds(0.6f);
        play.Shot("gallery");
    }

    [Playthrough("toolkit-layouts", Scene = Scene)]
    public static async Task ListsAndShapes(Player play)
    {
        var more = await play.UntilFound("List/More");
        await play.Until(() => EventSystem.Current?.Selected?.Name == "Row1", 0.7f);
        // Seven presses lead from the first row to the eighth, where the hint that there is more
        // has to go.
        for (int row = 1; row < 8; row++)
            await play.Press(Key.DownArrow);
        await play.Until(() => !more.IsActive, 2f);

        await play.Resize(1024, 768);
        await play.Frames(2);
        play.ExpectEqual(new Vector2(360f, 120f), play.Find("Mirror")!.Require<UIRect>().Size);
        play.Shot("narrow");

        // The two messages are allowed before the switch to Arabic, which brings them up.
        play.AllowLog("Same font returned for ar");
        play.AllowLog("in the language 'ar'");
        Services.GetInstance().GetI18NSupport().SetCurrentLanguage("ar");
        Services.ReloadActiveScene();
        await play.Seconds(0.5f);
        // M11 carries the sign of the horizontal scale: the panel is flipped, and its label is
        // flipped back so that the text stays readable.
        play.Expect(
            play.Find("Mirror")!.Transform.LocalToWorld.M11 < 0f
                && play.Find("Mirror/Label")!.Transform.LocalToWorld.M11 > 0f
        );
        play.Shot("mirrored");
    }

    [Playthrough("toolkit-yard", Scene = "ToolkitYard")]
    public static async Task BlipsAndStreamedClips(Player play)
    {
        var actor = (await play.UntilFound("Actor")).Transform;
        var director = await play.UntilFound<TimelineDirector>();
        await play.Click("Play");
        await play.Until(() => director.Time >= 1.5);
        director.Pause();
        await play.Seconds(0.5f);
        // At 1.5 s the loop is half a second into its second round, and the half second waited
        // after the pause must not have moved it.
        play.Expect(MathF.Abs(actor.Find("Body")!.LocalPosition.X - 0.5f) < 0.05f, "the loop stands at half a second");
        play.ExpectEqual(new Vector3(2f, 1f, 0f), actor.LocalPosition);
        play.ExpectEqual(1, Audio.PostCount("sfx_tick"));
        director.Stop();
        await play.Frames(2);
        // Stopping puts both transforms back to their poses from before the clip, unlike the
        // pause, which held them.
        play.ExpectEqual(
            (new Vector3(0f, 1f, 0f), Vector3.Zero),
            (actor.LocalPosition, actor.Find("Body")!.LocalPosition)
        );
        play.ExpectEqual(-20, actor.Require<SortingGroup>().SortingOrder);

        Stage.Find<ObjectBlipHUD>()!.AddTrackedTransform(actor);
        actor.Position = new Vector3(30f, 0f, 0f);
        await play.Seconds(0.35f);
        var blip = (await play.UntilFound<DirectionalBlip>()).SceneObject;
        // The actor is far off to the right, so its blip has to sit within 60 pixels of that edge.
        play.Expect(play.ScreenPoint(blip).X > Screen.Width - 60);

        play.Step("A blip that is shown again while it shrinks stays");
        actor.Position = Vector3.Zero;
        // Three frames are enough for the blip to start shrinking but not to finish, so the actor
        // leaves again in the middle of it.
        await play.Frames(3);
        actor.Position = new Vector3(-30f, 0f, 0f);
        await play.Seconds(0.5f);
        // The same object is checked, not a new blip. Half a second is longer than a whole shrink
        // takes, so one that had run on would have switched it off.
        play.Expect(blip.IsActive && play.ScreenPoint(blip).X < 60);
        actor.Position = Vector3.Zero;
        await play.Until(() => !blip.IsActive, 0.3f);

        play.Step("The cart has hit the post, the bell rings and the toy stays within its limits");
        play.ExpectEqual(1, Audio.PostCount("sfx_stamp"));
        play.ExpectEqual(actor, BeaconTracker.Get("yard_actor")?.Transform);
        await play.DragWorld(new Vector2(5f, -2f), new Vector2(-4f, 0f));
        // The drag aims at x = -4, but the toy stops at its limit of 3.
        play.ExpectEqual(3f, play.Find("Toy")!.Transform.Position.X);
        await play.Click("Tray/Lid");
        // The pattern holds for a lock that is switched off and for one that is not found at all.
        play.Expect(
            play.Find("Tray")!.Require<UIButtonHighlight>().GetValue()
                && play.Find("Tray/Lock") is not { IsActive: true }
        );
        await play.ClickWorld(new Vector2(-5f, 2f));
        await play.UntilFound("yard_star", 0.2f);
        await play.Seconds(0.2f);
        play.Shot("yard");
    }
}

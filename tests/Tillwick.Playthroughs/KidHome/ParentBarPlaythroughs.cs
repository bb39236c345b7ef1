/*
 * Works the home's drawer with simulated pulls, flicks and taps, and checks when it opens, when it
 * shuts and what it shows. One playthrough goes through the cases in order, each beginning with
 * the drawer at rest where the last one left it. The pulls go through PullBy, which turns a share
 * of the drawer's way into screen pixels; PullOut builds on it for anyone who just needs the
 * drawer open, and other playthroughs of the home use both.
 */
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Drawer;
using Tillwick.Toolkit.Effects;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The grown-ups' drawer at the home's left edge: pulled out far enough it opens, and any tap elsewhere shuts it.</summary>
public static class ParentBarPlaythroughs
{
    /// <summary>The drawer's way from shut to open, in the canvas's units.</summary>
    private const float Way = 406f;

    /// <summary>Slow enough that the release is judged by distance, never as a flick.</summary>
    private const float SlowSeconds = 1.6f;

    /// <summary>Quick enough that the last movement before the release counts as a flick.</summary>
    private const float FlickSeconds = 0.05f;

    [Playthrough("kidhome-parent-bar", Scene = "Home")]
    public static async Task TheDrawerOpensByDistanceAndShutsOnATapOutside(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        // The checks below expect a pop-up count of 0 and later of exactly 1, so no start-up
        // pop-up may be left open.
        await HomePlaythroughs.DismissStartupPopups(play);
        var drawer = await play.UntilFound<TargetDragger>();
        var time = play.Find("Drawer/Bar/Time")!.Require<Label>();
        await play.Until(() => drawer.NormalizedScrollPosition < 0.01f);
        play.Expect(time.Alpha == 0f && !drawer.IsDrawerOpen, "the shut drawer hides the time");
        play.Expect(ArrowPoints(play) == "Out", "the shut handle's arrow points out");
        await HomePlaythroughs.Shoot(play, "shut");

        play.Step("a tap on the shut handle bounces it and leaves it shut");
        await play.Click("Drawer/Handle");
        await play.Frames(2);
        // Kept so that the second tap can show two things: this twinkle has ended, and another has
        // taken its place.
        var first = SparkleButtonAutoDestroy.Current;
        play.Expect(first is not null && first.SceneObject.Name.StartsWith("sparks_white"), "the tap twinkles");
        play.Expect(UIWidgetManager.GetInstance() is { PopupCount: 0 }, "a twinkle is no pop-up");
        await play.Click("Drawer/Handle");
        await play.Frames(2);
        play.Expect(!first.IsAlive && SparkleButtonAutoDestroy.Current is not null, "a new twinkle ends the last");
        await play.Seconds(0.8f);
        play.Expect(SparkleButtonAutoDestroy.Current is null, "and it fades away by itself");
        play.Expect(!drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.05f, "a tap opens nothing");

        play.Step("let go just under half way, it slides shut again, and the ring behind it stays where it was");
        // With idle turning off, a different card in front after a pull can only come from the
        // pull itself reaching the ring.
        ring.allowIdleAutoScrolling = false;
        var front = ring.FrontElement;
        // 0.49 of 406 units is 198.94, just short of the half at 203; the 0.56 further down is
        // 227.36, just past it. Both use the slow default, so distance alone decides.
        await PullBy(play, 0.49f);
        await play.Until(() => drawer.NormalizedScrollPosition < 0.01f);
        play.Expect(!drawer.IsDrawerOpen, "it is shut");
        play.Expect(ring.FrontElement == front, "the pull turned no card");

        play.Step("let go past half way, it opens and shows the time");
        await PullBy(play, 0.56f);
        await play.Until(() => drawer.IsDrawerOpen && drawer.NormalizedScrollPosition > 0.99f);
        play.Expect(ring.FrontElement == front, "the pull turned no card");
        play.Expect(time.Alpha > 0.98f && time.Text.Contains(':'), "the time is shown");
        play.Expect(ArrowPoints(play) == "In", "the open handle's arrow points back in");
        await HomePlaythroughs.Shoot(play, "open");

        play.Step("a tap anywhere else shuts it");
        // The drawer sits at the left edge, and this point lies far to its right, so the tap lands
        // outside it.
        await play.ClickAt(new Vector2(1200f, 40f));
        await play.Until(() => !drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.01f);
        play.Expect(ArrowPoints(play) == "Out", "shut again, the arrow points out again");

        play.Step("hidden halfway through a drag, it lets go and settles shut when it comes back");
        var parents = play.Find("Buttons/Parents")!;
        var handle = play.ScreenPoint(play.Find("Drawer/Handle")!);
        await play.MoveMouse(handle);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        // The pull is made by hand, eight moves of 10 pixels, because the button has to be still
        // down when the drawer is hidden; a whole drag would already have let go.
        for (var step = 1; step <= 8; step++)
            await play.MoveMouse(handle + new Vector2(10f * step, 0f));
        await play.Until(() => drawer.IsDragging);
        // The order is the point of this step: the drawer is hidden first, the button is released
        // while it is hidden, and only then is it shown again. It must end the drag without having
        // been there for the release.
        parents.SetActive(false);
        play.Up(MouseButton.Left);
        await play.Frames(3);
        parents.SetActive(true);
        await play.Until(() => !drawer.IsDragging && drawer.NormalizedScrollPosition < 0.01f);

        play.Step("a quick flick opens it from a short pull, and a quick flick back shuts it");
        // 0.3 of the way is 121.8 units, which a slow pull would let slide shut, so only the speed
        // can open it here. The negative share below pulls back to the left.
        await PullBy(play, 0.3f, FlickSeconds);
        await play.Until(() => drawer.IsDrawerOpen && drawer.NormalizedScrollPosition > 0.99f);
        await PullBy(play, -0.3f, FlickSeconds);
        await play.Until(() => !drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.01f);

        play.Step("while the gate is open, a tap outside leaves the drawer open; the gate closing shuts it");
        await PullOut(play);
        await play.Click("Bar/Parents");
        var gate = await play.UntilFound<DadSidePrompt>();
        play.Expect(
            SparkleButtonAutoDestroy.Current is { SceneObject.Name: var name } && name.StartsWith("sparks_button"),
            "the button sparkles"
        );
        play.Expect(UIWidgetManager.GetInstance() is { PopupCount: 1 }, "only the gate counts as a pop-up");
        await play.Frames(15);
        play.Shot("gate");
        await play.Seconds(0.5f);
        await play.ClickAt(new Vector2(1200f, 40f));
        await play.Frames(2);
        // The tap may already have closed the gate, and then the drawer is free to shut too. An
        // open drawer is therefore demanded only while the gate is still alive.
        play.Expect(!gate.IsAlive || drawer.IsDrawerOpen, "the drawer stays open while the gate is there");
        await play.Until(() => !gate.IsAlive);
        await play.Until(() => !drawer.IsDrawerOpen && drawer.NormalizedScrollPosition < 0.01f);
        play.Expect(UIWidgetManager.GetInstance() is { PopupCount: 0 }, "nothing is left open");
    }

    /// <summary>Which of the handle's arrows shows.</summary>
    private static string ArrowPoints(Player play) =>
        (play.Find("Handle/Out") is not null, play.Find("Handle/In") is not null) switch
        {
            (true, false) => "Out",
            (false, true) => "In",
            _ => "neither or both",
        };

    /// <summary>Pulls the drawer out by its handle and waits for it to come to rest open.</summary>
    internal static async Task PullOut(Player play)
    {
        // 0.8 of the way is 324.8 units, well past half even for a slow release. The wait goes on
        // until the drawer is almost fully out, so that callers can tap its buttons where they
        // come to rest.
        var drawer = await play.UntilFound<TargetDragger>();
        await PullBy(play, 0.8f);
        await play.Until(() => drawer.IsDrawerOpen && drawer.NormalizedScrollPosition > 0.99f);
    }

    /// <summary>
    /// Drags the handle from wherever it now stands by a share of the whole way, to the right when
    /// positive and to the left when negative. It returns when the drag ends, not when the drawer
    /// has settled, so callers wait for the state they expect.
    /// </summary>
    internal static async Task PullBy(Player play, float share, float seconds = SlowSeconds)
    {
        var from = play.ScreenPoint(play.Find("Drawer/Handle")!);
        // Pixels for each canvas unit, taken from one rectangle measured both ways. If it were
        // 1920 units wide and covered 1280 pixels, the scale would be about 0.667 and the full way
        // of 406 units about 271 pixels.
        var scale =
            play.Find("Buttons")!.Require<UIRect>().ScreenRect.Width
            / play.Find("Buttons")!.Require<UIRect>().Rect.Width;
        await play.Drag(from, from + new Vector2(share * Way * scale, 0f), seconds);
    }
}

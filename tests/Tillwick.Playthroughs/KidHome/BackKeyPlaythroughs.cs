/*
 * Plays the home through its back key, from each of three places that lie off the ring. The single
 * playthrough drags to the board, drags to the timeline and taps an avatar, and after each it
 * calls BackToTheRing, which presses Escape and waits for the carousel state. The order matters,
 * because each trip starts from the ring that the trip before came back to. Only then does it
 * press Escape on the ring itself, where the question must appear.
 */
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>
/// The back key in the home: from the board, the timeline and a close-up it brings the ring back, and only on the ring
/// does it ask whether to leave.
/// </summary>
public static class BackKeyPlaythroughs
{
    [Playthrough("kidhome-back-key", Scene = "Home")]
    public static async Task TheBackKeyComesBackToTheRingFirst(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        var mixer = await play.UntilFound<KidsideCameraMixer>();
        var home = await play.UntilFound<KidSideHome>();
        // Measured once, with the ring in view, and used for both drags; the second one relies on
        // BackToTheRing having brought the same view back.
        var wall = Camera.Main!.WorldToScreen(new Vector3(0f, 6.3f, 11f)).XY;

        play.Step("a drag up the wall goes down to the board, and the back key comes back");
        await play.Drag(wall, wall + new Vector2(0f, 260f), 0.4f);
        // Index 0 of the mixer is the board's view, so the state and the camera must both have
        // arrived.
        await play.Until(() => controller.CurrentState == controller.BoardState && mixer.CurrentIndex == 0);
        await play.Seconds(0.5f);
        await BackToTheRing(play, controller);

        play.Step("a drag down the wall slides to the timeline, and the back key comes back");
        await play.Drag(wall, wall - new Vector2(0f, 260f), 0.4f);
        await play.Until(() => controller.IsInTimelineState, 10f);
        await play.Seconds(0.5f);
        await BackToTheRing(play, controller);

        play.Step("a tapped avatar comes close, and the back key lets it go");
        await play.ClickAt(play.ScreenPoint(home.GetFirstAvatar()!.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        await BackToTheRing(play, controller);

        play.Step("on the ring the back key asks whether to leave, and No stays");
        await play.Press(Key.Escape);
        await play.UntilText("Leaving already?");
        await play.ClickText("No");
        await play.UntilNoText("Leaving already?");
        play.Expect(controller.IsInCarouselState, "the ring stays");
    }

    /// <summary>
    /// The second's wait after the state has changed gives a wrongly raised question time to show.
    /// The pattern also passes when there is no widget manager at all.
    /// </summary>
    private static async Task BackToTheRing(Player play, KidSideController controller)
    {
        await play.Press(Key.Escape);
        await play.Until(() => controller.IsInCarouselState, 10f);
        await play.Seconds(1f);
        play.Expect(
            UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true },
            "the back key asked nothing on its way to the ring"
        );
    }
}

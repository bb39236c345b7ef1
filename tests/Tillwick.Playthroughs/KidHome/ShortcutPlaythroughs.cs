/*
 * Follows both buttons of the welcome card from the chat to the places they open, checking the
 * home's state together with its camera. The playthrough opens the chat from the ring, takes the
 * camera button, closes the camera to return to the ring, and opens the chat again for the paint
 * button. The camera mixer's index tells the places apart: 2 in the chat and 0 at the board.
 */
using Tillwick.FaceCam.Panel;
using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Helpers;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The welcome card of a new family's chat, whose two buttons lead to the camera and to the board.</summary>
public static class ShortcutPlaythroughs
{
    [Playthrough("kidhome-shortcuts", Scene = "Home")]
    public static async Task WelcomeCardLeadsToCameraAndBoard(Player play)
    {
        // These two messages are let through, so their appearing does not count against the
        // playthrough.
        play.AllowLog("could not be dressed from its seed");
        play.AllowLog("Avatar part not found in repository");
        var controller = await play.UntilFound<KidSideController>();
        var mixer = await play.UntilFound<KidsideCameraMixer>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState, 30f);
        await HomePlaythroughs.DismissStartupPopups(play);

        play.Step("a new family's chat opens on its welcome, with a way to take a photo and a way to paint");
        controller.GotoChat();
        await play.Until(() => controller.IsInTimelineState && mixer.CurrentIndex == 2);
        var shortcuts = await play.UntilFound<SuggestedActionsButtons>();
        await play.Seconds(0.8f);
        await Shoot(play, "welcome");

        play.Step("the camera button goes by the ring and a close-up to the camera screen, and input waits meanwhile");
        var panel = await play.UntilFound<HomeAvatarCameraPanel>();
        await play.Click("Card/Camera");
        await play.Frames(2);
        // The event system must exist and be disabled; a missing one would fail the check as well.
        play.Expect(Stage.Find<EventSystem>() is { Enabled: false }, "taps wait while the shortcut runs");
        await play.Until(() => controller.IsInFacetrackState && panel.IsOpen, seconds: 6f);
        // Input may return a little after the screen has opened, so it is awaited separately
        // before going on.
        await play.Until(() => Stage.Find<EventSystem>() is { Enabled: true }, seconds: 4f);
        await play.Seconds(0.5f);
        await Shoot(play, "camera");

        play.Step("closed, the camera returns to the ring; back in the chat, the paint button slides to the board");
        await play.Click("Frame/Close");
        await play.Until(() => controller.IsInCarouselState && !panel.IsOpen, seconds: 4f);
        await play.Seconds(0.6f);
        controller.GotoChat();
        await play.Until(() => controller.IsInTimelineState && mixer.CurrentIndex == 2);
        await play.Seconds(0.8f);
        await play.Click("Card/Paint");
        await play.Until(
            () => controller.CurrentState == controller.BoardState && mixer.CurrentIndex == 0,
            seconds: 4f
        );
        await play.Until(() => Stage.Find<EventSystem>() is { Enabled: true }, seconds: 3f);
        await play.Seconds(0.5f);
        await Shoot(play, "board");
    }

    /// <summary>
    /// Takes the picture at the present size and again at 1024 by 768, then sets 1280 by 720 for
    /// the steps that follow. The half seconds let the layout settle after each change.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Seconds(0.5f);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Seconds(0.5f);
    }
}

/*
 * Walks through the developer panel's test scenes in one long playthrough that starts in the
 * Developer scene. Each section clicks a panel button, waits for the scene, works or checks what
 * it finds there, and clicks Back. Waiting for Developer at the end of a section matters, because
 * the next click needs the panel on screen.
 */
using Tillwick.App.Notifications;
using Tillwick.App.TestScenes;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Shell;

/// <summary>Opens each test scene from the developer panel, works it a little and comes back.</summary>
public static class TestScenePlaythroughs
{
    [Playthrough("shell-test-scenes", Scene = "Developer")]
    public static async Task EachTestSceneOpensAndReturns(Player play)
    {
        // Read before the dialogs test runs through the languages and compared after the return,
        // so a language that the test leaves behind is caught.
        string language = LocalizationUtility.Language;

        play.Step("the dialogs test cycles the texts through every language");
        await play.Click("Dialogs test");
        await play.UntilScene("DialogsTest");
        var dialogs = await play.UntilFound<TestConfirmDialog>();
        await play.Seconds(1.2f);
        play.Shot("dialogs");
        // Both values are kept and compared 0.6 seconds later, just over the half second between
        // changes. Either one may change, since a step can move to another text or to another
        // language.
        int group = dialogs.Group;
        string shown = dialogs.Language;
        await play.Seconds(0.6f);
        play.Expect(
            dialogs.Group != group || dialogs.Language != shown,
            "the next half second shows another combination"
        );
        await play.Click("Back");
        await play.UntilScene("Developer");
        play.ExpectEqual(language, LocalizationUtility.Language);

        play.Step("the sprite sizes rig zooms in steps and moves its camera");
        await play.Click("Sprite sizes");
        await play.UntilScene("SpriteSizeTest");
        var rig = await play.UntilFound<SpriteSizeTests>();
        await play.Seconds(1f);
        play.Expect(!rig.CanZoomOut && rig.CanZoomIn, "the widest view can only zoom in");
        await play.ClickText("Zoom in");
        await play.ClickText("Zoom in");
        // Two presses go from the widest view to the closest. A smaller orthographic size shows
        // less of the scene, so 2 is the near end, where the button must also go dead.
        play.ExpectEqual(2f, rig.cam.OrthographicSize);
        play.Expect(!rig.CanZoomIn && !rig.zoomInBtn!.Interactable, "the closest view stops zooming in");
        float x = rig.cam.Transform.Position.X;
        await play.ClickText("right");
        play.Expect(rig.cam.Transform.Position.X > x, "the held button moves the camera");
        play.Shot("sprites");
        await play.Click("Back");
        await play.UntilScene("Developer");

        play.Step("the book rig turns its four pages round and round");
        await play.Click("Book rig");
        await play.UntilScene("BookTest");
        var book = await play.UntilFound<BookTest>();
        // The checks wait until the rig has recorded four entries in its sent list, so the state
        // is not read while it is still filling.
        await play.Until(() => book.sent.Count >= 4);
        play.ExpectEqual(BookTest.State.MIDDLE, book.state);
        // Each key press gets 0.6 seconds before the next, so that one turn can finish first.
        // Three presses of P end on page 2, and one of N then leads on to page 3.
        for (int i = 0; i < 3; i++)
        {
            await play.Press(Key.P);
            await play.Seconds(0.6f);
        }
        play.ExpectEqual(2, book.currentPage);
        play.ExpectEqual(BookTest.State.FIRST_PAGE, book.state);
        await play.Press(Key.N);
        await play.Seconds(0.6f);
        play.ExpectEqual(3, book.currentPage);
        play.Shot("book");
        await play.Click("Back");
        await play.UntilScene("Developer");

        play.Step("the low-data lamp is green on a device that spares no data");
        await play.Click("Low data");
        await play.UntilScene("LowDataTest");
        await play.UntilFound<LowDataTest>();
        var lamp = play.Find("Lamp")!.Get<Image>()!;
        // The lamp must take on the Off colour, which stands for low-data mode being off.
        await play.Until(() => lamp.Color == LowDataTest.Off);
        await play.Seconds(1.2f);
        play.Shot("low-data");
        await play.Click("Back");
        await play.UntilScene("Developer");

        play.Step("the notifications test sets up its kind and keeps reminders in the background");
        await play.Click("Notifications test");
        await play.UntilScene("NotificationsTest");
        var notifications = await play.UntilFound<NotificationsTest>();
        // Waits for both halves of the setup, since the notification may exist before the test has
        // switched Enabled off.
        await play.Until(() => notifications.notification is not null && !notifications.Enabled);
        play.Expect(PushNotificationsManager.GetInstance()!.disableFocusClearing, "reminders outlive a lost focus");
        await play.Seconds(1.2f);
        play.Shot("notifications");
        await play.Click("Back");
        await play.UntilScene("Developer");

        play.Step("the campaigns test hands in an invitation as the platform would, and shows the record");
        var receiver = MardoviUtils.Services.GetInstance().GetCampaignReceiver();
        // The receiver may already hold campaigns from earlier, so the test asks for exactly one
        // more than this count and not for one in all.
        int kept = receiver.memento.attributionCampaigns.Count;
        await play.Click("Campaigns test");
        await play.UntilScene("CampaignsTest");
        var campaigns = await play.UntilFound<TestCampaigns>();
        await play.Until(() => campaigns.Sent && receiver.memento.attributionCampaigns.Count == kept + 1);
        play.ExpectEqual("family_invite", receiver.GetInvitedCampaignName());
        await play.UntilText("family_invite");
        await play.Seconds(1.2f);
        play.Shot("campaigns");
        await play.Click("Back");
        await play.UntilScene("Developer");

        play.Step("the video launcher opens from the panel, and comes back");
        await play.Seconds(0.6f);
        play.Shot("panel");
        // This scene is only opened and left again; reaching it and getting back is the whole
        // check.
        await play.Click("Video launcher");
        await play.UntilScene("VideoLaunchTest");
        await play.Click("Back");
        await play.UntilScene("Developer");
    }
}

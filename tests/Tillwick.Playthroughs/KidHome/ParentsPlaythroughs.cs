/*
 * Drives the grown-ups' part of the home as a player would, with clicks, drags and key presses,
 * then checks the screen, the pop-ups and the stored settings. Each playthrough waits for the
 * intro to end and clears the startup pop-ups before it touches the bar. The settings are reached
 * by pulling out the bar, pressing its parents' button and dragging the gate's circle onto its
 * box, a path that OpenSettings holds for the later playthroughs. The first playthrough hands over
 * to TheLanguageOutlivesARestart through play.Restart, so its last checks run in a fresh start of
 * the app.
 */
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Popups;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The parents' corner of the home: the gate keeps children out, and the settings change what they say.</summary>
public static class ParentsPlaythroughs
{
    [Playthrough("kidhome-parents", Scene = "Home")]
    public static async Task TheGateOpensTheSettingsAndTheyChangeTheApp(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        // The front element is awaited as well as the intro's end, because the home can be used
        // only when both hold.
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        // A startup pop-up left open could take the clicks meant for the bar.
        await HomePlaythroughs.DismissStartupPopups(play);

        play.Step("the grown-ups' button asks the gate, and a child who gives up sees no settings");
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<DadSidePrompt>() is null);
        // The pause comes before the check that nothing opened, so that settings arriving a moment
        // after the gate closed would still be caught.
        await play.Seconds(0.6f);
        play.Expect(Stage.Find<SettingsPopUp>() is null, "the closed gate opens nothing");

        play.Step("a grown-up passes the gate and finds the settings");
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        // The drag's two ends are read from the screen when the call is made, so the prompt first
        // gets half a second to settle.
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        var settings = await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        // Both texts are matched as written here, so a change of the English wording or of the
        // app's version has to be made here too.
        play.Expect(play.Sees("For grown-ups") && play.Sees("Version 1.0.7"), "the settings speak English");
        await HomePlaythroughs.Shoot(play, "settings");

        play.Step("the opt-out stops tracking");
        await play.Click("OptOut");
        // The pop-up's own flag is awaited first, then the analytics service is asked, which shows
        // that the switch reached the service and not just the screen.
        await play.Until(() => settings.AnalyticsOptedOut);
        play.Expect(!MardoviUtils.Services.GetInstance().GetAnalytics().IsTrackingEnabled, "nothing is tracked");

        play.Step("the music switch silences the music and is kept");
        await play.Click("Music");
        // The default of true counts a missing key as music on, so the wait can end only once
        // false has really been stored.
        await play.Until(() =>
            !MardoviUtils.Services.GetInstance().GetGameSettings().GetBool(SettingsPopUp.MusicKey, true)
        );

        play.Step("the language button offers the languages, the chosen one ticked");
        // The language button is found by its label, the name of the language in use, so this
        // works only while the app speaks English.
        await play.ClickText("English");
        var languages = await play.UntilFound<LanguageSettingsPopUp>();
        await play.Seconds(0.6f);
        play.Expect(play.Find("Languages/en/Chosen") is { ActiveSelf: true }, "English is ticked");
        await HomePlaythroughs.Shoot(play, "languages");

        play.Step("Spanish is ticked at once, and the home speaks it once the choice closes");
        await play.ClickText("Español");
        // Index 1 is Spanish in the pop-up's list; a new order of languages would break this wait.
        await play.Until(() => languages.CurrentLanguageIndex == 1);
        // A mark that was never made counts as unticked, just as a hidden one does, while the
        // Spanish mark has to exist and be active.
        play.Expect(
            play.Find("Languages/es/Chosen") is { ActiveSelf: true }
                && play.Find("Languages/en/Chosen") is null or { ActiveSelf: false },
            "only Spanish is ticked"
        );
        // The order of waits follows the change: the pop-up goes, the home scene is there, the
        // language reads as Spanish, and last its words appear, which may take up to 30 seconds.
        await play.Click("language_popup/Close");
        await play.Until(() => !languages.IsAlive);
        await play.UntilScene("Home");
        var again = await play.UntilFound<KidSideController>();
        await play.Until(() => LanguageControls.GetCurrentLanguage() == "es");
        await play.Until(() => play.Sees("Jugar"), seconds: 30f);
        // The startup pop-ups are cleared a second time, since the home has come up anew in the
        // other language.
        await HomePlaythroughs.DismissStartupPopups(play);
        await HomePlaythroughs.Shoot(play, "spanish");

        play.Step("the settings speak Spanish too, and keep the choices made");
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        var spanish = await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        // The language button now carries the Spanish name, so the title and the button are both
        // checked in the new language.
        play.Expect(play.Sees("Para mayores") && play.Sees("Español"), "the settings speak Spanish");
        // The opt-out and the music switch are read from the settings opened again, after the
        // change of language, so the values must have been kept outside the first pop-up.
        play.Expect(spanish.AnalyticsOptedOut && !spanish.musicToggle!.IsOn, "the choices were kept");
        await HomePlaythroughs.Shoot(play, "settings-es");
        // What follows has to run after the app has started again, so it is handed over as the
        // next step instead of being awaited here.
        play.Restart(TheLanguageOutlivesARestart);
    }

    /// <summary>The language the grown-ups chose is the one the app starts in next time, the family's too.</summary>
    private static async Task TheLanguageOutlivesARestart(Player play)
    {
        // Nothing found before the restart can be used here, so the controller and the ring are
        // looked up again and the intro is waited out once more.
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await play.Until(() => play.Sees("Jugar"), seconds: 30f);
        // The wording's language and the language controls are asked separately, as one could be
        // restored without the other.
        play.ExpectEqual("es", LocalizationUtility.Language);
        play.ExpectEqual("es", LanguageControls.GetCurrentLanguage());
    }

    /// <summary>The notifications switch turns the app's notices off and on, and the settings open on what was chosen.</summary>
    [Playthrough("kidhome-notifications", Scene = "Home")]
    public static async Task TheNotificationsSwitchIsKept(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        var store = MardoviUtils.Services.GetInstance().GetStore();
        // The rest depends on this starting state: with notifications already off, the first press
        // would turn them on and the wait below would run out.
        play.Expect(store.IsNotificationsEnabled(), "notifications start on");

        play.Step("past the gate, the switch shows on, and a press turns the notifications off");
        var settings = await OpenSettings(play);
        var toggle = settings.notificationsToggle!;
        play.Expect(toggle.IsOn && settings.NotificationsOn, "the switch shows them on");
        await play.Click(toggle.SceneObject);
        // The store is awaited before the switch is read, so the press is known to have changed
        // the kept value and not just the picture of the switch.
        await play.Until(() => !store.IsNotificationsEnabled());
        play.Expect(!toggle.IsOn, "the switch shows them off");
        await HomePlaythroughs.Shoot(play, "off");

        play.Step("after a trip to the system's settings the switches still answer");
        // The resume handler is called directly, in place of really leaving the app. The analytics
        // switch is then pressed twice, off and on again, which shows it still answers and leaves
        // the choice as it was.
        settings.OnApplicationResume();
        await play.Click(settings.analyticsToggle!.SceneObject);
        await play.Until(() => settings.AnalyticsOptedOut);
        await play.Click(settings.analyticsToggle!.SceneObject);
        await play.Until(() => !settings.AnalyticsOptedOut);

        play.Step("closed and opened again, the settings show the choice kept");
        settings.Exit();
        // The old pop-up must be gone first, or OpenSettings could find it and hand it back in
        // place of the new one.
        await play.Until(() => Stage.Find<SettingsPopUp>() is null);
        await play.Seconds(0.5f);
        // The variable now holds the new pop-up, so its switches are read from it again; the
        // toggle kept above belongs to the closed one.
        settings = await OpenSettings(play);
        play.Expect(!settings.notificationsToggle!.IsOn && !store.IsNotificationsEnabled(), "still off");
        // A last press brings the notifications back on, which also shows that the switch works
        // from the off state it was opened in.
        await play.Click(settings.notificationsToggle!.SceneObject);
        await play.Until(() => store.IsNotificationsEnabled() && settings.notificationsToggle!.IsOn);
    }

    /// <summary>
    /// The ways out of the app behind the settings: a social page opens only once a grown-up has passed a gate of its
    /// own, and the newsletter's address is taken only in a sound form, the pop-up staying until the send has ended.
    /// </summary>
    [Playthrough("kidhome-settings-links", Scene = "Home")]
    public static async Task TheLinksAskAGrownUpAndTheNewsletterWantsASoundAddress(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        var settings = await OpenSettings(play);
        play.Expect(play.Sees("Terms of use") && play.Sees("Follow us"), "the terms and the social pages are offered");
        await HomePlaythroughs.Shoot(play, "settings-links");

        play.Step("the videos page asks the gate first, and a child who gives up opens nothing");
        // Links are counted from here, so the checks below hold whatever was opened before: the
        // same number after giving up, one more after the videos page, two more after the terms.
        int opened = Application.OpenedLinks.Count;
        await play.Click("Social/Videos");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await HomePlaythroughs.Shoot(play, "settings-link-gate");
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<DadSidePrompt>() is null);
        // A link opened late would be missed without this pause, since the count is expected not
        // to change.
        await play.Seconds(0.5f);
        play.ExpectEqual(opened, Application.OpenedLinks.Count);
        play.Expect(settings.IsAlive, "the settings stay open under the gate");

        play.Step("past the gate, the page of the app's language opens in the browser");
        await play.Click("Social/Videos");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.Until(() => Application.OpenedLinks.Count == opened + 1);
        // The last part of the link is the language code, which is English here because this
        // playthrough never changes the language.
        play.ExpectEqual("https://example.org/tillwick/social/videos/en", Application.OpenedLinks[^1]);

        play.Step("the terms open at once, the settings being a grown-up's already");
        await play.Click("Links/Terms");
        await play.Until(() => Application.OpenedLinks.Count == opened + 2);
        play.ExpectEqual("https://example.org/tillwick/terms", Application.OpenedLinks[^1]);

        play.Step("the newsletter asks the address; confirm waits for one of a sound form");
        await play.Click("Social/Newsletter");
        // Either the address pop-up or another gate may come next; both are accepted, and the gate
        // is passed only if it is the one that came.
        await play.Until(() => Stage.Find<EmailPopup>() is not null || Stage.Find<DadSidePrompt>() is not null);
        if (Stage.Find<DadSidePrompt>() is not null)
        {
            await play.Seconds(0.5f);
            await play.Drag(
                play.ScreenPoint(play.Find("Circle")!),
                play.ScreenPoint(play.Find("gate_drag_circle/Box")!)
            );
        }
        var email = await play.UntilFound<EmailPopup>();
        await play.Seconds(0.5f);
        // The button is kept now because it is hidden for part of what follows, and its state is
        // still read then.
        var ready = email.ReadyButton;
        await play.Click("home_email_popup/Address");
        await play.Type("ab@c.org");
        // The form gets a moment to judge the address, so that a button shown late would be
        // noticed.
        await play.Seconds(0.2f);
        play.Expect(!ready.ActiveSelf, "a host of one letter is refused");
        await HomePlaythroughs.Shoot(play, "email-refused");
        // Five presses take off just the host and leave the name and the at sign, to which the
        // longer host is then added.
        for (int letter = 0; letter < "c.org".Length; letter++)
            await play.Press(Key.Backspace);
        await play.Type("cd.org");
        await play.Until(() => ready.ActiveSelf);
        play.ExpectEqual("ab@cd.org", email.Email);
        await HomePlaythroughs.Shoot(play, "email-ready");

        play.Step("while it is sent the pop-up stays; a service that never answers lets it go in the end");
        await play.Click(ready);
        // The back key must come after the send has begun, as it is the sending that is expected
        // to hold the pop-up open.
        await play.Until(() => email.IsSending);
        await play.Press(Key.Escape);
        await play.Seconds(0.5f);
        play.Expect(email.IsAlive && !ready.ActiveSelf, "the back key cannot close it while it sends");
        // The wait is three seconds longer than the pop-up's own time limit, so it follows that
        // limit if it is changed.
        await play.Until(() => !email.IsSending, seconds: EmailPopup.SendTimeout + 3f);
        play.Expect(ready.ActiveSelf, "the grown-up may try again");
        await play.Click("home_email_popup/Close");
        await play.Until(() => !email.IsAlive);
        await play.Seconds(0.4f);
        // A button that is missing and one that is hidden both count as gone.
        play.Expect(play.Find("Social/Newsletter") is null or { ActiveSelf: false }, "the newsletter button has gone");
    }

    /// <summary>
    /// Expects the home to be in front with no settings open. It passes the gate by the same drag
    /// as above and returns the pop-up after a short pause, so that callers can press its switches
    /// at once.
    /// </summary>
    private static async Task<SettingsPopUp> OpenSettings(Player play)
    {
        await ParentBarPlaythroughs.PullOut(play);
        await play.Click("Bar/Parents");
        await play.UntilFound<DadSidePrompt>();
        await play.Seconds(0.5f);
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        var settings = await play.UntilFound<SettingsPopUp>();
        await play.Seconds(0.6f);
        return settings;
    }
}

/*
 * Plays the game's launch under good and bad conditions and checks which scene, language, settings
 * and reports come of it. The first start picks Spanish, saves a farm and damages the cached sound
 * bank; the second must recover from that, then spoils a signed record for a third to restore.
 * State passes between these starts through the data folder, so their order matters. The missing
 * pack and the inbox are set up in developer.json before a restart, while the altered settings and
 * the remote values are written into a running game.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Notifications;
using Tillwick.App.StartUp;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.KidHome.Carousel;
using Tillwick.Playthroughs.Farming;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Shell;

/// <summary>From the first frame to the title, and what must survive a restart.</summary>
internal static class StartUpPlaythroughs
{
    private const string Title = "DoruzovOzadezaravTitleScene";

    /// <summary>
    /// The first start waits for this file and then cuts it short, and the second must load the
    /// bank all the same.
    /// </summary>
    private static string CachedBank => DataFolder.PathOf("soundbanksCache/QVM.bank");

    private static Services Locator => Services.GetInstance();

    [Playthrough("shell-first-start")]
    public static async Task FirstStart(Player play)
    {
        List<string> log = [];
        // Subscribed before the first wait, because the fetch may finish long before the title
        // appears and is looked up in the list afterwards.
        EngineLog.Logged += entry => log.Add(entry.Text);
        await play.Seconds(0.5f);
        play.Shot("logo");
        await play.UntilScene(Title);
        await play.Until(() => Audio.IsPlaying("music_title"));
        play.Expect(log.Contains("RemoteConfig->FetchComplete: finished!"));
        play.Expect(play.Find("Hedge") == null, "the title comes without a transition");
        // IndexOf gives -1 for a missing text. Without the test for zero or more, a loading report
        // that was never made would count as earlier than the launch; a missing launch report
        // fails the comparison by itself.
        play.Expect(
            DataFolder.Reports.IndexOf("\"screen_class\":\"Load\",\"screen_name\":\"Loading\"") is >= 0 and var loading
                && loading < DataFolder.Reports.IndexOf("launch_mobile")
        );
        await play.UntilOutside(() => File.Exists(CachedBank));

        // Escape must not leave the title: the scene is the same two seconds later, and Enter then
        // clears any dialog box.
        await play.Press(Key.Escape);
        await play.Seconds(2f);
        play.ExpectEqual(Title, Stage.Open.Name);
        await play.Press(Key.Enter);
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);

        play.Step("Spanish, picked on the slot screen, and a farm in the first slot");
        await play.ClickText("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.ClickText("Language");
        await play.ClickText("Español");
        await play.Press(Key.Backspace);
        await play.UntilText("Jugar");
        await play.Seconds(1.1f);
        await play.ClickText("Jugar");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);
        // The third start looks for this farm's date on the slot screen, so it has to be on disk
        // before the restart.
        FarmingSaveManager.GetInstance()!.ForceSave();

        // Two bytes are no usable bank, so the next start has to replace the file rather than
        // trust that it exists. The wait for the file above keeps the game's own write from
        // landing after this one.
        File.WriteAllText(CachedBank, "ba");
        play.Restart(SecondStart);
    }

    [Playthrough("shell-missing-pack", Developer = true)]
    public static Task MissingPack(Player play) =>
        play.RestartWith("developer.json", """{ "missingPacks": ["doruzov_ozadezarav_title"] }""", HomeAppears);

    [Playthrough("shell-tampered-settings", Developer = true)]
    public static async Task TamperedSettings(Player play)
    {
        byte[] settings = SignedResource.Load("settings")!;
        // Flips the lowest bit of the last byte, the smallest change there is; the hash must still
        // catch it.
        settings[^1] ^= 1;
        // File.WriteAllBytes fails when the folder is missing, so the text write comes first and
        // the bytes then replace its empty content.
        DataFolder.Write("resources/settings", "");
        File.WriteAllBytes(DataFolder.PathOf("resources/settings"), settings);
        await play.ExpectLog("Hash failed for settings! Aborting game...");
        play.Expect(Application.IsQuitting);
    }

    [Playthrough("shell-remote-values", Scene = "Developer", Developer = true)]
    public static async Task RemoteValues(Player play)
    {
        // Mixes good entries with bad ones: "often" is no whole number, and foo/bar and version
        // are refused as parameters. The good ones must take effect regardless, among them the 7,
        // the DEBUG level and the 4 from the experiment, whose single value has a probability of
        // 100.
        DataFolder.Write(
            "remote-config.json",
            """
            {
              "test_integer": "7", "parental_gate_mode": "1", "dev_disable_ads": "often",
              "experiments": [{ "campaign": "organic", "variables": "videoscount_between_ads", "values": [{ "value": "4", "prob": "100" }] }],
              "params": { "foo/bar": 1, "version": 1.5, "gdparams/cls_Log_currentLevel": "DEBUG", "min_build_number": 232 }
            }
            """
        );
        List<string> log = [];
        EngineLog.Logged += entry => log.Add(entry.Text);
        await play.ExpectLog("Invalid remote param foo/bar");
        await play.ExpectLog("Invalid remote param version");
        await play.ExpectLog("dev_disable_ads is not a whole number");
        await play.UntilText("RemoteConfig State: fetched Value: 7");
        await play.UntilText("60");
        play.ExpectEqual(LogLevel.DEBUG, Log.Level);
        // The bad parameter is reported once, not again on later reads.
        play.ExpectEqual(1, log.Count(line => line.Contains("Invalid remote param foo/bar")));
        await play.Click("Request an ad");
        play.Expect(log.Any(line => line.StartsWith("Requested ad on placement")), "debug lines are printed");
        play.ExpectEqual(4, Locator.remoteConfigData!.videoscount_between_ads);
        play.Shot("developer");

        // The reports wait on game time, so none may go out while it stands still. Twelve seconds
        // is longer than the eleven allowed once time runs again, so the zero is not just a check
        // made too early.
        Time.Scale = 0f;
        await play.Seconds(12f);
        play.ExpectEqual(0, DataFolder.ReportCount("app_version"));
        Time.Scale = 1f;
        await play.Until(() => DataFolder.Reports.Contains("\"parental_gate_mode\",\"data\":\"1\""), 11f);
        play.Expect(DataFolder.Reports.Contains("\"app_version\",\"data\":\"1.0.7\""));

        await play.Click("Check build");
        await play.UntilText("Time to update");
        await play.Seconds(0.5f);
        play.Shot("update");
    }

    [Playthrough("shell-campaign-and-push", Scene = "Developer", Developer = true)]
    public static Task CampaignAndPush(Player play) =>
        play.RestartWith("developer.json", """{ "inbox": true }""", InboxIsRead);

    private static async Task SecondStart(Player play)
    {
        await play.UntilScene(Title);
        await play.Until(() => Audio.IsPlaying("music_title"));
        // Polled, since loading succeeds only once a whole bank has taken the place of the two
        // bytes left by the first start.
        await play.UntilOutside(() => Audio.LoadBank("QVM") == BankResult.Success);
        play.ExpectEqual(2, InitializationSceneController.GetInstance()!.memento.sessionsCounter);
        play.ExpectEqual("Sí", "YES".Localized());
        play.ExpectEqual((65565, 65544), (Preferences.GetInt("STORE_v"), Preferences.GetInt("GAME_METRICS_v")));

        // Changes the first character and keeps the rest, so the record no longer fits its
        // signature. One save puts it in the newest file; the next start needs the file before it
        // to hold the intact record.
        Preferences.SetString("SETTINGS", "x" + Preferences.GetString("SETTINGS")[1..]);
        Preferences.Save();
        play.Restart(TheTamperedRecordComesFromTheFileBefore, crash: true);
    }

    /// <summary>A record that fails its signature is taken whole from the file before, which still says Spanish.</summary>
    private static async Task TheTamperedRecordComesFromTheFileBefore(Player play)
    {
        play.AllowLog("preferences.json is kept aside as");
        await play.ExpectLog("The record SETTINGS does not match its signature and is taken from the file before");
        await play.UntilScene(Title);
        play.ExpectEqual("es", LocalizationUtility.Language);
        play.ExpectEqual(2, InitializationSceneController.GetInstance()!.memento.sessionsCounter);
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await play.ClickText("QVM_TITLE_PLAY".Localized()!);
        // The farm saved in the first start is still listed, so restoring one record did not cost
        // the others.
        await play.UntilText(SaveSlotTexts.Date(1, "QVM_SEASON_SPRING", 1));
    }

    /// <summary>
    /// Without the title's pack the game must fall back to the kid-side home instead of stopping at
    /// the failed scene.
    /// </summary>
    private static async Task HomeAppears(Player play)
    {
        play.AllowLog("DOWNLOAD FAILED");
        await play.ExpectLog("Could not find scene content: doruzov_ozadezarav_title");
        var ring = await play.UntilFound<KidsideCarousel>();
        // The ring can be found before it has an element in front, so finding it is not enough.
        await play.Until(() => ring.FrontElement is not null);
        play.ExpectEqual(ScenesManager.Scenes.HOME, ScenesManager.GetInstance()!.GetCurrentScene());
        await play.Seconds(0.5f);
        play.Shot("home");
        // The button may or may not turn up; it is clicked if it does within three seconds, and
        // its absence is no failure.
        if (await play.Within(3f, () => play.Find("Buttons/Take") is { IsActive: true }))
            await play.Click("Buttons/Take");
        await KidHome.HomePlaythroughs.CloseNews(play);
        // Also true when there is no widget manager. Popups have to be gone first, so that Escape
        // reaches the home and brings up the question about leaving.
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        await play.Press(Key.Escape);
        await play.UntilText("Do you want to leave");

        play.Step("Staying keeps the kid-side home, with no farm behind it");
        await play.ClickText("No");
        await play.UntilNoText("Do you want to leave");
        play.ExpectEqual("Home", Stage.Open.Name);
        play.Expect(Stage.Find<KidsideCarousel>() is not null, "the ring is still there");
    }

    private static async Task InboxIsRead(Player play)
    {
        DataFolder.Write(
            "inbox/SendSuccessfulCampaignReceived",
            """{ "attr_status": "Non-organic", "campaign": "spring_meadow_carrot_festival" }"""
        );
        DataFolder.Write("inbox/Push.json", """{ "id": "m1", "data": { "gift": "carrot" } }""");
        // The file's disappearance shows that the game has taken the campaign in.
        await play.UntilOutside(() => !File.Exists(DataFolder.PathOf("inbox/SendSuccessfulCampaignReceived")));
        // The campaign name is cut to 24 characters: "spring_meadow_carrot_festival" has 29 and
        // loses "tival". The closing quote in the searched text makes an uncut name fail.
        await play.Until(
            () => DataFolder.Reports.Contains("\"traffic_source\",\"data\":\"spring_meadow_carrot_fes\""),
            10f
        );
        // A push without a message is stored with the word "null" as text, and its data is split
        // into two lists, where a key and its value share the same index.
        play.ExpectEqual(
            """{"notificationId":"m1","message":"null","dataKeys":["gift"],"dataValues":["carrot"]}""",
            Preferences.GetString("_last_notification")
        );
        play.ExpectEqual("m1", PushNotificationsManager.GetInstance()!.memento.lastNotifId);

        // Half-written JSON must read as no notification at all, not throw.
        Preferences.SetString("_last_notification", "{ torn");
        await play.Frames(2);
        play.Expect(PushNotificationService.GetLastNotificationRecived() == null);
    }
}

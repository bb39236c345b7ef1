/*
 * Drives the developer scene by clicks and typing, and checks the outcome in its status text, the
 * log, the reports and the stored preferences. The store playthrough is a chain: it buys boosts,
 * then hands one step after another to Restart, through a tunable edit and a saved farm to a full
 * reset. Those steps share no variables, so each leans on what the start before left on disk, such
 * as the 27 gems. The ad and analytics playthroughs first write a configuration file and restart,
 * so that the next start reads it.
 */
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The store, the ads, the tunables and our own analytics, through the developer scene.</summary>
internal static class ServicePlaythroughs
{
    private const string Scene = "Developer";

    [Playthrough("shell-store", Scene = Scene)]
    public static async Task GiftsAndPurchases(Player play)
    {
        // The single gem is refused and must not count: 50 - 10 = 40 after the first boost, which
        // raises the price to 13, and 40 - 13 = 27 after the second.
        await play.Click("Gift 50 gems");
        await play.Click("Gift 1 gem");
        await play.ExpectLog("Game tried to gift virtual currency over batch!");
        await play.Click("Buy a boost");
        // The stars are the kid side's, which gives its thirty starter stars on the first start.
        await play.UntilText("40 gems, 30 stars, boost costs 13");
        await play.Click("Buy a boost");
        await play.UntilText("27 gems");
        play.ExpectEqual(2, DataFolder.ReportCount("\"Sink\""));

        for (int request = 0; request < 3; request++)
            await play.Click("Request an ad");
        play.Expect(DataFolder.Reports.Contains("TotalFailure"));
        play.Expect(!AdsManager.GetInstance()!.HasRewardedAdLoaded());
        // The next start expects 27 gems after a crash, so the purchases must already be on disk
        // by now.
        play.Restart(TunablesAreEdited, crash: true);
    }

    [Playthrough("shell-simulated-ads", Scene = Scene, Developer = true)]
    public static Task SimulatedAds(Player play) =>
        play.RestartWith("developer.json", """{ "simulatedAds": true }""", AVideoPays);

    [Playthrough("shell-own-analytics", Scene = Scene)]
    public static Task OwnAnalytics(Player play) =>
        play.RestartWith(
            "deployment.json",
            $$"""{ "analyticsUrl": "{{LocalServer.FreeAddress()}}" }""",
            BatchesArriveOnceTheServerIsUp
        );

    private static async Task TunablesAreEdited(Player play)
    {
        // Gems and stars outlive the restart, while the price is back from 13 to 10.
        await play.UntilText("27 gems, 30 stars, boost costs 10");
        await Edit(play, "cls_Log_currentLevel", "WARNING");
        play.ExpectEqual(LogLevel.WARNING, Log.Level);
        play.Restart(TheEditHoldsUntilAReset);
    }

    private static async Task TheEditHoldsUntilAReset(Player play)
    {
        await play.UntilText("27 gems");
        play.ExpectEqual(LogLevel.WARNING, Log.Level);

        play.Step("A farm in the first slot");
        await play.ClickText("Title");
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.OpenTheFirstSlot(play);
        // Gives the reset something to wipe: without a saved farm, the check that the slots are
        // gone would prove nothing.
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Restart(AResetWipesAll);
    }

    private static async Task AResetWipesAll(Player play)
    {
        await play.UntilText("27 gems");
        play.Expect(Preferences.Keys.Any(key => key.StartsWith("QVM_SS0_")), "the first slot has a farm");
        await Edit(play, "cls_Services_forceReset", "true");
        // Text is matched in part, so a bare "0 gems" would also be found in "50 gems"; the bar
        // and spaces pin the whole number.
        await play.UntilText("|  0 gems");
        play.ExpectEqual(false, RemoteGameDesignParamsHolder.Parameters["cls_Services_forceReset"].value);
        play.Expect(!Preferences.Keys.Any(key => key.StartsWith("QVM_SS")), "the farming slots are gone");
    }

    /// <summary>
    /// Sets one tunable through the dialog and returns once Apply has opened another stage, so
    /// callers can check the effect at once.
    /// </summary>
    private static async Task Edit(Player play, string parameter, string value)
    {
        await play.Click("Buttons/Tunables");
        var tabs = (await play.UntilFound("Dialog/Tabs")).Require<Dropdown>();
        tabs.Value = Array.IndexOf(tabs.Options, "DEBUG");
        await play.Click("Filter");
        await play.Type(parameter);
        await play.Click($"{parameter}/Value");
        // Selects the old value, so that typing replaces it instead of adding to it.
        await play.Press(Key.LeftCtrl, Key.A);
        await play.Type(value);
        await play.Press(Key.Enter);
        play.Shot("tunables");

        // Taken before the click, as a stage read afterwards could already be the new one and the
        // wait would not end.
        var before = Stage.Open;
        await play.Click("Apply");
        await play.Until(() => Stage.Open != before);
    }

    private static async Task AVideoPays(Player play)
    {
        await play.UntilText("Ready");
        // The simulated ad must take its time: not loaded during the first 2.5 seconds, then
        // loaded within one more.
        play.Expect(!await play.Within(2.5f, AdsManager.GetInstance()!.HasRewardedAdLoaded));
        await play.Until(AdsManager.GetInstance()!.HasRewardedAdLoaded, 1f);
        await play.Click("Offer a video");
        await play.Click("PopUps/Yes");
        await play.UntilText("Video: True", 1.5f);
        play.Expect(DataFolder.Reports.Contains("AdSeen_FreeCoins"));
    }

    private static async Task BatchesArriveOnceTheServerIsUp(Player play)
    {
        await play.Click("Own analytics");
        for (int sent = 0; sent < 22; sent++)
            await play.Click("Send an event");
        await play.Seconds(6f);

        // The server starts after the events were sent and six seconds have passed, so what
        // arrives was kept and sent again.
        using var server = new LocalServer(ProjectConfig.MARDOVI_URL_ANALYTICS);
        await play.UntilOutside(() => server.Requests.Count == 3);
        var batches = server
            .Requests.Select(request => Json.Objects(Json.ParseObject(request.Body)!["regs"]).ToList())
            .ToList();
        // The launch event and the 22 clicks make 23 events, in batches of at most ten: 10 + 10 +
        // 3. The launch comes first, so the order is kept too.
        play.ExpectEqual("10 10 3", string.Join(' ', batches.Select(batch => batch.Count)));
        play.ExpectEqual("GameLaunch", batches[0][0]["type"]);
    }
}

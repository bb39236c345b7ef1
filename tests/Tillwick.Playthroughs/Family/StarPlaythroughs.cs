/*
 * Follows the star count through rewards, a refused and a granted purchase, and restarts,
 * comparing StarManager's number with what the labels show. Two of the playthroughs end in Restart
 * with a second method, which checks that the count was kept and that the same day gives no second
 * reward. The developer run uses simulated ads for its videos. The last playthrough drives the
 * video dialog's countdown alone, reading it frame by frame.
 */
using MardoviUtils;
using Tillwick.Family.Stars;
using Tillwick.Playthroughs.KidHome;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Family;

/// <summary>The kid side's stars: the starter stars, the day's reward, the counter, the flying stars and the star screen.</summary>
internal static class StarPlaythroughs
{
    private static UIWidgetManager Dialogs => UIWidgetManager.GetInstance()!;

    /// <summary>
    /// Restarts with a settings file that turns on simulated ads, as the steps below wait for a
    /// rewarded ad to load.
    /// </summary>
    [Playthrough("family-stars", Scene = "Developer", Developer = true)]
    public static Task Stars(Player play) =>
        play.RestartWith("developer.json", """{ "simulatedAds": true }""", TheDaysStarsAndTheStarScreen);

    private static async Task TheDaysStarsAndTheStarScreen(Player play)
    {
        await play.UntilText("Ready");
        await play.Until(() => StarManager.GetStarCount() == 30);
        // The counter and the spawner of flying stars are placed by hand, before any reward is
        // given, so that the later checks on label and stars have something to read.
        var counter = Assets.Find<ObjectTemplate>("star_counter")!.Spawn(Dialogs.GetNewsLayer().Transform);
        Assets.Find<ObjectTemplate>("star_pack_spawner")!.Spawn(Dialogs.Transform);
        await play.UntilText("30");

        play.Step("The day's reward, boosted by a video");
        StarManager.ShowBaseDailyRewardPopupIfRequired();
        await play.UntilText("Here are 10 stars for playing today.");
        await play.Seconds(0.5f);
        play.Shot("daily");
        // The ad must be loaded before the tap on the boost.
        await play.Until(AdsManager.GetInstance()!.HasRewardedAdLoaded);
        await play.Click("Buttons/Boost");
        // The video doubles the reward of 10, so 30 + 20 = 50.
        await play.Until(() => StarManager.GetStarCount() == 50, 6f);
        await play.Seconds(0.3f);
        play.Shot("stars-fly");
        await play.UntilText("50");
        play.Expect(!StarManager.IsRewardAvailable(StarsRewardType.BaseDaily));

        play.Step("Too few stars open the star screen, whose close button waits three seconds");
        bool? bought = null;
        StarManager.SpendStarCountForCustomAction(60, "adult_hair_3", answer => bought = answer);
        // The answer is read straight after the call, with no wait between, so the refusal has to
        // arrive within the call itself. The price of 60 is more than the 50 held.
        play.ExpectEqual(false, bought);
        var screen = await play.UntilFound<StarScreen>();
        var close = screen.Transform.FindDescendant("Close")!.SceneObject;
        play.Expect(!close.IsActive);
        await play.Seconds(0.5f);
        play.Shot("star-screen");
        // With the half second above this makes 3.2 seconds, just past the three for which the
        // close button stays hidden.
        await play.Seconds(2.7f);
        play.Expect(close.IsActive);
        await play.Until(AdsManager.GetInstance()!.HasRewardedAdLoaded);
        await play.Click("Options/WatchAd");
        await play.Until(() => StarManager.GetStarCount() == 53, 6f);
        // The video gives 3 stars, 50 + 3 = 53, and the pack must fly that same number of them
        // forwards, each a child of its container.
        await play.Until(() =>
            Stage.Find<StarPackAnimationController>() is { elementCount: 3, reverse: false } pack
            && pack.elementContainer.Transform.ChildCount == 3
        );
        await play.Press(Key.Escape);
        await play.Press(Key.Escape);
        await play.Until(() => !screen.IsAlive, 3f);
        // The label has to have caught up with the manager's count by the time the screen is gone.
        play.ExpectEqual("53", counter.GetInChildren<Label>()!.Text);

        play.Step("Spending what there is");
        // The price equals the whole count, the edge at which a purchase is still granted, and it
        // leaves 0 rather than a refusal.
        StarManager.SpendStarCountForCustomAction(53, "adult_hair_3", answer => bought = answer);
        play.ExpectEqual(true, bought);
        await play.UntilText("0");
        play.Restart(NoReRewardOnTheSameDay);
    }

    /// <summary>
    /// A count of 0 after the restart shows that the spending was kept and that the 30 starter
    /// stars are not given twice.
    /// </summary>
    private static async Task NoReRewardOnTheSameDay(Player play)
    {
        await play.UntilText("Ready");
        await play.Frames(10);
        play.ExpectEqual(0, StarManager.GetStarCount());
        play.Expect(!StarManager.IsRewardAvailable(StarsRewardType.BaseDaily));
    }

    [Playthrough("family-home-stars", Scene = "Home")]
    public static async Task TheHomeCountsTheStarterAndTheDaysStars(Player play)
    {
        play.Step("a fresh home shows the starter stars, and the day's reward flies to the counter");
        var count = (await play.UntilFound("Buttons/Stars/Count")).Require<Label>();
        // The text alone is not enough, because an inactive label can already hold it.
        await play.Until(() => count.Text == "30" && count.SceneObject.IsActive);
        await play.Click("Buttons/Take");
        await play.UntilFound<StarPackAnimationController>();
        play.Shot("stars-fly");
        // Taken without a video, the reward stays at 10, so 30 + 10 = 40.
        await play.Until(() => count.Text == "40");
        await HomePlaythroughs.CloseStartupPopups(play);
        await play.Seconds(0.6f);
        await HomePlaythroughs.Shoot(play, "counter");
        play.Restart(NothingMoreOnTheSameDay);
    }

    private static async Task NothingMoreOnTheSameDay(Player play)
    {
        var count = (await play.UntilFound("Buttons/Stars/Count")).Require<Label>();
        await play.Until(() => count.Text == "40");
        // Watches for three seconds, since a reward button that came late would pass a single
        // look.
        play.Expect(
            !await play.Within(3f, () => play.Find("Buttons/Take") is { IsActive: true }),
            "no reward the same day"
        );
        play.ExpectEqual(40, StarManager.GetStarCount());
    }

    [Playthrough("family-watch-ad-countdown", Scene = "Developer")]
    public static async Task TheCountdownAnswersForTheVideo(Player play)
    {
        await play.UntilText("Ready");
        // The duration is static and outlives the dialog, so it is set before the dialog is built
        // and put back to 0 at the end.
        WatchAdConfirmDialogue.WatchAdCountdownDuration = 3;
        var replies = new List<WatchAdConfirmDialogReply>();
        var shown = new List<int>();
        var dialog = Assets
            .Find<ObjectTemplate>("dialog_watch_ad")!
            .Spawn(Dialogs.GetPopUpLayer().Transform)
            .Require<WatchAdConfirmDialogue>();
        dialog.SetUpWatchAdConfirmDialog(
            replies.Add,
            new ConfirmDialogue.TextGroup(
                "WATCH_AD_TITLE",
                "WATCH_AD_SUBTITLE_UNLOCK",
                "WATCH_AD_GREEN_ACTION",
                "WATCH_AD_RED_ACTION"
            ),
            12
        );
        await play.UntilText("The video starts in 3");
        await play.Seconds(0.4f);
        play.Shot("watch-ad");
        // Scaled time stands still during the loop, so the countdown can only finish if it runs on
        // real time.
        Time.Scale = 0f;
        while (dialog.IsAlive && replies.Count == 0)
        {
            // Records a second when it differs from the last one recorded, so many frames at 3 add
            // one entry and the list reads 3, 2, 1.
            if (shown.Count == 0 || shown[^1] != dialog.ShownSecond)
                shown.Add(dialog.ShownSecond);
            await play.Frames(1);
        }
        Time.Scale = 1f;
        play.ExpectEqual("3 2 1", string.Join(' ', shown));
        // Single throws unless there is exactly one reply, so a dialog that answered twice or
        // closed in silence fails here.
        play.ExpectEqual(WatchAdConfirmDialogReply.WatchAd, replies.Single());
        WatchAdConfirmDialogue.WatchAdCountdownDuration = 0;
    }
}

using System.Globalization;
using MardoviUtils;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Family.Stars;

/// <summary>
/// The rules around the kid side's stars, which the store keeps as its "coins": the starter bonus, the daily reward
/// and its ad boost, stars for an ad, and spending stars on an action, with events for whatever shows the balance.
/// </summary>
public sealed partial class StarManager : Singleton<StarManager>
{
    public const string Currency = Store.Coins;
    public const int WatchAdKind = 1;
    private const string AdOrigin = "Free Stars Zibbo";

    [GameDesignParam("Stars")]
    public static int startStars = 30;

    [GameDesignParam("Stars")]
    public static int adStars = 3;

    [GameDesignParam("Stars")]
    public static int signInDailyStars = 10;

    [GameDesignParam("Stars")]
    public static int maxDailyRewardStarBoostCount = 2;

    private static StarManagerMemento? memento;
    private static bool isBusy;

    static StarManager() => RemoteGameDesign.ProcessStaticParams(typeof(StarManager));

    /// <summary>Set to 1 when the daily pop-up opens; each boost ad watched adds one.</summary>
    public static int DailyRewardMultiplier { get; set; }

    public static int AdStars => adStars;

    /// <summary>Whether a free-stars ad is under way.</summary>
    public static bool IsBusy => isBusy;

    public static event Action<int>? OnStarsAdded;

    public static event Action<int>? OnStarsSpent;

    public static event Action? OnStarCountChanged;

    /// <summary>What the kid-side home asks, as it starts, whether to show the day's reward.</summary>
    public BaseDailyBonusPopupProvider baseDailyBonusPopupProvider { get; } = new();

    private static StarManagerMemento Record => memento ??= StarManagerMemento.LoadMementoFromStorage(out _);

    public static int GetStarCount() => StoreFlowUtility.GetCurrencyCount(Currency);

    public static void AddStars(int count, string label)
    {
        AddStarsSilent(count, label);
        OnStarCountChanged.RaiseSafely();
        OnStarsAdded.RaiseSafely(count);
    }

    public static void AddStarsSilent(int count, string label) =>
        StoreFlowUtility.Store.GiftVC(Currency, count, "game_gift", label, ignorePolicy: true);

    public static void AddStarsAsAdReward(int count)
    {
        StoreFlowUtility.Store.GiftVC(Currency, count, "videoad_reward", "watch_ad_for_stars", true);
        OnStarCountChanged.RaiseSafely();
        OnStarsAdded.RaiseSafely(count);
    }

    /// <summary>
    /// Spends stars on an action. Too few stars open the star screen instead; the completion hears the outcome either
    /// way, but the spending events and the analytics only follow stars that were really taken.
    /// </summary>
    public static void SpendStarCountForCustomAction(int count, string actionIdentifier, Action<bool>? completion)
    {
        if (GetStarCount() < count)
        {
            completion?.Invoke(false);
            UIWidgetManager.MakeStarsScreen();
            return;
        }

        StoreFlowUtility.TryBuyActionWithGems(
            Currency,
            count,
            "stars_exchange",
            actionIdentifier,
            taken =>
            {
                completion?.Invoke(taken);
                if (!taken)
                    return;

                OnStarCountChanged.RaiseSafely();
                OnStarsSpent.RaiseSafely(count);
                Services
                    .GetInstance()
                    .GetAnalytics()
                    ?.SendEvent("StarsSpent", actionIdentifier, count.ToString(CultureInfo.InvariantCulture), 0);
            }
        );
    }

    /// <summary>Offers an ad for stars; a second request while one runs, or with no ad ready, does nothing.</summary>
    public static void WatchAdForStars()
    {
        var ads = AdsManager.GetInstance();
        if (isBusy || ads == null || !ads.HasRewardedAdLoaded())
            return;

        isBusy = true;
        ads.UserOptToWatchRewardBasedVideo(
            watched =>
            {
                if (watched)
                    AddStarsAsAdReward(adStars);
                isBusy = false;
            },
            AdOrigin
        );
    }

    public static void AttemptPurchase(ZibboStarScreenItem option)
    {
        if (option.kind == WatchAdKind)
            WatchAdForStars();
    }

    public static void WatchAdForDailyRewardMultiplier(Action<bool>? completion)
    {
        var ads = AdsManager.GetInstance();
        if (!CanBoostDailyReward() || ads == null || !ads.HasRewardedAdLoaded())
            return;

        ads.UserOptToWatchRewardBasedVideo(
            watched =>
            {
                if (watched)
                    DailyRewardMultiplier++;
                completion?.Invoke(watched);
            },
            AdOrigin
        );
    }

    public static bool CanBoostDailyReward() => DailyRewardMultiplier <= maxDailyRewardStarBoostCount;

    public static bool IsRewardAvailable(StarsRewardType type) =>
        type switch
        {
            StarsRewardType.BaseDaily => Record.LastBaseDailyRewardDate < TimeKeeper.LocalNow.Date,
            StarsRewardType.StarterBonus => !Record.HasReceivedStarterBonus,
            _ => false,
        };

    public static void GiveStarReward(StarsRewardType type)
    {
        if (!IsRewardAvailable(type))
            return;

        switch (type)
        {
            case StarsRewardType.BaseDaily:
                Record.ScheduleNextBaseDailyReward();
                AddStars(GetBoostedDailyRewardStarCount(), "daily_rewards");
                EngineLog.Info("StarManager - Base Daily Stars Awarded");
                break;
            case StarsRewardType.StarterBonus:
                Record.ConsumeStarterBonus();
                AddStarsSilent(startStars, "starter_stars");
                EngineLog.Info("StarManager - Starter Stars Awarded");
                break;
        }
    }

    public static void ShowBaseDailyRewardPopupIfRequired()
    {
        if (!IsRewardAvailable(StarsRewardType.BaseDaily))
            return;

        DailyRewardMultiplier = 1;
        UIWidgetManager
            .GetInstance()
            ?.ShowStarsRewardPopup(StarsRewardType.BaseDaily, () => GiveStarReward(StarsRewardType.BaseDaily));
    }

    public static int GetBaseDailyRewardStarCount() => signInDailyStars;

    public static int GetBoostedDailyRewardStarCount() => signInDailyStars * DailyRewardMultiplier;

    /// <summary>Forgets the loaded record, so that the next rule reads the storage afresh.</summary>
    internal static void Forget()
    {
        memento = null;
        isBusy = false;
        DailyRewardMultiplier = 0;
    }

    protected override void OnStart()
    {
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        Forget();
        _ = Record;
        StartRoutine(GiveStarterBonus());
    }

    private static IEnumerator<Wait> GiveStarterBonus()
    {
        yield return Wait.Until(Services.FullInitReady);
        GiveStarReward(StarsRewardType.StarterBonus);
    }
}

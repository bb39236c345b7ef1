/*
 * Runs the ad cycle: once the services and the remote config are ready it picks a provider for
 * each kind of ad and requests an ad from it and from the fallback. Showing an ad goes through
 * Choose, which prefers the picked provider and notes when the fallback steps in. When the
 * provider raises an end event of AdsManager, the matching update method counts the ad, picks
 * again and requests the next. Rewarded videos can be put behind a dialogue first, and every check
 * depends on the remote config allowing ads.
 */
using System.Globalization;
using Tillwick.App.Config;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using static MardoviUtils.IAdProvider;

namespace MardoviUtils;

/// <summary>Keeps an ad of each kind loaded, counts those seen, and falls back to a second provider.</summary>
public sealed class QVMAdsManager : Singleton<QVMAdsManager>, IAdsManager
{
    private const string SAVE_KEY = "ADS_QVM";
    private const int SAVE_VERSION = 2;
    private const int VideosPerMilestone = 10;

    private static readonly string[] s_Milestones =
    [
        "TenAdsSeen",
        "TwentyAdsSeen",
        "ThirtyAdsSeen",
        "FortyAdsSeen",
        "FiftyAdsSeen",
    ];
    private static readonly ConfirmDialogue.TextGroup defaultTextGroup = new(
        "WATCH_AD_TITLE",
        "WATCH_AD_SUBTITLE_UNLOCK",
        "WATCH_AD_GREEN_ACTION",
        "WATCH_AD_RED_ACTION"
    );

    /// <summary>
    /// The two adSeen counters rise just before an ad is played; the four per-network ones rise
    /// when its end event arrives.
    /// </summary>
    public sealed class Memento
    {
        public int adSeen_counter_AD_UNIT_ID_Rewarded;
        public int adSeen_counter_AD_UNIT_ID_Interstitial;
        public int mobileAdsInterstitialAdsSeen;
        public int safeKidsInterstitialAdsSeen;
        public int mobileAdsVideoAdsSeen;
        public int safeKidsVideoAdsSeen;
    }

    /// <summary>
    /// AdsManager fills this after adding the component; StartProviders initialises what it holds
    /// once the services are ready.
    /// </summary>
    public readonly Dictionary<AdProviderType, IAdProvider> adProviders = [];
    public IAdProvider? fallbackProvider;

    private IAdProvider? interstitialProvider;
    private IAdProvider? videoProvider;
    private IAdProvider? LastUsedRewardProvider;
    /// <summary>
    /// Set by Choose and read and cleared by Count; videos and interstitials share it.
    /// </summary>
    private bool usedFallback;

    private static RemoteConfigData? rcd => Services.GetInstance().remoteConfigData;

    /// <summary>
    /// False while there is no remote config, as the pattern does not match null; so nothing is
    /// loaded or served before it arrives.
    /// </summary>
    private static bool AdsAllowed => rcd is { dev_disable_ads: 0 };

    private Memento memento =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    public IAdProvider? GetLastUsedRewardProvider() => LastUsedRewardProvider;

    public bool IsAnyRewardVideoAvailable() =>
        IsRewardVideoAvailable(videoProvider) || IsRewardVideoAvailable(fallbackProvider);

    /// <summary>
    /// Looser than IsAnyRewardVideoAvailable: it ignores a provider's share, so a loaded video of a
    /// network with a share of 0 counts here but not there.
    /// </summary>
    public bool HasRewardedAdLoaded() =>
        AdsAllowed
        && (videoProvider?.IsRewardVideoAvailable() == true || fallbackProvider?.IsRewardVideoAvailable() == true);

    public void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin)
    {
        if (Choose(videoProvider, IsRewardVideoAvailable) is not { } provider)
        {
            Refuse(callback);
            return;
        }

        int seen = ++memento.adSeen_counter_AD_UNIT_ID_Rewarded;
        Report("AdSeen_FreeCoins", seen, provider);
        // The 10th video gives index 10 / 10 - 1 = 0, "TenAdsSeen", and the 50th gives index 4.
        // The 60th gives index 5, past the end, so ElementAtOrDefault returns null and nothing is
        // sent.
        if (
            seen % VideosPerMilestone == 0
            && s_Milestones.ElementAtOrDefault(seen / VideosPerMilestone - 1) is { } milestone
        )
            AdsManager.GetInstance()?.SendAnalyticsEvent(milestone, "", "", 0);

        LastUsedRewardProvider = provider;
        provider.UserOptToWatchRewardBasedVideo(callback, origin);
    }

    public void OfferRewardOnly(
        Action<bool>? rewardCallback,
        string origin,
        ConfirmDialogue.TextGroup textGroup,
        bool skipDialogue
    )
    {
        // Cleared so that GetLastUsedRewardProvider stays null until a video is really started for
        // this offer.
        LastUsedRewardProvider = null;
        // With no video available the dialogue is skipped too, and UserOptToWatchRewardBasedVideo
        // then shows the refusal and answers false.
        if (skipDialogue || !IsAnyRewardVideoAvailable())
            UserOptToWatchRewardBasedVideo(rewardCallback, origin);
        else
            ShowWatchAdDialogue(rewardCallback, origin, textGroup.WasSet() ? textGroup : defaultTextGroup);
    }

    public void OfferRewardForAction(Action<bool>? rewardCallback, string origin, int starCost)
    {
        LastUsedRewardProvider = null;
        // Unlike OfferRewardOnly, this stays silent when no video is available: no dialogue and no
        // answer to the callback.
        if (IsAnyRewardVideoAvailable())
            ShowWatchAdDialogue(rewardCallback, origin, defaultTextGroup);
    }

    public void ShowInterstitial()
    {
        if (Choose(interstitialProvider, IsInterstitialAvailable) is not { } provider)
            return;

        Report("AdSeen_OnOpen", ++memento.adSeen_counter_AD_UNIT_ID_Interstitial, provider);
        provider.ShowInterstitial();
    }

    protected override void OnStart() => StartRoutine(StartProviders());

    private static bool IsRewardVideoAvailable(IAdProvider? provider) =>
        MayServe(provider) && provider!.IsRewardVideoAvailable();

    private static bool IsInterstitialAvailable(IAdProvider? provider) =>
        MayServe(provider) && provider!.IsInterstitialAvailable();

    /// <summary>
    /// A share of 0 switches off only the MOBILE_ADS and SAFE_KIDS types; for others, such as
    /// DUMMY, the share is not consulted. The two callers rely on the null check here when they use
    /// the provider afterwards.
    /// </summary>
    private static bool MayServe(IAdProvider? provider) =>
        provider != null
        && AdsAllowed
        && (
            provider.GetProviderType() is not (AdProviderType.MOBILE_ADS or AdProviderType.SAFE_KIDS)
            || provider.GetProbability() != 0
        );

    private static void Report(string category, int count, IAdProvider provider) =>
        AdsManager
            .GetInstance()
            ?.SendAnalyticsEvent(category, count.ToString(CultureInfo.InvariantCulture), "", 0, provider);

    private static void Refuse(Action<bool>? callback)
    {
        UIWidgetManager.GetInstance()?.ShowCantProcessRequestDialog();
        callback?.Invoke(false);
    }

    private IEnumerator<Wait> StartProviders()
    {
        SceneObject.KeepAcrossScenes();
        yield return Wait.Until(Services.FullInitReady);
        foreach (var provider in adProviders.Values)
            provider.Init();

        // The first updates must wait for the config: without it AdsAllowed is false, ToLoadFrom
        // is empty and no ad would be requested, and without a shown ad no end event would trigger
        // another try.
        yield return Wait.Until(Services.GetInstance().FetchedRemoteConfig);
        // Null means that no ad has just ended, so the first pass counts nothing and only picks
        // and requests.
        UpdateInterstitialProvider(null);
        UpdateVideoProvider(null);
        AdsManager.OnVideoRewardEnd += UpdateVideoProvider;
        AdsManager.OnInterstitialEnd += UpdateInterstitialProvider;
    }

    /// <summary>
    /// Call this only when about to play, because taking the fallback marks the next ended ad as
    /// not to be counted.
    /// </summary>
    private IAdProvider? Choose(IAdProvider? first, Func<IAdProvider?, bool> isAvailable)
    {
        if (isAvailable(first))
            return first;
        if (!isAvailable(fallbackProvider))
            return null;

        usedFallback = true;
        return fallbackProvider;
    }

    private void ShowWatchAdDialogue(Action<bool>? rewardCallback, string origin, ConfirmDialogue.TextGroup texts) =>
        UIWidgetManager
            .GetInstance()
            ?.ShowWatchAdPopUp(
                agreed =>
                {
                    // Goes back through the full check, since availability may have changed while
                    // the dialogue was open.
                    if (agreed)
                        UserOptToWatchRewardBasedVideo(rewardCallback, origin);
                    else
                        rewardCallback?.Invoke(false);
                },
                texts
            );

    private void UpdateVideoProvider(IAdProvider? lastProvider)
    {
        Count(lastProvider, ref memento.mobileAdsVideoAdsSeen, ref memento.safeKidsVideoAdsSeen);
        videoProvider = GetAdProviderBasedOnRemoteConfig();
        foreach (var provider in ToLoadFrom(videoProvider))
            provider.RequestRewardBasedVideo(DeploymentSettings.Current.rewardedAdUnit);
    }

    private void UpdateInterstitialProvider(IAdProvider? lastProvider)
    {
        Count(lastProvider, ref memento.mobileAdsInterstitialAdsSeen, ref memento.safeKidsInterstitialAdsSeen);
        interstitialProvider = GetAdProviderBasedOnRemoteConfig();
        foreach (var provider in ToLoadFrom(interstitialProvider))
            provider.RequestInterstitial(DeploymentSettings.Current.interstitialAdUnit);
    }

    /// <summary>
    /// An ad from the fallback, a null provider and a type such as DUMMY add to neither counter.
    /// For example, a MOBILE_ADS video that ends without the fallback adds 1 to mobileAds and 0 to
    /// safeKids.
    /// </summary>
    private void Count(IAdProvider? lastProvider, ref int mobileAds, ref int safeKids)
    {
        var type = usedFallback ? null : lastProvider?.GetProviderType();
        mobileAds += type == AdProviderType.MOBILE_ADS ? 1 : 0;
        safeKids += type == AdProviderType.SAFE_KIDS ? 1 : 0;
        usedFallback = false;
    }

    // The mobile network is the only one with a target share, so it is always the one furthest below its target.
    private IAdProvider? GetAdProviderBasedOnRemoteConfig() => adProviders.GetValueOrDefault(AdProviderType.MOBILE_ADS);

    /// <summary>
    /// OfType drops a missing provider, and Distinct keeps one that is both chosen and fallback
    /// from being asked twice.
    /// </summary>
    private IEnumerable<IAdProvider> ToLoadFrom(IAdProvider? chosen) =>
        AdsAllowed ? new[] { chosen, fallbackProvider }.OfType<IAdProvider>().Distinct() : [];
}

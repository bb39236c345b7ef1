/*
 * Forwards the game's ad calls to a manager created at start, and only when the developer settings
 * ask for simulated ads. Ad providers raise the static events here, and QVMAdsManager listens to
 * two of them to count an ad and request the next. Analytics goes straight to the analytics
 * service, so it works without a manager too.
 */
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace MardoviUtils;

/// <summary>The app's one door to ads. Without a manager behind it, it offers nothing and never calls back.</summary>
public sealed class AdsManager : Singleton<AdsManager>, IAdsManager
{
    /// <summary>
    /// Shared by the providers and their listeners: add handlers with +=, since a plain assignment
    /// would drop those QVMAdsManager has added.
    /// </summary>
    public static Action<IAdProvider>? OnInterstitialStart;
    public static Action<IAdProvider>? OnInterstitialEnd;
    public static Action<IAdProvider>? OnVideoRewardStart;
    public static Action<IAdProvider>? OnVideoRewardEnd;
    public static Action<IAdProvider>? OnVideoRewardLoaded;

    private IAdsManager? adsManager;

    public void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin) =>
        adsManager?.UserOptToWatchRewardBasedVideo(callback, origin);

    public void OfferRewardForAction(Action<bool>? rewardCallback, string origin, int starCost) =>
        adsManager?.OfferRewardForAction(rewardCallback, origin, starCost);

    public void OfferRewardOnly(
        Action<bool>? rewardCallback,
        string origin,
        ConfirmDialogue.TextGroup textGroup = default,
        bool skipDialogue = false
    ) => adsManager?.OfferRewardOnly(rewardCallback, origin, textGroup, skipDialogue);

    public bool HasRewardedAdLoaded() => adsManager?.HasRewardedAdLoaded() ?? false;

    public bool IsAnyRewardVideoAvailable() => adsManager?.IsAnyRewardVideoAvailable() ?? false;

    public IAdProvider? GetLastUsedRewardProvider() => adsManager?.GetLastUsedRewardProvider();

    /// <summary>The players are children, so an ad that they did not ask for is never passed on.</summary>
    public void ShowInterstitial() { }

    /// <summary>
    /// The "source" parameter is sent only when a provider is given, for example "Dummy" for a
    /// simulated ad.
    /// </summary>
    public void SendAnalyticsEvent(
        string category,
        string action,
        string label,
        long value,
        IAdProvider? provider = null
    ) =>
        Services
            .GetInstance()
            .GetAnalytics()
            .SendEvent(category, action, label, value, provider == null ? null : new() { ["source"] = provider.Name });

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        adsManager = GetAdsManager();
    }

    private QVMAdsManager? GetAdsManager()
    {
        if (!DeveloperSettings.Current.simulatedAds)
            return null;

        var manager = SceneObject.Add<QVMAdsManager>();
        // Registered under MOBILE_ADS although the provider reports DUMMY, because QVMAdsManager
        // picks its provider by the MOBILE_ADS key; under another key it would be initialised but
        // not chosen.
        manager.adProviders[IAdProvider.AdProviderType.MOBILE_ADS] = new DummyAdsProvider(this);
        return manager;
    }
}

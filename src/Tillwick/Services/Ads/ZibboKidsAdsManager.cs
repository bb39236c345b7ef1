/*
 * Fulfils the ads interface with methods that do nothing, so calling code needs no special case.
 * Callbacks passed in are not invoked, not even with false, so a caller must not wait for an
 * answer. Only the ad unit ids carry real values, read from the deployment settings at each
 * access.
 */
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;

namespace MardoviUtils;

/// <summary>The ads manager of editions without ads: nothing is ever available.</summary>
public sealed class ZibboKidsAdsManager : Singleton<ZibboKidsAdsManager>, IAdsManager
{
    public static string AD_UNIT_ID_Rewarded => DeploymentSettings.Current.rewardedAdUnit;

    public static string AD_UNIT_ID_Interstitial => DeploymentSettings.Current.interstitialAdUnit;

    public void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin) { }

    public void OfferRewardForAction(Action<bool>? rewardCallback, string origin, int starCost) { }

    public void OfferRewardOnly(
        Action<bool>? rewardCallback,
        string origin,
        ConfirmDialogue.TextGroup textGroup,
        bool skipDialogue
    ) { }

    public void ShowInterstitial() { }

    public bool HasRewardedAdLoaded() => false;

    public bool IsAnyRewardVideoAvailable() => false;

    public IAdProvider? GetLastUsedRewardProvider() => null;
}

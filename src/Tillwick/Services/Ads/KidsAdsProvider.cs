/*
 * Maps the callbacks of one children's network onto the shared provider: a granted reward answers
 * the waiting callback, and the close callbacks raise the end events of AdsManager.
 */
namespace MardoviUtils;

/// <summary>The first ad network for children.</summary>
public sealed class KidsAdsProvider() : OutsideAdsProvider("KidsAds", IAdProvider.AdProviderType.KIDS_ADS)
{
    public override int GetProbability() => Config?.kidsads_ad_chance ?? 0;

    public void rewardedGranted(string message) => AnswerOnce(rewardCollected: true);

    public void rewardedClose(string message) => AdsManager.OnVideoRewardEnd?.Invoke(this);

    public void interstitialClose(string message) => AdsManager.OnInterstitialEnd?.Invoke(this);
}

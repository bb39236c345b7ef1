/*
 * Maps the ad callbacks of the general mobile network onto the events of AdsManager and takes its
 * share of ads from the remote config.
 */
namespace MardoviUtils;

/// <summary>The general mobile ad network.</summary>
public sealed class MobileAdsProvider() : OutsideAdsProvider("MobileAds", IAdProvider.AdProviderType.MOBILE_ADS)
{
    /// <summary>
    /// A missing config gives 0, and QVMAdsManager lets this network serve nothing at 0.
    /// </summary>
    public override int GetProbability() => Config?.mobileads_ad_chance ?? 0;

    public void HandleOnAdOpened()
    {
        Log.i("HandleAdOpened event received");
        AdsManager.OnInterstitialStart?.Invoke(this);
    }

    public void HandleOnAdClosed()
    {
        AdsManager.OnInterstitialEnd?.Invoke(this);
        Log.i("HandleAdClosed event received");
    }

    public void HandleRewardBasedVideoOpened()
    {
        Log.i("HandleRewardBasedVideoOpened event received");
        AdsManager.OnVideoRewardStart?.Invoke(this);
    }

    public void HandleRewardBasedVideoClosed()
    {
        Log.i("HandleRewardBasedVideoClosed event received, reloading");
        // Does nothing if the callback was already answered, since AnswerOnce has emptied it by
        // then.
        AnswerOnce(rewardCollected: false);
        AdsManager.OnVideoRewardEnd?.Invoke(this);
    }
}

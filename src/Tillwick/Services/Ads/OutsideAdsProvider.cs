/*
 * Holds what the network providers share: name, type, remote config and the callback waiting for a
 * reward. Requests and shows do nothing here, and availability is false. Subclasses supply their
 * share of ads and settle the waiting callback through AnswerOnce.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>A provider over an outside network. No network is bound to the desktop, so it never has an ad.</summary>
public abstract class OutsideAdsProvider(string name, IAdProvider.AdProviderType type) : IAdProvider
{
    private Action<bool>? afterRewardVideo;

    public string Name => name;

    protected static RemoteConfigData? Config => Services.GetInstance().remoteConfigData;

    public abstract int GetProbability();

    public IAdProvider.AdProviderType GetProviderType() => type;

    public void Init() { }

    public void RequestInterstitial(string adId) { }

    public void RequestRewardBasedVideo(string adId) { }

    public void ShowInterstitial() { }

    public void ShowRewardBasedVideo() { }

    public bool IsInterstitialAvailable() => false;

    public bool IsRewardVideoAvailable() => false;

    public void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin) => afterRewardVideo = callback;

    /// <summary>
    /// The exchange takes the callback and leaves null in one atomic step, so a stored callback is
    /// invoked at most once, even if two answers arrive together.
    /// </summary>
    protected void AnswerOnce(bool rewardCollected) =>
        Interlocked.Exchange(ref afterRewardVideo, null)?.Invoke(rewardCollected);
}

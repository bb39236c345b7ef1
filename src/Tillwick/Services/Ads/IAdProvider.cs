namespace MardoviUtils;

/// <summary>A source of interstitials and rewarded videos; it raises the events of <see cref="AdsManager"/>.</summary>
public interface IAdProvider
{
    enum AdProviderType
    {
        MOBILE_ADS,
        SAFE_KIDS,
        KIDS_ADS,
        DUMMY,
    }

    string Name { get; }

    void Init();

    AdProviderType GetProviderType();

    void RequestInterstitial(string adId);

    void RequestRewardBasedVideo(string adId);

    void ShowInterstitial();

    void ShowRewardBasedVideo();

    bool IsInterstitialAvailable();

    bool IsRewardVideoAvailable();

    /// <summary>Plays a video and calls back with whether the reward was earned.</summary>
    void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin);

    /// <summary>The provider's share of all ads, in percent.</summary>
    int GetProbability();
}

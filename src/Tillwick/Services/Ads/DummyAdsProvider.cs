/*
 * Imitates an ad network with timed routines run on the host component. A request makes a video
 * available after the load time, and showing it uses it up, raises the start and end events of
 * AdsManager and then reports the reward as earned. Interstitials need no loading and are
 * available at once.
 */
namespace MardoviUtils;

/// <summary>Simulated ads that take three seconds to load and one to watch.</summary>
public sealed class DummyAdsProvider(Component host) : IAdProvider
{
    private const float LoadSeconds = 3f;
    private const float WatchSeconds = 1f;

    private bool videoAvailable;
    private Action<bool>? afterRewardVideo;

    public string Name => "Dummy";

    public IAdProvider.AdProviderType GetProviderType() => IAdProvider.AdProviderType.DUMMY;

    public int GetProbability() => 100;

    public bool IsInterstitialAvailable() => true;

    public bool IsRewardVideoAvailable() => videoAvailable;

    public void Init() => Say("Init");

    public void RequestInterstitial(string adId) => Say("Requesting interstitial ad.");

    public void RequestRewardBasedVideo(string adId) => host.StartRoutine(LoadVideo());

    public void ShowInterstitial() => host.StartRoutine(PlayInterstitial());

    /// <summary>
    /// The callback is stored before playing because PlayVideo reads it only at the end. With no
    /// video loaded nothing plays and nothing is answered, so check IsRewardVideoAvailable first,
    /// as QVMAdsManager does.
    /// </summary>
    public void UserOptToWatchRewardBasedVideo(Action<bool>? callback, string origin)
    {
        afterRewardVideo = callback;
        ShowRewardBasedVideo();
    }

    public void ShowRewardBasedVideo()
    {
        if (videoAvailable)
            host.StartRoutine(PlayVideo());
    }

    private static void Say(string message) => EngineLog.Info("DUMMY AD PROVIDER: " + message);

    private IEnumerator<Wait> LoadVideo()
    {
        Say("Requesting Reward Based Video ad.");
        yield return Wait.RealSeconds(LoadSeconds);
        videoAvailable = true;
        AdsManager.OnVideoRewardLoaded?.Invoke(this);
    }

    private IEnumerator<Wait> PlayInterstitial()
    {
        Say("Watching interstitial ad. WAIT 1 SECOND");
        AdsManager.OnInterstitialStart?.Invoke(this);
        yield return Wait.RealSeconds(WatchSeconds);
        AdsManager.OnInterstitialEnd?.Invoke(this);
        Say("Interstitial ended");
    }

    private IEnumerator<Wait> PlayVideo()
    {
        Say("Watching Reward Based Video ad. WAIT 1 SECOND");
        AdsManager.OnVideoRewardStart?.Invoke(this);
        // Cleared before the wait, so a second show during playback starts no second video.
        videoAvailable = false;
        yield return Wait.RealSeconds(WatchSeconds);
        // Raised before the reward callback: QVMAdsManager answers this event by requesting the
        // next video, which is ready about three seconds later.
        AdsManager.OnVideoRewardEnd?.Invoke(this);
        Say("Reward Based Video ended, rewardCollected = True");
        afterRewardVideo?.Invoke(true);
    }
}

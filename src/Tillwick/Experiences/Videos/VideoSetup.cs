using MardoviUtils;
using Tillwick.App.Downloads;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Videos;

/// <summary>
/// The buttons of a video's entry when the video is played from a downloaded file: download, a bar that fills while it
/// downloads, or play once the file is there. The address is the text of the entry's key, so each language may point
/// to its own file.
/// </summary>
public sealed class VideoSetup : Component
{
    [Authored]
    public SceneObject downloadButton = null!;

    [Authored]
    public SceneObject downloadingButton = null!;

    [Authored]
    public SceneObject playButton = null!;

    [Authored]
    public Transform fillImageTransf = null!;

    /// <summary>The fill's local y when the file is whole; it stands at 0 when nothing has come yet.</summary>
    [Authored]
    public float downloadCompletedYPos = 2.426f;

    private string videoName = "";
    private string videoUrl = "";
    private DownloadedFilesManager? subscribed;

    public string VideoUrl => videoUrl;

    public static AdsManager? GetAdsManager() => AdsManager.GetInstance();

    /// <summary>Called by the entry's panel as it is placed; the activity id is not needed.</summary>
    public void SetVideoName(string activityId, string name)
    {
        videoName = name;
        videoUrl = name.Localized() ?? name;
        Unsubscribe();
        if (DownloadedFilesManager.GetInstance() is not { } downloads)
        {
            Log.w("A video entry was placed with no download manager about.");
            ShowOnly(downloadButton);
            return;
        }

        subscribed = downloads;
        downloads.onDownloadError += OnVideoDownloadError;
        downloads.onDownloadSuccess += OnVideoDownloadSuccess;
        if (downloads.IsDownloaded(videoUrl))
            ShowOnly(playButton);
        else if (downloads.IsDownloading(videoUrl))
            ShowOnly(downloadingButton);
        else
            ShowOnly(downloadButton);
    }

    /// <summary>The download button's call.</summary>
    public void StartDownloadVideo() => OnAdClosed(true);

    public void OnAdClosed(bool adWatched)
    {
        if (!adWatched)
            return;

        DownloadedFilesManager.GetInstance()?.StartDownload(videoUrl, false);
        downloadButton.SetActive(false);
        downloadingButton.SetActive(true);
        var ads = GetAdsManager();
        ads?.SendAnalyticsEvent(
            "AdSeen_OnClose",
            ZibboKidsAdsManager.AD_UNIT_ID_Rewarded,
            "",
            0,
            ads.GetLastUsedRewardProvider()
        );
    }

    protected override void OnUpdate()
    {
        if (!downloadingButton.IsActive)
            return;

        float progress = DownloadedFilesManager.GetInstance()?.GetDownloadProgress(videoUrl) ?? 0f;
        var position = fillImageTransf.LocalPosition;
        fillImageTransf.LocalPosition = position with { Y = downloadCompletedYPos * Math.Clamp(progress, 0f, 1f) };
    }

    public void OnVideoDownloadSuccess(string url)
    {
        if (url != videoUrl || !this.IsAlive)
            return;

        downloadingButton.SetActive(false);
        playButton.SetActive(true);
    }

    public void OnVideoDownloadError(string url, string error)
    {
        if (url != videoUrl || !this.IsAlive)
            return;

        Log.w("/// The video {0} could not be downloaded: {1}", videoName, error);
        downloadingButton.SetActive(false);
        downloadButton.SetActive(true);
    }

    private void ShowOnly(SceneObject shown)
    {
        downloadButton.SetActive(shown == downloadButton);
        downloadingButton.SetActive(shown == downloadingButton);
        playButton.SetActive(shown == playButton);
    }

    private void Unsubscribe()
    {
        if (subscribed.IsAlive)
        {
            subscribed!.onDownloadError -= OnVideoDownloadError;
            subscribed.onDownloadSuccess -= OnVideoDownloadSuccess;
        }
        subscribed = null;
    }

    protected override void OnDestroy() => Unsubscribe();
}

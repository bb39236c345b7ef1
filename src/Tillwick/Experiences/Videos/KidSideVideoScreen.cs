using MardoviUtils;
using Tillwick.App.Downloads;
using Tillwick.App.Navigation;
using Tillwick.Engine.Video;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Videos;

/// <summary>
/// The video player scene: the video chosen in the home plays over the whole screen from its downloaded file, and the
/// back key, the close button, the video's end or its failure go back to the home.
/// </summary>
public sealed class KidSideVideoScreen : Component
{
    [Authored]
    public VideoPlayer player = null!;

    private BackKeyHold? m_BackKey;
    private bool m_Leaving;

    public string? PlayingFile { get; private set; }

    protected override void OnStart()
    {
        m_BackKey = new BackKeyHold(GoBack);
        player.Ended += GoBack;

        string name = ScenesManager.GetInstance()?.VideoName ?? "";
        string address = name.Localized() ?? name;
        var downloads = DownloadedFilesManager.GetInstance();
        if (
            downloads is null
            || !downloads.IsDownloaded(address)
            || downloads.GetLocalFilePath(address) is not { } file
        )
        {
            Log.w("/// The video {0} is not downloaded; back to the home", name);
            GoBack();
            return;
        }

        PlayingFile = file;
        player.Source = file;
        player.Play();
    }

    /// <summary>Told every frame once the clip has failed; the first time sends the child home.</summary>
    public void OnVideoError()
    {
        if (m_Leaving)
            return;

        Log.w("/// The video could not be played; back to the home");
        GoBack();
    }

    public void GoBack()
    {
        if (m_Leaving)
            return;

        m_Leaving = true;
        player.Stop();
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
    }

    protected override void OnDestroy()
    {
        m_BackKey?.Release();
        player.Ended -= GoBack;
    }
}

/*
 * Enables a video card as soon as it is set up, leaving the display of the file's state to the
 * panel. A play passes the inherited check, then the parental gate step, and LoadContentScene
 * hands the video's name to the scene manager and opens the player.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Catalogue;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The card of a video: its panel shows download, progress or play for the video's file, and play opens the video
/// player scene on that video.
/// </summary>
public sealed class KidsideCarouselVideo : KidsideCarouselElement
{
    [Authored]
    public KidSidePrefab? panel;

    private string videoName = "";

    public string VideoName => videoName;

    public override void Setup(KidsideCarousel owner, KidSideElement entry)
    {
        base.Setup(owner, entry);
        // The cast throws for an entry that is not a Video.
        videoName = ((Video)entry).GetVideoName();
        Initialize();
        panel?.Initialize(entry, displayInfoBubble: false);
    }

    public void Initialize() => SetExperienceEnabled();

    public override bool MaybeGoToExperience()
    {
        bool go = base.MaybeGoToExperience();
        if (go)
            MaybeParentalGateAndLoadContentScene();
        return go;
    }

    public override void LoadContentScene()
    {
        base.LoadContentScene();
        KidSideController.LastActivityId = ActivityID;
        // Without a scene manager nothing opens and no play is reported, though LastActivityId has
        // already changed.
        if (ScenesManager.GetInstance() is not { } scenes)
            return;

        // Set before LoadScene, so the name is in place when the player scene starts loading.
        scenes.VideoName = videoName;
        scenes.LoadScene(ScenesManager.Scenes.VIDEO_PLAYER);
        var analytics = Services.GetInstance().GetAnalytics();
        analytics.SendEvent(videoName + "_Played", "", "", 1);
        analytics.EnterScreen("Videos", videoName);
    }
}

/*
 * Drives the home's video card and the full-screen player through scripted taps, checking both
 * what is shown and what lies on disk. The first playthrough runs in three legs chained by
 * play.Restart: one quits during the download, the next finishes it, the last plays the clip. The
 * legs hand nothing to each other but the stored file, so each looks its objects up again,
 * starting with ReachTheCard. The second playthrough begins in the launcher scene and copies the
 * clip into place by itself. Waits that depend on the server or the clip go through
 * ByTheWallClock, the others through the player's own frames.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tillwick.App.Downloads;
using Tillwick.App.Navigation;
using Tillwick.Engine.Video;
using Tillwick.Experiences.Videos;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>
/// The video entry from the home: its card downloads the clip from a web server of our own and shows the jar filling;
/// a quit halfway leaves nothing playable and the next download goes on from there to the play button; after another
/// restart it still shows play, and play shows the clip over the whole screen until Escape.
/// </summary>
public static class VideoPlaythroughs
{
    /// <summary>
    /// The key under which ReachTheCard asks the ring for the card. It has to match the ring's own
    /// name for the entry, or the lookup finds nothing to tap.
    /// </summary>
    private const string Entry = "video_ball_hop";

    [Playthrough("video-download-play", Scene = "Home")]
    public static async Task DownloadQuitHalfwayResumeThenPlayAfterARestart(Player play)
    {
        // The delay draws the download out so that the test can catch it partway. The next leg's
        // server sets none, since that download only has to finish.
        using var server = new ClipServer { PieceDelay = 120 };
        var (_, card) = await ReachTheCard(play);
        var setup = card.SceneObject.GetInChildren<VideoSetup>()!;
        // The progress, path and size lookups below all go by this address, so a card set to
        // another one would leave them asking about a download that never began.
        play.ExpectEqual(ClipServer.Address, setup.VideoUrl);
        play.Expect(setup.downloadButton.IsActive && !setup.playButton.IsActive, "a new video offers its download");
        await Shoot(play, "download");

        play.Step("a tap on the download button fills the jar while the clip comes");
        var downloads = DownloadedFilesManager.GetInstance()!;
        await play.ClickAt(play.ScreenPoint(setup.downloadButton));
        await play.Until(() => setup.downloadingButton.IsActive);
        play.Expect(!setup.downloadButton.IsActive, "the download button gave way to the jar");
        // The lower bound gives the water time to rise visibly, and the upper one leaves part of
        // the file still to fetch when the game quits. A download that leaps from under 0.3 to
        // over 0.9 between two looks runs into the time limit.
        await ByTheWallClock(play, () => downloads.GetDownloadProgress(ClipServer.Address) is > 0.3f and < 0.9f);
        await play.Frames(2);
        play.Expect(setup.fillImageTransf.LocalPosition.Y > 0.5f, "the water rose in the jar");
        await Shoot(play, "downloading");

        play.Step("the game quits halfway through");
        play.Expect(!downloads.IsDownloaded(ClipServer.Address), "half a file is not a downloaded file");
        play.Restart(ResumeAfterAQuit);
    }

    private static async Task ResumeAfterAQuit(Player play)
    {
        using var server = new ClipServer();
        var (_, card) = await ReachTheCard(play);
        var setup = card.SceneObject.GetInChildren<VideoSetup>()!;

        play.Step("after the restart the video offers its download again, not play");
        play.Expect(setup.downloadButton.IsActive && !setup.playButton.IsActive, "the half file cannot be played");

        play.Step("a new download goes on from where the last one stopped, and brings the play button");
        await play.ClickAt(play.ScreenPoint(setup.downloadButton));
        await ByTheWallClock(play, () => setup.playButton.IsActive);
        play.Expect(!setup.downloadingButton.IsActive, "the jar is gone");
        // The list pattern wants exactly one request, starting past byte zero. A list of [0], a
        // download begun anew, fails, and so does a list of two requests.
        play.Expect(server.RangesAsked is [> 0], "the only request asked for the rest of the file");
        var downloads = DownloadedFilesManager.GetInstance()!;
        // The full length shows that the rest was joined to the half already there. Had only the
        // newly fetched part been kept, the file would be shorter than the server's.
        play.ExpectEqual(
            (long)server.Length,
            DownloadedFilesManager.GetLocalFileSize(downloads.GetLocalFilePath(ClipServer.Address)!)
        );
        await play.Until(() => setup.playButton.Transform.LocalScale.X > 0.9f);
        await Shoot(play, "play");
        play.Restart(StillPlaysAfterARestart);
    }

    /// <summary>
    /// No server is started in this leg, so a play button can only come from the file the last leg
    /// left on disk.
    /// </summary>
    private static async Task StillPlaysAfterARestart(Player play)
    {
        var (_, card) = await ReachTheCard(play);
        var setup = card.SceneObject.GetInChildren<VideoSetup>()!;
        play.Step("after a restart the card still shows play, with nothing served");
        play.Expect(setup.playButton.IsActive && !setup.downloadButton.IsActive, "the downloaded video is playable");

        play.Step("play shows the clip over the whole screen");
        // Being active does not mean the button has finished growing, so the tap waits for its
        // scale as well.
        await play.Until(() => setup.playButton.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(setup.playButton));
        await play.UntilScene("VideoPlayer");
        var screen = await play.UntilFound<KidSideVideoScreen>();
        var player = screen.player;
        var back = screen.Transform.Find("Back")!;
        // This has to be read as soon as the screen is found, because the button grows in during
        // the 1.8 seconds that follow.
        play.Expect(back.LocalScale.X < 0.01f, "the back button waits while the clip gets under way");
        await play.Seconds(1.8f);
        play.Expect(back.LocalScale.X > 0.99f, "the back button has popped in");
        // Where clips can be played, the position must pass 0.8 seconds. Elsewhere the player may
        // log its failure, and the checks of the chosen file and of Escape still run.
        if (VideoPlayer.IsSupported)
        {
            await ByTheWallClock(play, () => player.IsPrepared && player.Time > 0.8);
            await Shoot(play, "playing");
        }
        else
            play.AllowLog("could not be played");
        play.ExpectEqual(
            DownloadedFilesManager.GetInstance()!.GetLocalFilePath(ClipServer.Address),
            screen.PlayingFile
        );

        play.Step("Escape goes back to the home");
        await play.Press(Key.Escape);
        await play.UntilScene("Home");
        await play.UntilFound<KidsideCarousel>();
    }

    [Playthrough("video-launch-test", Scene = "VideoLaunchTest")]
    public static async Task TheLauncherPlaysAFetchedVideoAndAnUnfetchedOneGoesHome(Player play)
    {
        play.Step("with the clip not fetched yet, the launcher's player sends the child home");
        play.AllowLog("is not downloaded");
        await play.UntilFound("BallHop");
        play.Shot("launcher");
        await play.Click("BallHop");
        await play.UntilScene("Home");

        play.Step("once fetched, the launcher plays it over the whole screen");
        // The clip is put where a finished download leaves it: the card's fetching has a playthrough of its own, and
        // its server's address can serve one playthrough at a time.
        var downloads = DownloadedFilesManager.GetInstance()!;
        // The path must be known before anything has been fetched, since it is where the clip is
        // about to be put.
        var local = downloads.GetLocalFilePath(ClipServer.Address)!;
        // File.Copy does not create folders, and in a profile without downloads this one may not
        // exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.Copy(ClipServer.ClipFile, local, overwrite: true);
        play.Expect(downloads.IsDownloaded(ClipServer.Address), "the clip counts as fetched");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.VIDEO_LAUNCH_TEST);
        await play.UntilScene("VideoLaunchTest");
        await play.Click(await play.UntilFound("BallHop"));
        await play.UntilScene("VideoPlayer");
        var screen = await play.UntilFound<KidSideVideoScreen>();
        play.ExpectEqual(downloads.GetLocalFilePath(ClipServer.Address), screen.PlayingFile);
        if (!VideoPlayer.IsSupported)
            play.AllowLog("could not be played");
    }

    /// <summary>
    /// Brings the home to a known state, with the intro over, popups closed, the fourth tab chosen
    /// and the video's card in front, so that callers can tap the card's buttons at once.
    /// </summary>
    private static async Task<(KidsideCarousel, KidsideCarouselElement)> ReachTheCard(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(
            () => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null,
            30f
        );
        await KidHome.HomePlaythroughs.CloseStartupPopups(play);
        await play.Seconds(0.6f);

        await play.Click("Tab4");
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == 4);
        await play.Until(() => ring.FrontElement is not null && !ring.AnimatingRotation && !ring.IsMoving);
        // Left on, the idle scrolling could turn the card away between finding its place and
        // tapping it.
        ring.allowIdleAutoScrolling = false;
        var card = ring.GetCarouselElement(Entry)!;
        // One tap need not bring a far card all the way round, so it is tapped again after each
        // turn, at its new place. A card already in front takes no tap, and the check below fails
        // if eight were not enough.
        for (int tries = 0; tries < 8 && ring.FrontElement != card; tries++)
        {
            await play.ClickAt(play.ScreenPoint(card.SceneObject));
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        play.Expect(ring.FrontElement == card, "the video's card stands in front");
        await play.Seconds(0.5f);
        return (ring, card);
    }

    /// <summary>
    /// Steps frames, each a few milliseconds long at least, until a condition holds: the server and the clip go by the
    /// wall clock, and an unseen run's frames are far quicker than that.
    /// </summary>
    internal static async Task ByTheWallClock(
        Player play,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        // The compiler passes the condition's source text, so "() => setup.playButton.IsActive" is
        // shown as "setup.playButton.IsActive".
        play.Step($"wait by the wall clock until {description.Replace("() => ", "")}");
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            play.Expect(clock.Elapsed.TotalSeconds < 15, $"{description} within 15 s");
            // The condition is never true, so this only lets about 4 ms pass before the next
            // frame. Fifteen seconds therefore allow some 3750 frames at most.
            SpinWait.SpinUntil(() => false, 4);
            await play.Frames();
        }
    }

    /// <summary>
    /// Takes the picture at the present size and again at 1024 by 768, then sets 1280 by 720.
    /// Screen points worked out before a call stay right only if the window had that size already.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        play.Shot(name);
        await play.Resize(1024, 768);
        await play.Frames(3);
        play.Shot(name + "-1024");
        await play.Resize(1280, 720);
        await play.Frames(3);
    }
}

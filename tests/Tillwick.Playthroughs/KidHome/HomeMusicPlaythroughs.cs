/*
 * Follows the home's tune by asking the audio two things: whether it is playing, and how often its
 * start and stop events were posted. The one playthrough goes from the home to the avatar editor
 * and back, where neither count may change, and then launches the beat box, which must post one
 * stop. The counts matter because a tune that was stopped and started again would still be
 * playing.
 */
using Tillwick.Family.Creator;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The home's tune starts with the home, plays on through the avatar editor and back, and stops for a toy.</summary>
public static class HomeMusicPlaythroughs
{
    private const string Tune = "music_kidhome_play";
    private const string Stop = "music_stop";

    [Playthrough("kidhome-music", Scene = "Home")]
    public static async Task TheTunePlaysOnThroughTheEditorAndStopsForAToy(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => Audio.IsPlaying(Tune));
        play.ExpectEqual(1, Audio.PostCount(Tune));
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);

        play.Step("the avatar editor and the way back keep the tune going, started once");
        // A baseline, as stops may have been posted before; the checks below compare with it.
        int stops = Audio.PostCount(Stop);
        // Has to be allowed before the edit button is pressed, which is what leads to this log
        // line.
        play.AllowLog("Editing existent member");
        var pivot = home.avatarParent.FindAll(pivot => pivot.avatarArt is not null)[0];
        await play.ClickAt(Sight.ToScreen(pivot.avatarArt!.Transform.Position + new Vector3(0f, 1.4f, 0f)));
        await play.Until(() => controller.IsInZoomState);
        await play.UntilFound("Buttons/Edit");
        await play.Seconds(0.8f);
        await play.Click("Buttons/Edit");
        await play.UntilScene("AvatarCreatorAndEditor", 10f);
        var panel = await play.UntilFound<AvatarMakerOptionsPanel>();
        // The panel can exist before the editor has its member, so both are awaited.
        await play.Until(() => panel.SceneObject.IsActive && AvatarCreatorController.GetInstance()?.Member is not null);
        await play.Seconds(1f);
        play.Expect(Audio.IsPlaying(Tune), "the tune plays in the editor");
        await play.Click("Screen/Done");
        // Leaving the editor takes a second press of Done, and only then is the home awaited.
        await play.Click("Screen/Done", 0.5f);
        await play.UntilScene("Home", 10f);
        // The home was loaded anew, so the ring found earlier belongs to the scene that was left.
        var back = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => back.FrontElement is not null, 10f);
        await play.Seconds(1f);
        play.Expect(Audio.IsPlaying(Tune), "and on coming home");
        // Still one start over both visits to the home; a restart on the way would make it two.
        play.ExpectEqual(1, Audio.PostCount(Tune));
        play.ExpectEqual(stops, Audio.PostCount(Stop));

        play.Step("a toy's loading stops it");
        await HomePlaythroughs.DismissStartupPopups(play);
        back.allowIdleAutoScrolling = false;
        var beatBox = back.GetCarouselElement("exp_beatbox")!;
        await HomePlaythroughs.BringToFront(play, back, beatBox);
        // Waits until the button has grown to nearly full size, so that the tap does not come
        // while it is still appearing.
        await play.Until(() => beatBox.playButton is { IsActive: true } button && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(beatBox.playButton!));
        await play.UntilScene("BeatBoxExperience");
        play.ExpectEqual(stops + 1, Audio.PostCount(Stop));
        // The stop is posted by the time the toy's scene is open, but the sound itself gets up to
        // three seconds to end.
        await play.Until(() => !Audio.IsPlaying(Tune), 3f);
    }
}

/*
 * Checks that an experience marked as needing the camera asks before it opens, by marking a card
 * of the ring and pressing play twice. The first question is refused and must change nothing, and
 * the second is accepted and must open the scene. The refusal has to come first, because a grant
 * is kept.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Experiences.Catalogue;
using Tillwick.FaceCam.Availability;
using Tillwick.KidHome.Carousel;
using Tillwick.Playthroughs.Experiences;

namespace Tillwick.Playthroughs.FaceCam;

/// <summary>An experience of the ring that needs the camera asks for it first, and opens once it is granted.</summary>
public static class CameraExperiencePlaythroughs
{
    private const string Card = "exp_beatbox";

    [Playthrough("facecam-camera-experience", Scene = "Home")]
    public static async Task ACameraExperienceAsksAndOpensOnAYes(Player play)
    {
        // No experience of ours films the child, so the card is made to need the camera here.
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => ring.GetCarouselElement(Card) is not null, 30f);
        // The mark is set on the very object the card holds, so it stays until the last line takes
        // it off again.
        var experience = (Experience)ring.GetCarouselElement(Card)!.GetKidsideElement();
        experience.requiresCameraPermission = true;
        play.Expect(!FaceTracking.hasCamPermission, "a fresh profile has not allowed the camera");

        play.Step("the card's play button asks for the camera, and a no opens nothing");
        await HomeCard.PressPlay(play, Card);
        await play.UntilText("May the camera see faces");
        await play.Seconds(0.5f);
        play.Shot("ask");
        await play.ClickText("Cancel");
        await play.Seconds(1f);
        // The second's wait gives a scene opened by mistake the time to show itself.
        play.ExpectEqual("Home", Stage.Open.Name);
        play.Expect(!FaceTracking.hasCamPermission, "a no grants nothing");

        play.Step("asked again, a yes grants the camera and the experience opens, once");
        var metrics = Services.GetInstance().GetGameMetrics();
        var played = metrics.GetIntVariable("GamesPlayed");
        await HomeCard.PressPlay(play, Card);
        await play.UntilText("May the camera see faces");
        await play.ClickText("OK");
        await play.UntilScene("BeatBoxExperience");
        play.Expect(FaceTracking.hasCamPermission, "the grant is kept");
        // The count is read after loading has ended, and must have risen by exactly one for the
        // single start.
        await play.Until(() => ScenesManager.GetInstance() is { isLoading: false });
        play.ExpectEqual(played + 1, metrics.GetIntVariable("GamesPlayed"));
        experience.requiresCameraPermission = false;
    }
}

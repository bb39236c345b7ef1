using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Room;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The kid-side home's main road: the greeting, the ring, a fling, a launch and the way back.</summary>
public static class HomePlaythroughs
{
    private const string BeatBox = "exp_beatbox";

    [Playthrough("kidhome-road", Scene = "Home")]
    public static async Task GreetFlingLaunchAndComeBack(Player play)
    {
        AllowPresetSeeds(play);
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        play.Step("the first avatar greets in the intro");
        await play.Until(() => controller.IsInIntro && home.GetFirstAvatar() is not null);
        await play.Seconds(0.6f);
        await Shoot(play, "greeting");

        play.Step("the ring appears and settles in the carousel state");
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null);
        await DismissStartupPopups(play);
        await Shoot(play, "ring");

        play.Step("a fling coasts and snaps to a whole card");
        float before = ring.CarouselValue;
        var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
        await play.Drag(centre + new Vector2(260f, 0f), centre - new Vector2(260f, 0f), 0.15f);
        await play.Until(() => ring.FrontElement is not null && !ring.IsMoving && !ring.AnimatingRotation);
        play.Expect(MathF.Abs(ring.CarouselValue - before) >= 1f, "the fling turned the ring by at least one card");
        play.ExpectEqual(MathF.Round(ring.CarouselValue), ring.CarouselValue);
        await Shoot(play, "flung");

        play.Step("a tapped side card comes to the front");
        var beatBox = ring.GetCarouselElement(BeatBox)!;
        await BringToFront(play, ring, beatBox);
        await Shoot(play, "beatbox-front");

        play.Step("its play button opens the beat box");
        int played = MardoviUtils.Services.GetInstance().GetGameMetrics().GetIntVariable("GamesPlayed");
        var button = beatBox.playButton!;
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilScene("BeatBoxExperience");
        play.ExpectEqual(
            played + 1,
            MardoviUtils.Services.GetInstance().GetGameMetrics().GetIntVariable("GamesPlayed")
        );
        play.ExpectEqual(BeatBox, KidSideController.LastActivityId);
        await play.Seconds(1f);
        await Shoot(play, "beatbox");

        play.Step("the back button returns to the home with the same card in front, and no intro");
        await play.Click("Back");
        await play.UntilScene("Home");
        var back = await play.UntilFound<KidsideCarousel>();
        var again = await play.UntilFound<KidSideController>();
        await play.Until(() => back.FrontElement is { ActivityID: BeatBox } && !back.AnimatingRotation);
        play.Expect(!again.IsInIntro, "the second visit skips the intro");
        await DismissStartupPopups(play);
        await Shoot(play, "back");
    }

    /// <summary>A tapped avatar comes close; swipes go from one to the next, and a swipe down goes back to the ring.</summary>
    [Playthrough("kidhome-closeup", Scene = "Home")]
    public static async Task TapAnAvatarSwipeToItsNeighboursAndReturn(Player play)
    {
        AllowPresetSeeds(play);
        var controller = await play.UntilFound<KidSideController>();
        var home = await play.UntilFound<KidSideHome>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);

        play.Step("a tap on the first avatar gives its close-up");
        var first = home.GetFirstAvatar()!;
        await play.ClickAt(play.ScreenPoint(first.Transform.Position.XY + new Vector2(0f, 1.4f)));
        await play.Until(() => controller.IsInZoomState);
        await play.Seconds(1f);
        play.Expect(!ring.FrontElement!.SceneObject.IsActive, "the cards step aside for the close-up");
        await Shoot(play, "closeup");

        play.Step("a swipe goes to a neighbour");
        int before = home.SelectedMemberId;
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f);
        await play.Drag(middle, middle - new Vector2(Screen.Dpi * 1.5f, 0f), 0.3f);
        await play.Until(() => home.SelectedMemberId != before);
        await play.Seconds(0.8f);
        await Shoot(play, "neighbour");

        play.Step("a swipe down returns to the ring");
        await play.Drag(middle, middle - new Vector2(0f, Screen.Dpi * 1.5f), 0.3f);
        await play.Until(() => controller.IsInCarouselState);
        await play.Until(() => ring.FrontElement is { } front && front.SceneObject.IsActive);
        await play.Seconds(1f);
        await Shoot(play, "returned");
    }

    /// <summary>Left alone, the ring steps on by itself after a while, one card at a time.</summary>
    [Playthrough("kidhome-idle", Scene = "Home")]
    public static async Task LeftAloneTheRingStepsOn(Player play)
    {
        AllowPresetSeeds(play);
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await DismissStartupPopups(play);
        await play.Until(() => !ring.AnimatingRotation && ring.FrontElement is not null);
        var first = ring.FrontElement!;
        await play.Until(() => ring.FrontElement is { } now && now != first, seconds: 14f);
        var second = ring.FrontElement!;
        await play.Until(() => ring.FrontElement is { } now && now != second, seconds: 5f);
        play.Expect(ring.AutoScrollTimeLeft <= ring.autoScrollingInterval, "later steps come every few seconds");
    }

    private static async Task BringToFront(Player play, KidsideCarousel ring, KidsideCarouselElement card)
    {
        for (int tries = 0; tries < 12 && ring.FrontElement != card; tries++)
        {
            if (card.SceneObject.IsActive)
            {
                await play.ClickAt(play.ScreenPoint(card.SceneObject));
            }
            else
            {
                var centre = play.ScreenPoint(ring.FrontElement!.SceneObject);
                await play.Drag(centre, centre - new Vector2(Screen.Dpi * 1.2f, 0f), 0.6f);
            }
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving && ring.FrontElement is not null);
        }
        play.Expect(ring.FrontElement == card, "the tapped card stands in front");
    }

    /// <summary>The day's star reward comes first among the home's pop-ups; it is taken, as a child would.</summary>
    private static async Task DismissStartupPopups(Player play)
    {
        if (await play.Within(3f, () => play.Find("Buttons/Take") is { IsActive: true }))
        {
            await play.Click("Buttons/Take");
            await play.Until(() => play.Find("Buttons/Take") is null);
        }
        await play.Until(() => UIWidgetManager.GetInstance() is not { IsShowingAnyPopups: true });
        await play.Seconds(0.6f);
    }

    /// <summary>The preset family's seeds name parts that the avatars' catalogue does not hold yet.</summary>
    private static void AllowPresetSeeds(Player play)
    {
        play.AllowLog("could not be dressed from its seed");
        play.AllowLog("Avatar part not found in repository");
    }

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

using Tillwick.App.Navigation;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Playthroughs.KidHome;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>Opens an experience as a child does: from its card in the home's ring, through the card's play button.</summary>
public static class HomeCards
{
    public static async Task Open(Player play, string activityId, string scene, int tab = 0)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(
            () => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null,
            30f
        );
        await HomePlaythroughs.DismissStartupPopups(play);
        if (KidsideCarouselFilter.SelectedFilter != tab)
        {
            await play.Click($"Tab{tab}");
            await play.Until(() => KidsideCarouselFilter.SelectedFilter == tab && ring.FrontElement is not null);
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        }
        ring.allowIdleAutoScrolling = false;
        var card = ring.GetCarouselElement(activityId);
        play.Expect(card is not null, $"the ring holds the card {activityId}");
        await HomePlaythroughs.BringToFront(play, ring, card!);
        var button = card!.playButton!;
        await play.Until(() => button.IsActive && button.Transform.LocalScale.X > 0.9f);
        await play.ClickAt(play.ScreenPoint(button));
        await play.UntilScene(scene);
        // The curtain of the scene change lifts over the new scene and takes the pointer until it is gone.
        await play.Until(() => ScenesManager.GetInstance() is { isLoading: false });
        await play.Seconds(1.5f);
    }
}

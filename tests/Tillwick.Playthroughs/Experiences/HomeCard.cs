/*
 * Walks the pointer through the home's ring to one card and on to its play button. Open runs
 * PressPlay and then waits for the named scene, while PressPlay ends with the click, so a caller
 * can wait for something else. The ring must have left its intro and hold a front element before
 * it is read, and must stand still again after a change of tab or a turn.
 */
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Experiences;

/// <summary>Opens an experience as a child does: its card turned to the front of the home's ring, then its play button.</summary>
public static class HomeCard
{
    public static async Task Open(Player play, string activityId, string scene)
    {
        await PressPlay(play, activityId);
        await play.UntilScene(scene);
    }

    /// <summary>Brings the card to the front and presses its play button, leaving what follows to the caller.</summary>
    public static async Task PressPlay(Player play, string activityId)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && controller.IsInCarouselState && ring.FrontElement is not null);
        await KidHome.HomePlaythroughs.DismissStartupPopups(play);
        // Idle scrolling could turn the ring between reading a card's screen point and clicking
        // it, so it goes off before the search.
        ring.allowIdleAutoScrolling = false;
        if (Array.FindIndex(ring.FilteredCarouselElements, shown => shown.ActivityID == activityId) < 0)
        {
            play.Step("the tab that lists every toy");
            await play.Click("Tab1");
            await play.Until(() => KidsideCarouselFilter.SelectedFilter == 1);
            // The filter's value says nothing about what the ring holds, so the wait goes on until
            // the card itself is among the filtered elements.
            await play.Until(() =>
                ring.FrontElement is not null
                && Array.FindIndex(ring.FilteredCarouselElements, shown => shown.ActivityID == activityId) >= 0
            );
            await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        }
        var card = ring.GetCarouselElement(activityId)!;
        play.Expect(card is not null, $"the ring holds the card {activityId}");
        play.Step($"the card {activityId} comes to the front");
        // Sixteen tries bound the search, so a card that never comes round fails the expectation
        // below instead of looping forever. An active card is clicked directly; otherwise the
        // front card is dragged 1.2 inches to the left, 192 pixels at 160 dpi.
        for (int tries = 0; tries < 16 && ring.FrontElement != card; tries++)
        {
            if (card!.SceneObject.IsActive)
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
        play.Expect(ring.FrontElement == card, "the card stands in front");
        // A card without a gift box, or with one already open, goes straight on to its button.
        if (card!.GetInChildren<KidsideCarouselGiftBox>() is { IsOpened: false } gift)
        {
            play.Step("a tap on the wrapped card opens its present");
            await play.ClickAt(play.ScreenPoint(card.SceneObject));
            await play.Until(() => gift.IsOpened);
        }
        var button = card.playButton!;
        // A present's play button wakes only once the present has gone.
        await play.Until(() =>
            button.IsActive
            && button.Transform.LocalScale.X > 0.9f
            && button.Get<WorldSpaceButton>() is not { IsInteractable: false }
        );
        play.Step("its play button opens the experience");
        await play.ClickAt(play.ScreenPoint(button));
    }
}

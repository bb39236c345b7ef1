/*
 * Turns pointer events into the ring's motion. A press holds the ring, a drag writes the value and
 * velocity that the update loop later coasts and snaps from, and a click either presses the front
 * card or turns the ring to another. Press, click and drag each remember their own pointer id,
 * with FreePointer for none, so a second finger cannot end what the first began. The lookups find
 * the cards that the home returns to, by ids held in static fields.
 */
using MardoviUtils;

namespace Tillwick.KidHome.Carousel;

public sealed partial class KidsideCarousel
{
    /// <summary>
    /// Scaled by the screen's dpi, so at 160 dpi a swipe must cover 48 pixels.
    /// </summary>
    private const float SwipeInches = 0.3f;

    public void OnPointerDown(PointerEvent e)
    {
        if (pressed)
            return;

        pressed = true;
        dragAxisLock.OnPointerDown(e);
        clickPointerId = pressPointerId = e.PointerId;
        if (AnimatingRotation)
            StopGoingTo();
        lastDragValue = carouselValue;
        // Not zero, so that after a release without a drag the update goes through Coast once,
        // which stops the ring and picks a new snapTo from where it was held.
        velocity = float.Epsilon;
        lastDragTime = Time.Now;
        pressedCarouselElement?.OnRelease();
        pressedCarouselElement = ElementUnder(e.PressHit);
        pressedCarouselElement?.OnPress();
    }

    /// <summary>
    /// The click id is left alone here, because OnPointerClick still has to match it.
    /// </summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pressPointerId)
            return;

        pressed = false;
        pressedCarouselElement?.OnRelease();
        pressedCarouselElement = null;
        pressPointerId = FreePointer;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.PointerId != clickPointerId)
            return;

        clickPointerId = FreePointer;
        // Settle counts from this moment before it brings the resting card to the front again.
        lastClickTime = Time.Now;
        if (ElementUnder(e.PressHit) is not { } element)
            return;

        // While the ring is turning or dragged there is no front card, so a tap then always picks
        // a card to turn to.
        if (element == frontElement)
            element.OnClick();
        else
            GoToElement(element, 0f);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (dragging)
            return;

        if (!IsInCarouselState)
        {
            // Only the start is kept, for OnEndDrag to measure the swipe from.
            iniDragPosition = e.Position;
            return;
        }

        // Freed before the axis test, so even a drag that the lock refuses no longer counts as a
        // click on release.
        clickPointerId = FreePointer;
        if (dragAxisLock.OnPointerDrag(e) && !dragAxisLock.IsDragLockValid)
            return;

        dragging = true;
        draggingPointerId = e.PointerId;
        iniDragPosition = e.Position;
    }

    /// <summary>The ring turns by the inches dragged, so that on any screen a card moves under the finger alike.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != draggingPointerId)
            return;

        // With sensibility 1, dragging 80 pixels to the right at 160 dpi lowers the value by 0.5.
        carouselValue -= e.Delta.X / Screen.Dpi * sensibility;
        float now = Time.Now;
        velocity = Math.Clamp(
            CarouselRing.Rate(carouselValue - lastDragValue, now - lastDragTime, velocity),
            -maxSpeed,
            maxSpeed
        );
        lastDragValue = carouselValue;
        lastDragTime = now;
        // Only the first step of a drag sends the front card back; the null keeps later steps from
        // repeating it.
        if (frontElement is { } front)
        {
            front.OnBack();
            frontElement = null;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!IsInCarouselState)
        {
            RelaySwipe(e.Position - iniDragPosition);
            return;
        }
        if (e.PointerId != draggingPointerId)
            return;

        dragging = false;
        draggingPointerId = FreePointer;
        var moved = e.Position - iniDragPosition;
        // A drag more than half as tall as it is wide does not coast: (100, 60) gives 120 > 100
        // and snaps where it is, while (100, 40) gives 80 and keeps its velocity.
        if (2f * MathF.Abs(moved.Y) > MathF.Abs(moved.X))
        {
            velocity = 0f;
            snapTo = CarouselRing.Snap(carouselValue);
        }
    }

    /// <summary>
    /// Away from the ring, the same surface hears swipes: sideways they go from one avatar to the next in the close-up,
    /// up and down they leave it.
    /// </summary>
    private void RelaySwipe(Vector2 moved)
    {
        if (moved.Length() < Screen.Dpi * SwipeInches)
            return;

        // Equal distances count as vertical. A finger moving left calls SwipeRight, and one moving
        // right SwipeLeft.
        if (MathF.Abs(moved.X) > MathF.Abs(moved.Y))
        {
            if (moved.X < 0f)
                home.SwipeRight();
            else
                home.SwipeLeft();
        }
        else if (moved.Y > 0f)
        {
            controller.SwipeUp();
        }
        else
        {
            controller.SwipeDown();
        }
    }

    /// <summary>The card that a pointer's hit lies on, if any.</summary>
    private static KidsideCarouselElement? ElementUnder(PointerHit hit) =>
        hit.Target?.GetInParents<KidsideCarouselElement>() is { IsAlive: true } element ? element : null;

    /// <summary>
    /// Searches the cards made from the entries, not the copies, and regardless of the filter, so
    /// the result may be a card that GoToElement ignores because the ring does not show it.
    /// </summary>
    public KidsideCarouselElement? GetCarouselElement(string elementID)
    {
        foreach (var element in carouselElements)
            if (element.ActivityID == elementID)
                return element;
        return null;
    }

    public KidsideCarouselElement? GetNewContentElement()
    {
        int count = 0;
        foreach (var element in filtered)
            if (element.IsNewContent())
                count++;
        if (count == 0)
            return null;

        // Steps through the new cards from call to call: with three of them the picks are 0, 1, 2,
        // then 0 again. Copies in the ring count as cards of their own.
        int wanted = lastNewContentSelected++ % count;
        foreach (var element in filtered)
            if (element.IsNewContent() && wanted-- == 0)
                return element;
        return null;
    }

    /// <summary>
    /// Reading uses the id up: a second call finds nothing until a card is selected again.
    /// </summary>
    public KidsideCarouselElement? GetLastSelectedCarouselElement()
    {
        var element = GetCarouselElement(lastSelected);
        SetLastSelected("");
        return element;
    }

    public KidsideCarouselElement? GetLastPlayedCarouselElement()
    {
        var element = GetCarouselElement(lastPlayed);
        lastPlayed = "";
        return element;
    }

    public static void SetLastSelected(string elementName)
    {
        Log.d("ZIBBO : setting last selected to : " + elementName);
        lastSelected = elementName;
    }

    public static void SetLastPlayed(string elementName) => lastPlayed = elementName;

    public static string GetLastSelected() => lastSelected;

    public string ClearLastSelected()
    {
        lastSelected = "";
        return lastSelected;
    }

    /// <summary>Shows or hides the cards in the slots, for the home's camera moves; in the carousel they stay shown.</summary>
    public void SetContentActive(bool active)
    {
        // OnExit must therefore clear IsInCarouselState before it asks to hide the cards, or the
        // request would turn into showing them.
        active |= IsInCarouselState;
        if (active == contentActive)
            return;

        contentActive = active;
        for (int i = 0; i < filtered.Count; i++)
        {
            // Cards outside the slots are left as they are, since RepositionElement has them
            // hidden.
            float d = CarouselRing.DistanceToCenter(i, carouselValue, filtered.Count, min, max);
            if (d < min || d > max)
                continue;
            filtered[i].SceneObject.SetActive(active);
            filtered[i].SkipTransitions();
        }
        // Enabling a card runs OnReenter, which clears its front state, so the front card has to
        // be told again.
        if (active && GetElementByIndex(GetFrontElementIndex()) is { } front)
        {
            frontElement = front;
            front.OnFront();
        }
    }
}

/*
 * Moves the ring each frame and places its cards. With no finger down, OnUpdate lets Coast spend
 * the velocity and then Settle ease carouselValue to snapTo; SnapReady then names the front card.
 * GoToElement instead starts a timed turn, which UpdateGoTo plays card by card, and the idle
 * scroll and the shuffles go through it. Placement ends in RepositionElement, which turns the
 * ring's value into a distance from the centre and blends the two slots around it. The per-card
 * arrays must match the filtered list in length, as Rebuild leaves them.
 */
using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Carousel;

public sealed partial class KidsideCarousel
{
    /// <summary>
    /// At or below this speed, Coast adds a damping in proportion to the speed to the constant
    /// drag.
    /// </summary>
    private const float SlowCoastSpeed = 0.75f;
    private const float SnapTargetSpeed = 0.1f;
    private const float SnapRoutineSpeed = 0.01f;

    protected override void OnUpdate()
    {
        if (filtered.Count == 0 || !contentActive)
            return;

        float dt = Time.Delta;
        if (!pressed && !dragging)
        {
            // Exactly zero is the switch between the two, which is why Coast sets zero outright
            // when the ring is slow enough.
            if (velocity == 0f)
                Settle(dt);
            else
                Coast(dt);
        }

        UpdateAutoScroll();
        // During a turn each card has its own value, so placing them all by carouselValue would
        // throw them to the end of it.
        if (AnimatingRotation)
            UpdateGoTo(dt);
        else if (filtered.Count > 1)
            PlaceAll(carouselValue, force: false);

        // One tap of haptics whenever the snapped value differs from the last frame's, however
        // many cards went by in between.
        float rounded = CarouselRing.Snap(carouselValue);
        if (rounded != prevCarouselValue)
            HapticFeedback.ImpactLight();
        prevCarouselValue = rounded;
    }

    private void Settle(float dt)
    {
        // Exact equality can be met because the last step below assigns snapTo itself.
        if (carouselValue == snapTo)
        {
            // The click time starts at float.MaxValue, so this cannot pass before a first click.
            // Once it does, SnapReady repeats on each resting frame.
            if (Time.Now - lastClickTime > ClickSettleSeconds)
                SnapReady();
        }
        else if (MathF.Abs(carouselValue - snapTo) > minSnapDist)
        {
            // Covers a share of the gap: at snapSpeed 10 and a frame of 0.02 s, a gap of 0.5
            // shrinks by a fifth to 0.4. The clamp keeps a long frame from overshooting.
            carouselValue += (snapTo - carouselValue) * Math.Clamp(dt * snapSpeed, 0f, 1f);
        }
        else if (!isFirstSnap)
        {
            carouselValue = snapTo;
            SnapReady();
        }
    }

    private void Coast(float dt)
    {
        carouselValue += velocity * dt;
        float before = velocity;
        velocity -= MathF.Sign(velocity) * drag * dt;
        // Drag may carry the speed past zero: at 0.3 with drag 26 and a frame of 0.02 s it becomes
        // -0.22, and without the sign test the ring would turn back.
        if (MathF.Sign(velocity) != MathF.Sign(before) || MathF.Abs(velocity) < minSpeedToStartSnap)
            velocity = 0f;
        if (MathF.Abs(velocity) <= SlowCoastSpeed)
            velocity -= velocity * Math.Clamp(dt, 0f, 1f);
        if (velocity <= SnapTargetSpeed)
            snapTo = CarouselRing.Snap(carouselValue);
    }

    /// <summary>
    /// Does not send a former front card back; OnDrag and GoToElement do that when they clear
    /// frontElement. Clearing isFirstSnap lets Settle take its last step and UpdateGoTo finish a
    /// turn.
    /// </summary>
    private void SnapReady()
    {
        int index = GetFrontElementIndex();
        if (index < 0 || index >= filtered.Count || !filtered[index].IsAlive)
            return;

        frontElement = filtered[index];
        frontElement.OnFront();
        isFirstSnap = false;
    }

    private void RestartSnap(float delay)
    {
        // An older routine still waiting would otherwise snap the ring a second time, in the
        // middle of a later move.
        snapReadyCoroutine?.Stop();
        snapReadyCoroutine = StartRoutine(SnapReadyWithDelay(delay));
    }

    private IEnumerator<Wait> SnapReadyWithDelay(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        while (velocity > SnapRoutineSpeed)
            yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        // Lands the ring at once, even if Settle had not closed the gap.
        carouselValue = snapTo = CarouselRing.Snap(carouselValue);
        SnapReady();
        if (frontElement is { } front)
        {
            // Told again a frame later, in case the card was re-entered and lost its front state;
            // it may also have been destroyed during the wait.
            yield return Wait.EndOfFrame;
            if (front.IsAlive)
                front.OnFront();
        }
    }

    private void PlaceAll(float value, bool force)
    {
        for (int i = 0; i < filtered.Count; i++)
            RepositionElement(i, value, force);
    }

    private void RepositionElement(int elementIndex, float value, bool force)
    {
        // A card already placed for this value is skipped. Rebuild fills the cells with infinity,
        // which no real value equals, so a new ring is placed in full.
        if (!force && lastRepositionElementValues[elementIndex] == value)
            return;

        var element = filtered[elementIndex];
        if (!element.IsAlive)
            return;

        float d = CarouselRing.DistanceToCenter(elementIndex, value, filtered.Count, min, max);
        // Only cards within the range of the slots are shown; the others are switched off until
        // the ring brings them round.
        if (d >= min && d <= max)
        {
            bool entering = !element.SceneObject.ActiveSelf;
            if (entering)
                element.SceneObject.SetActive(true);
            else if ((MathF.Abs(d - min) < 0.1f || MathF.Abs(d - max) < 0.1f) && slotsCount >= filtered.Count)
                element.OnReenter();
            PlaceBetweenSlots(element, d);
        }
        else if (element.SceneObject.ActiveSelf)
        {
            element.SceneObject.SetActive(false);
        }
        lastRepositionElementValues[elementIndex] = value;
    }

    /// <summary>
    /// Blends the nearest slot at or below d with the nearest at or above it: d = 1.25 lies between
    /// slots 1 and 2, a quarter of the way along.
    /// </summary>
    private void PlaceBetweenSlots(KidsideCarouselElement element, float d)
    {
        KidsideCarouselSlot? previous = null;
        KidsideCarouselSlot? next = null;
        foreach (var slot in slots)
        {
            if (slot.index <= d && (previous is null || slot.index > previous.index))
                previous = slot;
            if (slot.index >= d && (next is null || slot.index < next.index))
                next = slot;
        }
        // With a slot on one side only, the card stands in that one.
        previous ??= next;
        next ??= previous;
        if (previous is null || next is null)
            return;

        var transform = element.Transform;
        // When d falls exactly on a slot both searches find it, and the blend below would divide
        // by zero.
        if (previous == next)
        {
            transform.Position = previous.Transform.Position;
            transform.Rotation = element.faceRoom ? Transform.Rotation : previous.Transform.Rotation;
            transform.LocalScale = previous.Transform.LocalScale;
        }
        else
        {
            float t = Math.Clamp((d - previous.index) / (next.index - previous.index), 0f, 1f);
            transform.Position = Vector3.Lerp(previous.Transform.Position, next.Transform.Position, t);
            transform.Rotation = element.faceRoom
                ? Transform.Rotation
                : Quaternion.Normalize(Quaternion.Lerp(previous.Transform.Rotation, next.Transform.Rotation, t));
            transform.LocalScale = Vector3.Lerp(previous.Transform.LocalScale, next.Transform.LocalScale, t);
        }
        // Comes after the placing, since the card works out its speed from this distance and the
        // previous one.
        element.SetTransformInCarousel(d);
    }

    public int GetFrontElementIndex() => CarouselRing.FrontIndex(carouselValue, filtered.Count);

    public KidsideCarouselElement? GetElementByIndex(int index)
    {
        int count = filtered.Count;
        // Wraps either way, so callers may add any offset: of five cards, index -1 gives 4 and 7
        // gives 2.
        return count == 0 ? null : filtered[((index % count) + count) % count];
    }

    /// <summary>Turns the ring the shorter way to the card; a duration of 0 or less takes the usual one.</summary>
    public void GoToElement(KidsideCarouselElement element, float duration)
    {
        // Set before the card is looked up, so it changes even when the ring does not hold the
        // card.
        currentGoToDuration = duration <= 0f ? goToDuration : duration;
        HapticFeedback.ImpactLight();
        int target = filtered.IndexOf(element);
        if (target < 0)
            return;

        int count = filtered.Count;
        float a = CarouselRing.Wrap(carouselValue, count);
        float final = CarouselRing.GoToTarget(carouselValue, target, count);
        carouselValue = a;
        pressed = false;
        velocity = 0f;
        snapTo = final;
        startGoToCarouselValue = a;
        finalGoToCarouselValue = final;
        for (int j = 0; j < count && count > 1; j++)
        {
            float distance = MathF.Abs(CarouselRing.DistanceToCenter(j, a, count, min, max));
            // Cards further from the centre start later, up to goToMaxElementsDistance: with a
            // delay of 0.1 and a maximum of 3, a card 1.5 away waits 0.05 s.
            delayPerElement[j] = goToDelay * Math.Clamp(distance / goToMaxElementsDistance, 0f, 1f);
        }
        goingToTimer = 0f;
        AnimatingRotation = true;
        // The value is at its end from the start of the turn, so the front index already names the
        // target and Settle has no gap to close; only the cards' own placing is animated.
        carouselValue = final;
        if (frontElement is { } front)
        {
            front.OnBack();
            frontElement = null;
        }
    }

    private void UpdateGoTo(float dt)
    {
        goingToTimer += dt;
        bool busy = false;
        for (int j = 0; j < filtered.Count; j++)
        {
            // Each card runs on its own clock: before its delay it stays at the start, then it
            // eases to the end. With a delay of 0.05 and a duration of 0.3 it moves from 0.05 s to
            // 0.35 s.
            float local = goingToTimer - delayPerElement[j];
            if (local < 0f)
            {
                RepositionElement(j, startGoToCarouselValue, force: false);
                busy = true;
            }
            else if (local <= currentGoToDuration)
            {
                float eased = Math.Clamp(goToCurve.Evaluate(Math.Clamp(local / currentGoToDuration, 0f, 1f)), 0f, 1f);
                RepositionElement(
                    j,
                    startGoToCarouselValue + (finalGoToCarouselValue - startGoToCarouselValue) * eased,
                    force: false
                );
                busy = true;
            }
        }
        // The turn lasts until the slowest card is done, and not before a first SnapReady. The
        // final placing then puts each card exactly at the end value.
        if (!busy && !isFirstSnap)
        {
            AnimatingRotation = false;
            PlaceAll(carouselValue, force: false);
            SnapReady();
        }
    }

    /// <summary>
    /// Since carouselValue already holds the end of the turn, the cards jump to the target instead
    /// of stopping midway.
    /// </summary>
    private void StopGoingTo()
    {
        AnimatingRotation = false;
        if (filtered.Count >= 2)
            PlaceAll(carouselValue, force: false);
    }

    private void UpdateAutoScroll()
    {
        // While any of these holds, the countdown stands still rather than starting over.
        if (
            !InitialSequenceDone
            || AnimatingRotation
            || !allowIdleAutoScrolling
            || !IsInCarouselState
            || IsAnyPopupDisplayed
            || frontElement is { IsBeingDownloaded: true }
        )
            return;

        if (Devices.WasAnyPressed || Devices.Mouse.Left.IsHeld || Devices.Touchscreen.Touches.Length > 0)
        {
            autoScrollTimeLeft = autoScrollingDelay;
            return;
        }

        // Unscaled, so the idle wait does not follow the game's time scale. By default the first
        // step comes after 10 s, and later ones 3 s after the previous turn ends.
        autoScrollTimeLeft -= Time.UnscaledDelta;
        if (autoScrollTimeLeft >= 0f)
            return;

        autoScrollTimeLeft = autoScrollingInterval;
        if (GetElementByIndex(GetFrontElementIndex() + autoScrollingIncrement) is { } next)
            GoToElement(next, 0f);
    }

    public void LongShuffleScroll(float duration)
    {
        // Twenty cards go back by 10, half the ring; twelve or fewer go back by 6.
        int steps = filtered.Count > LongShuffleThreshold ? -(filtered.Count / 2) : LongShuffleSteps;
        // Kept even when the ring is empty and no turn starts, because UpdateFilteredCarousel
        // reads it for the delay of its snap.
        currentGoToDuration = duration;
        if (GetElementByIndex(GetFrontElementIndex() + steps) is { } element)
            GoToElement(element, duration);
    }

    public void ShuffleScroll(float duration)
    {
        // Without a maximum above the minimum, the step is the minimum itself.
        int steps =
            shuffleElementMaxIncrement > shuffleElementMinIncrement
                ? Rng.Range(shuffleElementMinIncrement, shuffleElementMaxIncrement)
                : shuffleElementMinIncrement;
        if (GetElementByIndex(GetFrontElementIndex() + steps) is { } element)
            GoToElement(element, duration);
    }

    public void RandomShuffleScroll()
    {
        int count = filtered.Count;
        // The number is an index into the ring, not an offset from the front card; negative ones
        // are wrapped by GetElementByIndex.
        if (count > 0 && GetElementByIndex(Rng.Range(-count, count)) is { } element)
            GoToElement(element, 0f);
    }
}

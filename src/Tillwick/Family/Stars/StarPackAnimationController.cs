/*
 * Animates a pack of UI elements along a straight line, each starting elementSpacing after the one
 * before. Play starts Flight, which refills the container, waits out the delay and then moves one
 * shared clock forward, from which PlaceElements derives each element's progress and position.
 * Star counters register themselves in a static list shared by all controllers, and the last one
 * registered is the flight's end, with endPoint as the fallback. The start point, direction and
 * count need to be set before Flight reads them.
 */
namespace Tillwick.Family.Stars;

/// <summary>Flies a pack of stars, one after another, between a touched point and the star counter.</summary>
public sealed class StarPackAnimationController : Component
{
    /// <summary>
    /// Ordered by registration: when the last target is removed, the one before it becomes current
    /// again.
    /// </summary>
    private static readonly List<StarPackAnimationTarget> s_AnimationTargets = [];

    [Authored]
    public ObjectTemplate elementTemplate;

    [Authored]
    public UIRect elementContainer;

    [Authored]
    public UIRect endPoint;

    [Authored]
    public bool playOnAwake;

    [Authored]
    public bool destroyOnEnd;

    [Authored]
    public float startDelay;

    [Authored]
    public Curve elementPositionCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float elementDuration;

    [Authored]
    public float elementSpacing;

    [Authored]
    public int maxElementCount = 40;

    [Authored]
    public int elementCount;

    [Authored]
    public bool reverse;

    /// <summary>The screen point, in pixels, where the flight starts.</summary>
    public Vector2 startPoint;

    public float totalDuration { get; private set; }

    public static void RegisterStarPackAnimationTarget(StarPackAnimationTarget target) =>
        s_AnimationTargets.Add(target);

    public static void UnregisterStarPackAnimationTarget(StarPackAnimationTarget target) =>
        s_AnimationTargets.Remove(target);

    public void Play() => StartRoutine(Flight());

    /// <summary>
    /// Capped at maxElementCount, so with the default of 40 a gain of 100 stars flies as 40
    /// elements.
    /// </summary>
    public void SetElementCount(int count) => elementCount = Math.Min(count, maxElementCount);

    public void SetReverse(bool flag) => reverse = flag;

    public void PlayPreview3() => PlayPreview(3);

    public void PlayPreview10() => PlayPreview(10);

    public void PlayPreview50() => PlayPreview(50);

    /// <summary>How far element <paramref name="index"/> is through its own flight at time <paramref name="t"/>.</summary>
    public float GetElementTime(int index, float t)
    {
        // With a spacing of 0.1 and a duration of 0.5, element 2 flies from 0.2 to 0.7, so t =
        // 0.45 gives 0.5. The result is below 0 before its start and above 1 after its end.
        float start = index * elementSpacing;
        float end = start + elementDuration;
        return (t - start) / (end - start);
    }

    /// <summary>How long a pack of this many elements flies.</summary>
    public float FlightDuration(int count) => elementDuration + elementSpacing * (count - 1);

    protected override void OnStart()
    {
        if (playOnAwake)
            Play();
    }

    private void PlayPreview(int count)
    {
        elementCount = Math.Min(maxElementCount, count);
        Play();
    }

    private IEnumerator<Wait> Flight()
    {
        // Clears what an earlier flight left behind, going backwards so that removing a child
        // doesn't shift the indexes still to be visited.
        for (int index = elementContainer.Transform.ChildCount - 1; index >= 0; index--)
            elementContainer.Transform.GetChild(index).SceneObject.DestroyNow();
        for (var index = 0; index < elementCount; index++)
            elementTemplate.Spawn(elementContainer.Transform).SetActive(false);

        yield return Wait.RealSeconds(startDelay);

        // Chosen once, after the delay; a counter enabled later in the flight doesn't redirect it.
        var target = s_AnimationTargets.Count > 0 ? s_AnimationTargets[^1] : null;
        totalDuration = FlightDuration(elementCount);
        float t = 0f;
        Vector2 from = Vector2.Zero;
        if (elementContainer.TryScreenToLocal(startPoint, out var local))
            from = local;

        while (t < totalDuration)
        {
            // The counter may move while the stars fly, so the end is measured again on every frame.
            var end = target.IsAlive && target!.TryGet<UIRect>(out var targetRect) ? targetRect : endPoint;
            // If the end can't be converted to container coordinates, it falls back to the start
            // and the stars stay in place for that frame.
            Vector2 to = elementContainer.TryScreenToLocal(end.ScreenRect.Center, out var localEnd) ? localEnd : from;
            // Clamped so that the last step lands on totalDuration, where the last element's
            // progress reaches 1 and it is hidden.
            t = Math.Min(totalDuration, t + Time.UnscaledDelta);
            PlaceElements(t, reverse ? to : from, reverse ? from : to);
            yield return Wait.NextFrame;
        }

        if (destroyOnEnd)
            SceneObject.Destroy();
    }

    private void PlaceElements(float t, Vector2 from, Vector2 to)
    {
        var children = elementContainer.Transform;
        for (var index = 0; index < children.ChildCount; index++)
        {
            if (!children.GetChild(index).TryGet<UIRect>(out var element))
                continue;

            float u = GetElementTime(index, t);
            // Elements show only during their own flight, so those waiting at the start or already
            // arrived are invisible.
            element.SceneObject.SetActive(u is > 0f and < 1f);
            // Curve values outside 0 to 1 are cut off, so an overshooting curve can't carry a star
            // past either end.
            float p = Math.Clamp(elementPositionCurve.Evaluate(u), 0f, 1f);
            element.LocalPosition = (from + p * (to - from)).XY0;
        }
    }
}

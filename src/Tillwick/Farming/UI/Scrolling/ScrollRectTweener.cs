using Tillwick.Toolkit.Scrolling;

namespace Tillwick.Farming.UI.Scrolling;

/// <summary>
/// Scrolls its view to an entry, at once or along a curve, and settles on an entry after a drag. With auto-snap, the
/// wheel too moves from entry to entry, a notch at a time, rather than leaving the view between two.
/// </summary>
public sealed class ScrollRectTweener : Component, IScrollSnapper, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    [Authored]
    private bool m_Instant;

    [Authored]
    private bool m_AutoSnap = true;

    [Authored]
    private float m_StopVelocityThreshold;

    /// <summary>Scrolls only as far as shows the target whole, in place of centring it.</summary>
    [Authored]
    private bool m_UseTargetBounds;

    /// <summary>
    /// Room left between a target shown whole and the viewport's edges, for the growth and the frame of a chosen entry.
    /// </summary>
    [Authored]
    private float m_BoundsMargin;

    [Authored]
    private bool m_IncludeAllTargetChildrenInBounds = true;

    [Authored]
    private bool m_ClampToScrollLimits = true;

    [Authored]
    private float m_Duration = 0.2f;

    [Authored]
    private Curve m_SnapCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private ScrollMovement m_DefaultMovement;
    private Routine? m_Routine;

    private readonly WheelNotches m_Wheel = new();

    // The entry that the wheel is on its way to.
    private UIRect? m_WheelTarget;

    public ScrollView ScrollRect => field ??= Require<ScrollView>();

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    private bool IsScrollbarInUse => Get<FarmingScrollbarHelper>()?.IsScrollbarInUse() == true;

    public void SnapTo(UIRect? target) => SnapTo(target, m_Duration);

    public void SnapTo(UIRect? target, float duration, Curve? curve = null)
    {
        if (!target.IsAlive || !IsRunning || IsScrollbarInUse)
            return;

        Stop();
        LayoutSystem.Flush();
        var current = ScrollRect.NormalizedPosition;
        var fit = CalculateFittingNormalizedPosition(ScrollRectUtility.ProcessOffsetTarget(target), !m_UseTargetBounds);
        if (m_ClampToScrollLimits)
            fit = Vector2.Clamp(fit, Vector2.Zero, Vector2.One);
        fit = new(ScrollRect.Horizontal ? fit.X : current.X, ScrollRect.Vertical ? fit.Y : current.Y);

        if (m_Instant || Scalar.Approximately(duration, 0f))
            ScrollRect.NormalizedPosition = fit;
        else
            m_Routine = StartRoutine(Snap(fit, duration, curve ?? m_SnapCurve));
    }

    public void Stop()
    {
        m_Routine?.Stop();
        ScrollRect.Movement = m_DefaultMovement;
        m_WheelTarget = null;
    }

    public Vector2 CalculateFittingNormalizedPosition(UIRect rectToFit, bool centreOnViewport)
    {
        var content = ScrollRect.Content.Rect;
        var viewSize = ScrollRect.Viewport.Size;
        var bounds = ScrollRectUtility.CalculateRelativeUIRectBounds(
            ScrollRect.Content,
            rectToFit,
            m_IncludeAllTargetChildrenInBounds
        );
        bounds = centreOnViewport ? Rect.Around(bounds.Center, viewSize) : bounds.Grown(m_BoundsMargin);

        var hidden = content.Size - viewSize;
        var perUnit = new Vector2(hidden.X > 0f ? 1f / hidden.X : 0f, hidden.Y > 0f ? 1f / hidden.Y : 0f);
        var farFit = Vector2.One - (content.Max - bounds.Max) * perUnit;
        var nearFit = (bounds.Min - content.Min) * perUnit;
        return Vector2.Max(farFit, Vector2.Min(ScrollRect.NormalizedPosition, nearFit));
    }

    public void WaitUntilScrollStopped(Action action)
    {
        Stop();
        m_Routine = StartRoutine(WhenStopped(action));
    }

    public UIRect? GetCentermostContentChild()
    {
        var centre = ScrollRect.Viewport.WorldCenter;
        return ScrollRect
            .Content.Children.ToArray()
            .OfType<UIRect>()
            .Where(child => child.SceneObject.ActiveSelf)
            .MinBy(child => Vector3.DistanceSquared(child.WorldCenter, centre));
    }

    public void SnapToCentermostItem() => SnapTo(GetCentermostContentChild());

    public void OnBeginDrag(PointerEvent e) => Stop();

    public void OnEndDrag(PointerEvent e)
    {
        if (m_AutoSnap)
            WaitUntilScrollStopped(SnapToCentermostItem);
    }

    /// <summary>Snaps to the entry that the turn comes to; on the next frame the snap takes over from the view's glide.</summary>
    public void OnScroll(PointerEvent e)
    {
        if (!m_AutoSnap || IsScrollbarInUse || (m_WheelTarget.OrNull ?? GetCentermostContentChild()) is not { } from)
            return;

        // The same reading of the wheel as the view's: on a sideways view, either way of the wheel scrolls sideways.
        var delta = e.ScrollDelta;
        var notches = m_Wheel.Take(ScrollRect.Horizontal && !ScrollRect.Vertical ? delta.X - delta.Y : -delta.Y);
        var target = StepFrom(from, notches);
        SnapTo(target);
        m_WheelTarget = target;
    }

    protected override void OnWake() => m_DefaultMovement = ScrollRect.Movement;

    // Entries that would leave the view where it stands, as those near an end do, are passed over.
    private UIRect StepFrom(UIRect from, int notches)
    {
        var entries = ScrollRect
            .Content.Children.ToArray()
            .OfType<UIRect>()
            .Where(static child => child.SceneObject.ActiveSelf)
            .ToList();
        var index = entries.IndexOf(from);
        if (index < 0)
            return from;

        for (var left = Math.Abs(notches); left > 0; left--)
        {
            var rest = RestingPlace(entries[index]);
            var next = index + Math.Sign(notches);
            while (next >= 0 && next < entries.Count && Vector2.Distance(RestingPlace(entries[next]), rest) < 1e-4f)
                next += Math.Sign(notches);
            if (next < 0 || next >= entries.Count)
                break;
            index = next;
        }
        return entries[index];
    }

    private Vector2 RestingPlace(UIRect entry)
    {
        var fit = CalculateFittingNormalizedPosition(ScrollRectUtility.ProcessOffsetTarget(entry), !m_UseTargetBounds);
        return m_ClampToScrollLimits ? Vector2.Clamp(fit, Vector2.Zero, Vector2.One) : fit;
    }

    private IEnumerator<Wait> WhenStopped(Action action)
    {
        do yield return Wait.NextFrame;
        while (ScrollRect.Velocity.Length() > m_StopVelocityThreshold);
        action();
    }

    private IEnumerator<Wait> Snap(Vector2 target, float duration, Curve curve)
    {
        yield return Wait.NextFrame;
        ScrollRect.StopMovement();
        ScrollRect.Movement = ScrollMovement.Unrestricted;
        var start = ScrollRect.NormalizedPosition;
        for (var elapsed = Time.UnscaledDelta; elapsed < duration && !IsScrollbarInUse; elapsed += Time.UnscaledDelta)
        {
            ScrollRect.NormalizedPosition = Vector2.Lerp(start, target, curve.Evaluate(elapsed / duration));
            yield return Wait.NextFrame;
        }

        if (!IsScrollbarInUse)
            ScrollRect.NormalizedPosition = target;
        ScrollRect.Movement = m_DefaultMovement;
        m_WheelTarget = null;
    }
}

using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// A scroll view of items that always comes to rest with one item centred, selects the item under the middle of the
/// view while it moves, and turns a short quick flick into a step of exactly one item. It sits beside the
/// <see cref="ScrollView"/> and hears the same pointer events.
/// </summary>
public class SnapScrollRect : SelectionScrollRect
{
    [Authored]
    public bool enableCenterBehaviour = true;

    [Authored]
    public bool enableSwipeBehaviour = true;

    [Authored]
    public float swipeDuration = 0.5f;

    [Authored]
    public Curve swipeEasing = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Speed below which a released or slowing view snaps.</summary>
    [Authored]
    public float scrollSpeedThreshold = 2f;

    [Authored]
    public float scrollDuration = 0.3f;

    [Authored]
    public Curve scrollEasing = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public HapticFeedbackType scrollReturnHaptic = HapticFeedbackType.impactLight;

    [Authored]
    public HapticFeedbackType swipeHaptic = HapticFeedbackType.impactLight;

    public bool isCentering { get; private set; }

    private Vector2 m_ViewSize;
    private Vector2 m_Screen;

    /// <summary>The running centring's start and end, in the content's parent space.</summary>
    private Vector2 m_CentreFrom,
        m_CentreTo;

    /// <summary>The view's speed along its axis.</summary>
    public float ScrollVelocity => MathF.Abs(scrollRect.Velocity[Axis]);

    /// <summary>The content's length along the axis.</summary>
    public float ScrollSizeDelta => scrollRect.Content.Size[Axis];

    protected override bool SwipesEnabled => enableSwipeBehaviour;

    protected override bool SwitchesToggleOn => true;

    protected override void OnEnable() => scrollRect?.Scrolled.Add(OnScrollValueChanged);

    /// <summary>
    /// A new window size can move the centre away from the strip, as when the two are anchored to different edges,
    /// without scrolling anything: the selection is then centred again.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_Screen == Screen.Size)
            return;
        var first = m_Screen == Vector2.Zero;
        m_Screen = Screen.Size;
        if (!first && selectedUIRect is not null && !isDragging && enableCenterBehaviour)
            SnapToSelected(false);
    }

    protected override void OnDisable()
    {
        scrollRect?.Scrolled.Remove(OnScrollValueChanged);
        StopCentring();
        isDragging = false;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        base.OnBeginDrag(e);
        StopCentring();
    }

    protected override void OnReleasedWithoutFlick()
    {
        if (ScrollVelocity < scrollSpeedThreshold)
            SnapToSelected(false);
    }

    protected override void OnStepped(bool found) => SnapToSelected(found);

    /// <summary>Selects the item under the middle of the view while it moves, and snaps once it slows down.</summary>
    public virtual void OnScrollValueChanged(Vector2 position)
    {
        if (!IsActiveAndEnabled || isCentering)
            return;
        var space = scrollRect.Viewport;
        if (space.Size != m_ViewSize)
        {
            // A resized window moves the items under the centre: the selection stays and is centred again.
            m_ViewSize = space.Size;
            if (selectedUIRect is not null && !isDragging)
            {
                SnapToSelected(false);
                return;
            }
        }
        var centre = GetCenterTransform().RectIn(space).Center;
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            var item = GetContentChild(i);
            if (!item.SceneObject.IsActive || !RectCanBeSnappedTo(item))
                continue;
            var bounds = item.RectIn(space);
            if (
                centre.X >= bounds.Min.X
                && centre.X < bounds.Max.X
                && centre.Y >= bounds.Min.Y
                && centre.Y < bounds.Max.Y
            )
            {
                if (i != selectedIndex)
                    SetSelectedIndex(i);
                break;
            }
        }
        // A glide was sent somewhere on purpose: it is left to arrive, and its last step snaps.
        if (!isDragging && !scrollRect.IsGliding && ScrollVelocity < scrollSpeedThreshold)
            SnapToSelected(false);
    }

    public virtual void SnapToSelected(bool swipe)
    {
        scrollRect.StopMovement();
        if (enableHaptics)
            HapticFeedback.Play(swipe ? swipeHaptic : scrollReturnHaptic);
        StopCentring();
        if (enableCenterBehaviour && IsActiveAndEnabled)
            scrollCoroutine = StartRoutine(
                Centre(swipe ? swipeDuration : scrollDuration, swipe ? swipeEasing : scrollEasing)
            );
    }

    /// <summary>The picked item is centred.</summary>
    protected override void OnPicked() => SnapToSelected(false);

    /// <summary>How far the content moves to centre the selection, from the full distance to it.</summary>
    protected virtual Vector2 CentringOffset(Vector2 offset) => offset;

    private void StopCentring()
    {
        scrollCoroutine?.Stop();
        scrollCoroutine = null;
        isCentering = false;
    }

    private IEnumerator<Wait> Centre(float duration, Curve easing)
    {
        if (selectedUIRect is not { } selected || !selected.IsAlive)
            yield break;
        isCentering = true;
        LayoutSystem.Flush();
        var space = scrollRect.Viewport;
        var offset = CentringOffset(GetCenterTransform().RectIn(space).Center - selected.RectIn(space).Center);
        m_CentreFrom = scrollRect.Content.AnchoredPosition;
        m_CentreTo = m_CentreFrom + offset;
        var t = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            t += Time.UnscaledDelta;
            var k = duration > 0f ? Math.Clamp(easing.Evaluate(Math.Clamp(t / duration, 0f, 1f)), 0f, 1f) : 1f;
            scrollRect.Content.AnchoredPosition = Vector2.Lerp(m_CentreFrom, m_CentreTo, k);
            scrollRect.Velocity = Vector2.Zero;
            if (t >= duration)
                break;
        }
        isCentering = false;
        scrollCoroutine = null;
    }
}

using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// A scroll view of items that always comes to rest with one item centred, selects the item under the middle of the
/// view while it moves, and turns a short quick flick into a step of exactly one item. It sits beside the
/// <see cref="ScrollView"/> and hears the same pointer events.
/// </summary>
public class SnapScrollRect : UIComponent, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The axis the items run along.</summary>
    public enum MovementMode
    {
        Horizontal = 0,
        Vertical = 1,
    }

    [Authored]
    public ScrollView scrollRect = null!;

    /// <summary>Where the selected item is centred; the scroll view's viewport when unset.</summary>
    [Authored]
    public UIRect? centerTransform;

    [Authored]
    public MovementMode movementMode = MovementMode.Vertical;

    [Authored]
    public int defaultIndex = 2;

    [Authored]
    public bool scrollTargetsOnly;

    [Authored]
    public bool enableCenterBehaviour = true;

    [Authored]
    public bool enableSwipeBehaviour = true;

    [Authored]
    public bool invertedSwipe;

    /// <summary>Shortest flick, as a share of the screen along the axis.</summary>
    [Authored]
    public float swipeMinThreshold = 0.02f;

    /// <summary>Longest flick, as a share of the screen along the axis.</summary>
    [Authored]
    public float swipeMaxThreshold = 0.2f;

    /// <summary>Seconds from the press after which a release is no flick.</summary>
    [Authored]
    public float swipeTimeout = 0.3f;

    /// <summary>Weight of the old smoothed pointer position at each movement.</summary>
    [Authored]
    public float dragDeltaSmoothing = 0.5f;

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
    public bool enableHaptics = true;

    [Authored]
    public HapticFeedbackType scrollItemChangeHaptic = HapticFeedbackType.impactLight;

    [Authored]
    public HapticFeedbackType scrollReturnHaptic = HapticFeedbackType.impactLight;

    [Authored]
    public HapticFeedbackType swipeHaptic = HapticFeedbackType.impactLight;

    /// <summary>Raised with the index at every selection, also of the item already selected.</summary>
    [Authored]
    public WiredEvent<int> onSelectedIndexChanged { get; private set; } = new();

    public bool isDragging { get; private set; }

    public bool isCentering { get; private set; }

    public int selectedIndex { get; private set; }

    public UIRect? selectedUIRect { get; private set; }

    public Toggle? selectedToggle { get; private set; }

    private Routine? scrollCoroutine;
    private float dragStartTime;
    private Vector2 smoothPointerPosition;
    private Vector2 m_ViewSize;
    private Vector2 m_Screen;

    /// <summary>The running centring's start and end, in the content's parent space.</summary>
    private Vector2 m_CentreFrom,
        m_CentreTo;

    private int Axis => movementMode == MovementMode.Horizontal ? 0 : 1;

    /// <summary>The view's speed along its axis.</summary>
    public float ScrollVelocity => MathF.Abs(scrollRect.Velocity[Axis]);

    /// <summary>The content's length along the axis.</summary>
    public float ScrollSizeDelta => scrollRect.Content.Size[Axis];

    public int ChildCount => scrollRect.Content.ChildCount;

    protected bool IsActiveAndEnabled => Enabled && SceneObject.IsActive;

    public UIRect GetContentChild(int i) => (UIRect)scrollRect.Content.GetChild(i);

    public UIRect GetCenterTransform() => centerTransform ?? scrollRect.Viewport;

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

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        dragStartTime = Time.UnscaledNow;
        smoothPointerPosition = e.Position;
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        isDragging = true;
        StopCentring();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        var s = Math.Clamp(dragDeltaSmoothing, 0f, 1f);
        smoothPointerPosition = e.Position + (smoothPointerPosition - e.Position) * s;
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        isDragging = false;
        if (ComputeSwipe(e.Position - smoothPointerPosition, out var increment))
            SnapToRelative(increment);
        else if (ScrollVelocity < scrollSpeedThreshold)
            SnapToSelected(false);
    }

    /// <summary>Whether a release's movement is a flick, and which way it steps.</summary>
    public bool ComputeSwipe(Vector2 delta, out int increment)
    {
        increment = 0;
        if (!enableSwipeBehaviour || Time.UnscaledNow - dragStartTime > swipeTimeout)
            return false;
        var screen = Screen.Size[Axis];
        if (screen <= 0f)
            return false;
        var n = delta[Axis] / screen;
        if (!ValidSwipeMagnitude(n))
            return false;
        increment = (invertedSwipe ? -n : n) >= 0f ? 1 : -1;
        return true;
    }

    public bool ValidSwipeMagnitude(float swipe)
    {
        var size = MathF.Abs(swipe);
        return size >= swipeMinThreshold && size <= swipeMaxThreshold;
    }

    /// <summary>Steps to the next item that can be snapped to, or returns to the current one when there is none.</summary>
    public void SnapToRelative(int increment)
    {
        if (increment == 0)
            return;
        var count = ChildCount;
        for (var i = selectedIndex + increment; i >= 0 && i < count; i += increment)
        {
            if (!RectCanBeSnappedTo(GetContentChild(i)))
                continue;
            SetSelectedIndex(i);
            SnapToSelected(true);
            return;
        }
        SnapToSelected(false);
    }

    public virtual bool RectCanBeSnappedTo(UIRect item) =>
        !scrollTargetsOnly || item.SceneObject.Get<SnapScrollTarget>() is not null;

    public virtual void SetSelectedIndex(int index)
    {
        if (index < 0 || index >= ChildCount)
            return;
        if (enableHaptics && index != selectedIndex)
            HapticFeedback.Play(scrollItemChangeHaptic);
        selectedIndex = index;
        selectedUIRect = GetContentChild(index);
        selectedToggle = selectedUIRect.SceneObject.GetInChildren<Toggle>();
        if (selectedToggle is { } toggle)
            toggle.IsOn = true;
        onSelectedIndexChanged.Invoke(index);
    }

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
        if (!isDragging && ScrollVelocity < scrollSpeedThreshold)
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

    /// <summary>Selects every item whose toggle is on, the last of them staying selected, and snaps to it.</summary>
    public void OnItemPicked()
    {
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (GetContentChild(i).SceneObject.GetInChildren<Toggle>() is { IsOn: true })
                SetSelectedIndex(i);
        }
        SnapToSelected(false);
    }

    public void ResetSelection()
    {
        SetSelectedIndex(defaultIndex);
        OnItemPicked();
    }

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
        var offset = GetCenterTransform().RectIn(space).Center - selected.RectIn(space).Center;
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

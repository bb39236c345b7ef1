using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// The common ground of the strips that pick an item of a scroll view: it follows the pointer of a drag, tells a short
/// quick flick from a scroll, steps the selection by one item that may be chosen, and keeps the selection. Whether a
/// selection also centres its item and switches its toggle on is for the strip built on it to say.
/// </summary>
public abstract class SelectionScrollRect
    : UIComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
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
    public bool enableHaptics = true;

    [Authored]
    public HapticFeedbackType scrollItemChangeHaptic = HapticFeedbackType.impactLight;

    /// <summary>Raised with the index at every selection, also of the item already selected.</summary>
    [Authored]
    public WiredEvent<int> onSelectedIndexChanged { get; private set; } = new();

    public bool isDragging { get; protected set; }

    public int selectedIndex { get; private set; }

    public UIRect? selectedUIRect { get; private set; }

    public Toggle? selectedToggle { get; private set; }

    protected Routine? scrollCoroutine;
    private float dragStartTime;
    private Vector2 smoothPointerPosition;

    protected int Axis => movementMode == MovementMode.Horizontal ? 0 : 1;

    public int ChildCount => scrollRect.Content.ChildCount;

    protected bool IsActiveAndEnabled => Enabled && SceneObject.IsActive;

    public UIRect GetContentChild(int i) => (UIRect)scrollRect.Content.GetChild(i);

    public UIRect GetCenterTransform() => centerTransform ?? scrollRect.Viewport;

    /// <summary>Whether a short quick release may step the selection at all.</summary>
    protected virtual bool SwipesEnabled => true;

    /// <summary>Whether a selection switches its item's toggle on.</summary>
    protected virtual bool SwitchesToggleOn => false;

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (!IsActiveAndEnabled)
            return;
        dragStartTime = Time.UnscaledNow;
        smoothPointerPosition = e.Position;
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (IsActiveAndEnabled)
            isDragging = true;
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
        else
            OnReleasedWithoutFlick();
    }

    /// <summary>A drag ended in no flick.</summary>
    protected virtual void OnReleasedWithoutFlick() { }

    /// <summary>Whether a release's movement is a flick, and which way it steps.</summary>
    public bool ComputeSwipe(Vector2 delta, out int increment)
    {
        increment = 0;
        if (!SwipesEnabled || Time.UnscaledNow - dragStartTime > swipeTimeout)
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

    /// <summary>Moves the selection to the next item that may be chosen; with none left it stays.</summary>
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
            OnStepped(true);
            return;
        }
        OnStepped(false);
    }

    /// <summary>A flick was handled: <paramref name="found"/> tells whether it reached another item.</summary>
    protected virtual void OnStepped(bool found) { }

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
        if (SwitchesToggleOn && selectedToggle is { } toggle)
            toggle.IsOn = true;
        onSelectedIndexChanged.Invoke(index);
    }

    /// <summary>Selects every item whose toggle is on, the last of them staying selected.</summary>
    public void OnItemPicked()
    {
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (GetContentChild(i).SceneObject.GetInChildren<Toggle>() is { IsOn: true })
                SetSelectedIndex(i);
        }
        OnPicked();
    }

    /// <summary>The items whose toggles are on were taken as the selection.</summary>
    protected virtual void OnPicked() { }

    public void ResetSelection()
    {
        SetSelectedIndex(defaultIndex);
        OnItemPicked();
    }
}

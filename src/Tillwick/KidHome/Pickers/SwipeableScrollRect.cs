using Tillwick.Toolkit.Buttons;

namespace Tillwick.KidHome.Pickers;

/// <summary>
/// The lighter kin of the snapping strip: a short quick flick steps the selection by one item, and nothing is
/// centred or switched on; what the selection moves is left to whoever listens.
/// </summary>
public class SwipeableScrollRect : UIComponent, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementMode
    {
        Horizontal = 0,
        Vertical = 1,
    }

    [Authored]
    public ScrollView scrollRect = null!;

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

    public bool isDragging { get; private set; }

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
    }

    /// <summary>Whether a release's movement is a flick, and which way it steps.</summary>
    public bool ComputeSwipe(Vector2 delta, out int increment)
    {
        increment = 0;
        if (Time.UnscaledNow - dragStartTime > swipeTimeout)
            return false;
        var screen = Screen.Size[Axis];
        if (screen <= 0f)
            return false;
        var n = delta[Axis] / screen;
        var size = MathF.Abs(n);
        if (size < swipeMinThreshold || size > swipeMaxThreshold)
            return false;
        increment = (invertedSwipe ? -n : n) >= 0f ? 1 : -1;
        return true;
    }

    /// <summary>Moves the selection to the next item that may be chosen; none left, and it stays.</summary>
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
            return;
        }
    }

    public virtual bool RectCanBeSnappedTo(UIRect item) =>
        !scrollTargetsOnly || item.SceneObject.Get<SnapScrollTarget>() is not null;

    /// <summary>Selects an item; its toggle is looked up for whoever listens, but left as it is.</summary>
    public virtual void SetSelectedIndex(int index)
    {
        if (index < 0 || index >= ChildCount)
            return;
        if (enableHaptics && index != selectedIndex)
            HapticFeedback.Play(scrollItemChangeHaptic);
        selectedIndex = index;
        selectedUIRect = GetContentChild(index);
        selectedToggle = selectedUIRect.SceneObject.GetInChildren<Toggle>();
        onSelectedIndexChanged.Invoke(index);
    }

    public void OnItemPicked()
    {
        var count = ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (GetContentChild(i).SceneObject.GetInChildren<Toggle>() is { IsOn: true })
                SetSelectedIndex(i);
        }
    }

    public void ResetSelection()
    {
        SetSelectedIndex(defaultIndex);
        OnItemPicked();
    }
}

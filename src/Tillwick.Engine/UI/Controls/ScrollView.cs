namespace Tillwick.Engine.UI.Controls;

/// <summary>Moves a large content rectangle behind a smaller viewport, in real time.</summary>
public partial class ScrollView
    : UIComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    private const float FitTolerance = 0.01f;

    /// <summary>The window on the content; the view's own rectangle when unset.</summary>
    [Authored]
    private UIRect? m_Viewport;

    private (Rect Content, Rect View) m_Reported;
    private SceneObject? m_Followed;

    [Authored]
    public UIRect Content { get; set; }

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    [Authored]
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    [Authored]
    public ScrollBar? HorizontalBar { get; set; }

    [Authored]
    public ScrollBar? VerticalBar { get; set; }

    /// <summary>Switches a bar off while the content fits.</summary>
    [Authored]
    public bool HidesIdleBars { get; set; } = true;

    /// <summary>Brings a control that keys or a gamepad select into sight.</summary>
    [Authored]
    public bool FollowsSelection { get; set; }

    /// <summary>Raised with the normalised position in a frame in which the content has moved or changed size.</summary>
    [Authored]
    public WiredEvent<Vector2> Scrolled { get; private set; } = new();

    public UIRect Viewport => m_Viewport ?? UIRect;

    /// <summary>0 shows the left or bottom end and 1 the right or top; an elastic view goes beyond both.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => GetPosition(UIAxis.Horizontal);
        set => SetPosition(UIAxis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => GetPosition(UIAxis.Vertical);
        set => SetPosition(UIAxis.Vertical, value);
    }

    /// <summary>The content in the viewport's space, padded about its pivot where it is the smaller of the two.</summary>
    protected Rect ContentBounds
    {
        get
        {
            var bounds = Content.RectIn(Viewport);
            var lack = Vector2.Max(Viewport.Size - bounds.Size, Vector2.Zero);
            return new(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>Whether the content is longer than the viewport along the axis, so that it has somewhere to go.</summary>
    public bool CanScroll(UIAxis axis) => (ContentBounds.Size - Viewport.Size)[(int)axis] > FitTolerance;

    private Vector2 AxisMask => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>Glides just far enough to show a rectangle of the content whole.</summary>
    public void Reveal(UIRect target, float margin = 16f)
    {
        LayoutSystem.Flush();
        var bounds = target.RectIn(Viewport);
        var view = new Edges(margin).Shrink(Viewport.Rect);
        GlideBy(Vector2.Max(view.Min - bounds.Min, Vector2.Zero) + Vector2.Min(view.Max - bounds.Max, Vector2.Zero));
    }

    protected override void OnEnable()
    {
        HorizontalBar?.Changed.Add(OnHorizontalBar);
        VerticalBar?.Changed.Add(OnVerticalBar);
        m_Reported = default;
    }

    protected override void OnDisable()
    {
        HorizontalBar?.Changed.Remove(OnHorizontalBar);
        VerticalBar?.Changed.Remove(OnVerticalBar);
        IsDragging = false;
        m_Followed = null;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        LayoutSystem.Flush();
        if (FollowsSelection)
            FollowSelection();
        Advance(Time.UnscaledDelta);

        var now = (ContentBounds, Viewport.Rect);
        if (now == m_Reported)
            return;

        m_Reported = now;
        ShowOnBar(HorizontalBar, UIAxis.Horizontal);
        ShowOnBar(VerticalBar, UIAxis.Vertical);
        Scrolled.Invoke(NormalizedPosition);
    }

    private float GetPosition(UIAxis axis)
    {
        var bounds = ContentBounds;
        var hidden = (bounds.Size - Viewport.Size)[(int)axis];
        if (hidden <= FitTolerance)
            return axis == UIAxis.Vertical ? 1f : 0f;
        return (Viewport.Rect.Min - bounds.Min)[(int)axis] / hidden;
    }

    private void SetPosition(UIAxis axis, float value)
    {
        LayoutSystem.Flush();
        var bounds = ContentBounds;
        var shift = (Viewport.Rect.Min - (bounds.Size - Viewport.Size) * value - bounds.Min)[(int)axis];
        m_GlideTarget = null;
        if (MathF.Abs(shift) <= FitTolerance)
            return;

        Content.AnchoredPosition += Vector2.Zero.WithElement((int)axis, shift);
        Velocity = Velocity.WithElement((int)axis, 0f);
    }

    private void OnHorizontalBar(float value) => HorizontalPosition = value;

    private void OnVerticalBar(float value) => VerticalPosition = value;

    private void ShowOnBar(ScrollBar? bar, UIAxis axis)
    {
        if (bar is null)
            return;

        var content = ContentBounds.Size[(int)axis];
        var view = Viewport.Size[(int)axis];
        bar.HandleSize = content > 0f ? (view - MathF.Abs(Overshoot(Vector2.Zero)[(int)axis])) / content : 1f;
        bar.SetSilently(GetPosition(axis));
        if (HidesIdleBars)
            bar.SceneObject.SetActive(content > view + FitTolerance);
    }

    private void FollowSelection()
    {
        if (EventSystem.Current is not { } system || system.Selected == m_Followed)
            return;

        m_Followed = system.Selected;
        if (!system.IsPointerInUse && m_Followed?.Transform is UIRect selected && selected.IsWithin(Content))
            Reveal(selected);
    }
}

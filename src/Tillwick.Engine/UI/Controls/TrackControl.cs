namespace Tillwick.Engine.UI.Controls;

/// <summary>What sliders and scroll bars share: a handle on a track, moved by dragging or by direction input.</summary>
public abstract class TrackControl : Selectable, IPotentialDragHandler, IDragHandler
{
    private float m_GrabOffset;

    /// <summary>Moves within its parent, which is the track.</summary>
    [Authored]
    public UIRect? Handle { get; set; }

    [Authored]
    public TrackDirection Direction { get; set; }

    [Authored]
    public WiredEvent<float> Changed { get; private set; } = new();

    public UIAxis Axis => Direction <= TrackDirection.RightToLeft ? UIAxis.Horizontal : UIAxis.Vertical;

    /// <summary>The value as a fraction of its range.</summary>
    public abstract float Fraction { get; set; }

    protected bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>The fraction that one step of direction input is worth.</summary>
    protected abstract float FractionStep { get; }

    /// <summary>The share of the track that the handle takes up.</summary>
    protected virtual float HandleShare => 0f;

    protected virtual UIRect Track => Handle?.Parent as UIRect ?? UIRect;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!e.IsPrimary || !IsUsable)
            return;

        var isOnHandle = Handle is not null && Handle.ContainsScreenPoint(e.Position);
        m_GrabOffset = isOnHandle ? FractionAt(e.Position) - Fraction : 0f;
        if (!isOnHandle)
            OnDrag(e);
    }

    public virtual void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent e)
    {
        if (e.IsPrimary && IsUsable)
            Fraction = Math.Clamp(FractionAt(e.Position) - m_GrabOffset, 0f, 1f);
    }

    public override void OnMove(MoveEvent e)
    {
        var step = e.Step[(int)Axis];
        if (step == 0f || !IsUsable)
            base.OnMove(e);
        else
            Fraction = Math.Clamp(Fraction + (IsReversed ? -step : step) * FractionStep, 0f, 1f);
    }

    protected abstract void ShowValue();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Anchors a part between two fractions of its parent, counted in the control's direction.</summary>
    protected void Span(UIRect? part, float from, float to)
    {
        if (part is null)
            return;

        var (min, max) = IsReversed ? (1f - to, 1f - from) : (from, to);
        part.SetAnchors(part.AnchorMin.WithElement((int)Axis, min), part.AnchorMax.WithElement((int)Axis, max));
    }

    private float FractionAt(Vector2 screenPoint)
    {
        var track = Track;
        var length = track.Size[(int)Axis];
        if (length * (1f - HandleShare) <= 0f || !track.TryScreenToLocal(screenPoint, out var point))
            return Fraction;

        var along = ((point - track.Rect.Min)[(int)Axis] / length - HandleShare / 2f) / (1f - HandleShare);
        return IsReversed ? 1f - along : along;
    }
}

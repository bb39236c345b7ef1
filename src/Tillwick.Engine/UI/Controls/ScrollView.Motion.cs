namespace Tillwick.Engine.UI.Controls;

public partial class ScrollView
{
    private const float StopSpeed = 1f;
    private const float SettleDistance = 0.1f;
    private const float GlideRate = 16f;
    private const float VelocitySmoothing = 14f;
    private const float RubberStiffness = 0.55f;

    private Vector2 m_DragOrigin;
    private Vector2 m_DragContentOrigin;
    private Vector2 m_LastPosition;
    private Vector2? m_GlideTarget;

    /// <summary>Keeps moving after a drag.</summary>
    [Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed that is left after a second.</summary>
    [Authored]
    public float Deceleration { get; set; } = 0.1f;

    /// <summary>Roughly the seconds it takes to spring back from beyond an end.</summary>
    [Authored]
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The distance that one notch of the wheel scrolls.</summary>
    [Authored]
    public float WheelStep { get; set; } = 72f;

    /// <summary>The content's speed, in its parent's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>The content is easing towards a place it was sent to, by a wheel or by <see cref="GlideBy"/>.</summary>
    public bool IsGliding => m_GlideTarget is not null;

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        m_GlideTarget = null;
    }

    public virtual void OnPotentialDrag(PointerEvent e)
    {
        if (e.IsPrimary)
            Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!e.IsPrimary || !Viewport.TryScreenToLocal(e.Position, out m_DragOrigin))
            return;

        StopMovement();
        m_DragContentOrigin = m_LastPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging || !e.IsPrimary || !Viewport.TryScreenToLocal(e.Position, out var point))
            return;

        var position = m_DragContentOrigin + (point - m_DragOrigin) * AxisMask;
        var overshoot = Overshoot(position - Content.AnchoredPosition);
        position -= overshoot;
        if (Movement == ScrollMovement.Elastic)
            position += new Vector2(Stretch(overshoot.X, Viewport.Size.X), Stretch(overshoot.Y, Viewport.Size.Y));
        Content.AnchoredPosition = position;
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (e.IsPrimary)
            IsDragging = false;
    }

    public virtual void OnScroll(PointerEvent e)
    {
        // Most wheels turn only one way, so on a sideways view that way scrolls sideways.
        var notches = Horizontal && !Vertical ? new(e.ScrollDelta.X - e.ScrollDelta.Y, 0f) : e.ScrollDelta;
        var remaining = m_GlideTarget - Content.AnchoredPosition ?? Vector2.Zero;
        GlideBy(remaining - notches * WheelStep);
    }

    /// <summary>Eases the content by a distance, as far as its ends allow.</summary>
    public void GlideBy(Vector2 distance) => GlideFreely(distance * AxisMask);

    /// <summary>The part of a shift of the content that keeps it within its ends, along the axes it scrolls.</summary>
    public Vector2 WithinEnds(Vector2 shift)
    {
        LayoutSystem.Flush();
        shift *= AxisMask;
        return shift - Overshoot(shift);
    }

    /// <summary>Eases the content by a distance along any axis, even one that the player may not drag.</summary>
    protected void GlideFreely(Vector2 distance)
    {
        Velocity = Vector2.Zero;
        m_GlideTarget = Content.AnchoredPosition + distance - Overshoot(distance);
    }

    private static float Stretch(float overshoot, float viewSize) =>
        viewSize > 0f
            ? overshoot * RubberStiffness * viewSize / (MathF.Abs(overshoot) * RubberStiffness + viewSize)
            : 0f;

    /// <summary>How far beyond its ends the content would be after a shift.</summary>
    /// <summary>
    /// How far an elastic drag has pulled the content beyond its ends: y is above 0 while its bottom has come up into
    /// the view and below 0 while its top has come down into it. A short content is pulled from where it rests.
    /// </summary>
    public Vector2 Overscroll => Overshoot(Vector2.Zero);

    private Vector2 Overshoot(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;

        var bounds = ContentBounds;
        var view = Viewport.Rect;
        var overshoot =
            Vector2.Max(bounds.Min + shift - view.Min, Vector2.Zero)
            + Vector2.Min(bounds.Max + shift - view.Max, Vector2.Zero);
        return overshoot.Length() > FitTolerance ? overshoot * AxisMask : Vector2.Zero;
    }

    private void Advance(float delta)
    {
        if (delta <= 0f)
            return;

        if (IsDragging)
            TrackDragSpeed(delta);
        else if (m_GlideTarget is { } target)
            Glide(target, delta);
        else
            Coast(delta);
    }

    private void TrackDragSpeed(float delta)
    {
        var speed = (Content.AnchoredPosition - m_LastPosition) / delta;
        Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, delta * VelocitySmoothing));
        m_LastPosition = Content.AnchoredPosition;
    }

    private void Glide(Vector2 target, float delta)
    {
        var next = Vector2.Lerp(target, Content.AnchoredPosition, MathF.Exp(-GlideRate * delta));
        if (Vector2.Distance(next, target) < SettleDistance)
            (next, m_GlideTarget) = (target, null);
        Content.AnchoredPosition = next;
    }

    private void Coast(float delta)
    {
        var velocity = Inertia ? Velocity * AxisMask * MathF.Pow(Deceleration, delta) : Vector2.Zero;
        var overshoot = Overshoot(velocity * delta);
        if (overshoot != Vector2.Zero && Movement == ScrollMovement.Elastic)
        {
            var kept = MathF.Exp(-delta / MathF.Max(Elasticity, FitTolerance));
            velocity *= kept * kept * kept;
            var pull = overshoot.Length() < SettleDistance ? overshoot : overshoot * (1f - kept);
            Content.AnchoredPosition += velocity * delta - pull;
        }
        else if (velocity != Vector2.Zero || overshoot != Vector2.Zero)
        {
            Content.AnchoredPosition += velocity * delta - overshoot;
            velocity = new(overshoot.X == 0f ? velocity.X : 0f, overshoot.Y == 0f ? velocity.Y : 0f);
        }
        Velocity = velocity.Length() < StopSpeed ? Vector2.Zero : velocity;
    }
}

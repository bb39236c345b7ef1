/*
 * Places an authored rectangle at the object's position, moved along with it but neither turned
 * nor scaled, and works it out afresh at each call.
 */
namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>The rectangle that a marker frames on this object.</summary>
public sealed class MarkerRect : Component
{
    [Authored]
    private Rect m_Rect = new(-0.5f, -0.5f, 1f, 1f);

    public Rect GetWorldRect() => new(Transform.Position.XY + m_Rect.Min, m_Rect.Size);

    public Vector2 GetWorldRectCenter() => GetWorldRect().Center;

    public Vector2 GetWorldRectMin() => GetWorldRect().Min;

    public Vector2 GetWorldRectMax() => GetWorldRect().Max;
}

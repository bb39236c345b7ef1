namespace Tillwick.Experiences.Painting;

/// <summary>
/// Paints along points of its own while it is dragged, as a sponge or a toy does, with a brush of its own; the
/// child's own brush and paint come back when it is let go of.
/// </summary>
public sealed class PaintTrails : Component, IPointerDownHandler, IPotentialDragHandler, IDragHandler, IPointerUpHandler
{
    [Authored]
    private PainterNeue canvas = null!;

    /// <summary>The points that paint: interface rects where the canvas sees them, world objects where the camera does.</summary>
    [Authored]
    private List<Transform> trails = [];

    /// <summary>Paints while dragged; without it, the object only moves.</summary>
    [Authored]
    private bool stroke = true;

    [Authored]
    private ColorSetter? colorSetter;

    [Authored]
    private bool recordUndo = true;

    [Authored]
    private Sprite brush = null!;

    [Authored]
    private float alpha = 0.1f;

    [Authored]
    private float spacing = 0.25f;

    [Authored]
    private float diameter = 10f;

    private bool m_Trail;
    private bool m_Moved;
    private bool pointerIdValid;
    private int m_PointerId;

    /// <summary>Whether drags paint; switched off, the next stroke starts afresh rather than joining the last.</summary>
    public bool Stroke
    {
        get => stroke;
        set
        {
            stroke = value;
            if (!value)
                m_Trail = false;
        }
    }

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (pointerIdValid)
            return;

        pointerIdValid = true;
        m_PointerId = e.PointerId;
        canvas.SaveBrushAndColor();
        canvas.SetBrush(brush, alpha, spacing, diameter, isCarBrush: true);
        colorSetter?.SetColor();
        m_Trail = m_Moved = false;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!pointerIdValid || e.PointerId != m_PointerId)
            return;

        if (!m_Moved && recordUndo)
            canvas.RecordUndo(false);
        m_Moved = true;
        if (!stroke)
            return;
        foreach (var point in trails)
        {
            if (ScreenPoint(point) is { } screen && canvas.TryPixelAt(screen, out var pixel))
                canvas.MoveBrush(pixel, m_Trail);
        }
        m_Trail = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!pointerIdValid || e.PointerId != m_PointerId)
            return;

        pointerIdValid = false;
        canvas.RestoreBrushAndColor();
    }

    private static Vector2? ScreenPoint(Transform point) =>
        point is UIRect rect ? rect.ScreenRect.Center
        : Camera.Main is { } camera ? camera.WorldToScreen(point.Position).XY
        : null;
}

namespace Tillwick.Experiences.Painting;

public sealed partial class PainterNeue : IPointerDownHandler, IPotentialDragHandler, IDragHandler, IPointerUpHandler
{
    private const float DrawSoundGap = 0.12f;

    private bool m_Stroking;
    private bool m_LineToNext;
    private bool m_QueuedBrush;
    private int m_StrokePointer;
    private float m_NextDrawSound;

    public bool IsStroking => m_Stroking;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    public void OnPointerDown(PointerEvent e)
    {
        m_Trail.Clear();
        if (ToolUnset || m_Stroking || Pointers.Touches.Length > 1 || !TryPixel(e.Position, out _))
            return;

        m_Stroking = true;
        m_StrokePointer = e.PointerId;
        onStrokeStateChange?.Invoke(true);
        onStrokeBegin.Invoke();
        RecordUndo(false);
        m_LineToNext = false;
        m_QueuedBrush = true;
        PlaySfx(standalone ? "sfx_whiteboard_draw_start" : "sfx_experience_paint_touch");
    }

    public void OnDrag(PointerEvent e)
    {
        if (ToolUnset || !m_Stroking || e.PointerId != m_StrokePointer)
            return;

        // A second finger means the canvas is being pinched, not painted.
        if (Pointers.Touches.Length > 1)
        {
            EndStroke();
            return;
        }

        // A sample off the canvas breaks the line; the next one on it starts again with a single dab.
        if (!TryPixel(e.Position, out var pixel))
        {
            m_LineToNext = false;
            m_QueuedBrush = true;
            return;
        }

        if (m_QueuedBrush)
        {
            Stamp(pixel);
            m_QueuedBrush = false;
            m_LineToNext = true;
        }
        MoveBrush(pixel, m_LineToNext);
        m_LineToNext = true;
        if (Time.UnscaledNow >= m_NextDrawSound && !m_Erasing)
        {
            PlaySfx("sfx_experience_paint_draw");
            m_NextDrawSound = Time.UnscaledNow + DrawSoundGap;
        }
        else if (Time.UnscaledNow >= m_NextDrawSound)
        {
            PlaySfx("sfx_experience_paint_erase");
            m_NextDrawSound = Time.UnscaledNow + 2f * DrawSoundGap;
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!m_Stroking || e.PointerId != m_StrokePointer)
            return;

        // The last few points of a stroke are drawn as straight lines; a release off the canvas leaves no dab.
        while (m_Trail.Count is >= 2 and <= 4)
        {
            var from = m_Trail.Dequeue();
            StampLine(m_Trail.Peek(), from);
        }
        if (TryPixel(e.Position, out var pixel))
        {
            if (m_QueuedBrush)
                Stamp(pixel);
            else
                MoveBrush(pixel, m_LineToNext);
        }
        EndStroke();
        PlaySfx(m_Erasing ? "sfx_experience_paint_erase_stop" : "sfx_experience_paint_draw_stop");
    }

    /// <summary>One sample of a stroke: a single dab, or a point that joins the line being smoothed.</summary>
    public Vector2 MoveBrush(Vector2 pixel, bool line)
    {
        if (!line)
        {
            Stamp(pixel);
            return pixel;
        }

        m_Trail.Enqueue(pixel);
        if (m_Trail.Count > 4)
            StrokeSmoothing.Run(m_Trail, bezier_index, m_SmoothWork, m_SmoothSpare, m_StampLine);
        return pixel;
    }

    private void EndStroke()
    {
        if (!m_Stroking)
            return;

        m_Stroking = false;
        m_Trail.Clear();
        onStrokeStateChange?.Invoke(false);
        onStrokeEnd.Invoke();
    }

    /// <summary>The point of the picture under a screen point, in its pixels; false off the canvas.</summary>
    private bool TryPixel(Vector2 screen, out Vector2 pixel)
    {
        pixel = default;
        if (TargetSize.Y == 0 || !UIRect.TryScreenToLocal(screen, out var local) || !UIRect.Rect.Contains(local))
            return false;

        var rect = UIRect.Rect;
        pixel = (local - rect.Min) / rect.Size * new Vector2(TargetSize.X, TargetSize.Y);
        return true;
    }
}

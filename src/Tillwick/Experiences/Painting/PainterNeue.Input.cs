namespace Tillwick.Experiences.Painting;

public sealed partial class PainterNeue : IPointerDownHandler, IPotentialDragHandler, IDragHandler, IPointerUpHandler
{
    private bool m_Stroking;
    private bool m_LineToNext;
    private bool m_QueuedBrush;
    private int m_StrokePointer;

    public bool IsStroking => m_Stroking;

    public void OnPotentialDrag(PointerEvent e) => e.UseDragThreshold = false;

    private MagicToolCommon? m_SelectedTool;
    private MagicToolDragIcon? m_SelectedToolIcon;
    private int m_ToolPointer = NoPointer;

    private const int NoPointer = int.MinValue;

    /// <summary>The least time between two of the board's whooshes.</summary>
    private const float AccelerateSoundGap = 0.5f;

    private Vector3 m_LastWorldPosition;
    private float m_LastAccelerateSound = float.NegativeInfinity;

    /// <summary>How many whooshes the board's canvas has given, for its playthroughs.</summary>
    public int Whooshes { get; private set; }

    public bool UsingMagicTool => m_SelectedTool is not null;

    public void SelectMagicTool(MagicToolCommon tool, MagicToolDragIcon icon)
    {
        if (m_SelectedTool == tool && m_SelectedToolIcon == icon)
            return;

        DeselectMagicTool();
        (m_SelectedTool, m_SelectedToolIcon) = (tool, icon);
        ToolUnset = false;
    }

    public void DeselectMagicTool()
    {
        m_SelectedToolIcon.OrNull?.Deselect();
        m_SelectedTool.OrNull?.Deselect();
        (m_SelectedTool, m_SelectedToolIcon) = (null, null);
    }

    public void OnPointerDown(PointerEvent e)
    {
        m_Trail.Clear();
        if (ToolUnset || m_Stroking || Pointers.Touches.Length > 1 || !TryPixel(e.Position, out _))
            return;

        // With a magic tool in hand, a press drops its next copy where it lands; only one finger drops them at a time.
        if (m_SelectedTool is { } tool)
        {
            if (m_ToolPointer != NoPointer && m_ToolPointer != e.PointerId)
                return;
            m_ToolPointer = e.PointerId;
            tool.GetUnusedTool()?.EnterCanvasAt(e.Position);
            if (tool.GetUnusedTool() is null)
                m_SelectedToolIcon?.SceneObject.SetActive(false);
            return;
        }

        m_Stroking = true;
        m_StrokePointer = e.PointerId;
        // A new stroke is measured from its own first sample, not from where the last one ended.
        m_LastWorldPosition = Vector3.Zero;
        onStrokeStateChange?.Invoke(true);
        onStrokeBegin.Invoke();
        RecordUndo(false);
        m_LineToNext = false;
        m_QueuedBrush = true;
        m_CanvasSound.OnPointerDown(TryPixel(e.Position, out var pressed) ? pressed : default);
        // On its own the canvas sits in a scene with no painter's sound layer, and posts its sound itself.
        if (standalone)
            Audio.Post("sfx_whiteboard_draw_start", SceneObject);
        else
            PlaySfx("sfx_experience_paint_touch");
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
        if (standalone)
            WhooshIfQuick(e.Position);
        m_CanvasSound.OnDrag(pixel);
    }

    // On the board a quick sweep of the finger whooshes, once in a while however long the sweep goes on.
    private void WhooshIfQuick(Vector2 screen)
    {
        if (!UIRect.TryScreenToLocal(screen, out var local))
            return;

        var world = Vector3.Transform(new Vector3(local, 0f), Transform.LocalToWorld);
        if (
            m_LastWorldPosition != Vector3.Zero
            && Time.Now - m_LastAccelerateSound > AccelerateSoundGap
            && Vector3.Distance(m_LastWorldPosition, world) > distanceToMakeAccelerateSound
        )
        {
            Audio.Post("sfx_whiteboard_draw_accel", SceneObject);
            m_LastAccelerateSound = Time.Now;
            Whooshes++;
        }
        m_LastWorldPosition = world;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == m_ToolPointer)
            m_ToolPointer = NoPointer;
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
        m_CanvasSound.OnPointerUp();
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

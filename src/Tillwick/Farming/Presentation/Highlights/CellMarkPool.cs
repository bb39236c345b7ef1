/*
 * Lends out marks and takes them back: a mark is either in the active list or on the free stack.
 * Take reuses a free mark or spawns one, and ReleaseAt is the single way back. The late update
 * expires, pulses and moves the active marks. OnWake must run before the first Take, since it
 * provides the container that marks are spawned in.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>Keeps marks of one template, so that its owner can clear and redraw them every frame without making objects.</summary>
public abstract class CellMarkPool<TMark> : FarmingBehaviour
    where TMark : CellMark
{
    /// <summary>Whether the marks stay where they are put when this object moves.</summary>
    [Authored]
    private bool m_WorldSpace;

    [Authored]
    private ObjectTemplate m_Prefab;

    [Authored]
    private Transform? m_Container;

    /// <summary>In radians a second.</summary>
    [Authored]
    private float m_PulseSpeed = 6f;

    /// <summary>With 0, marks stay until they are released.</summary>
    [Authored]
    private float m_HighlightDuration;

    private readonly List<TMark> markers = new(20);
    private readonly Stack<TMark> instancePool = new(10);

    public int Count => markers.Count;
    public IReadOnlyList<TMark> Markers => markers;

    public float PulseSpeed
    {
        get => m_PulseSpeed;
        set => m_PulseSpeed = value;
    }

    public float HighlightDuration
    {
        get => m_HighlightDuration;
        set => m_HighlightDuration = value;
    }

    /// <summary>Adds a plain mark when there is none at the index.</summary>
    public void MoveHighlight(int index, Vector2Int coord) =>
        (index < Count ? markers[index] : Take(default, pulse: false)).SetupPosition(World.CellWorldCenter(coord));

    public void ReleaseHighlight(TMark marker)
    {
        // A mark that is not active is ignored, so releasing it twice cannot put it on the free
        // stack twice.
        if (markers.LastIndexOf(marker) is >= 0 and var index)
            ReleaseAt(index);
    }

    public void RemoveHighlight(Vector2Int coord)
    {
        // Releases just the first match in the list; further marks on the same cell stay.
        if (markers.FindIndex(marker => marker.WorldCoord == coord) is >= 0 and var index)
            ReleaseAt(index);
    }

    public void ClearHighlights()
    {
        // Working from the end spares RemoveAt from shifting the rest.
        while (Count > 0)
            ReleaseAt(Count - 1);
    }

    /// <summary>
    /// Accepts a block dragged backwards: corners (3, 2) and (1, 4) give the origin of cell (1, 2)
    /// and a size of 2 by 2 cells.
    /// </summary>
    protected static Rect WorldRectOf(RectInt cells) =>
        new(World.CellWorldOrigin(Vector2Int.Min(cells.Min, cells.Max)), Vector2.Abs(cells.Size) * World.CellSize);

    protected abstract TMark Wrap(SceneObject instance);

    protected TMark Take(Color color, bool pulse, Color pulseColor = default, float pulsePhase = 0f)
    {
        if (!instancePool.TryPop(out var marker))
            marker = Wrap(m_Prefab.Spawn(m_Container));

        markers.Add(marker);
        marker.TimeLeft = m_HighlightDuration;
        marker.SetupRenderer(color, pulse, pulsePhase, pulseColor);
        // Applies the current blend at once; otherwise a mark that is cleared and redrawn each
        // frame could show its plain colour instead of pulsing.
        marker.Pulse(m_PulseSpeed);
        marker.Activate();
        return marker;
    }

    protected override void OnWake()
    {
        m_Container ??= new SceneObject($"{SceneObject.Name} Marks", Transform).Transform;
        // Detached from this object, the container no longer moves with it.
        if (m_WorldSpace)
            m_Container.SetParent(null);
    }

    protected override void OnLateUpdate()
    {
        // Runs backwards because ReleaseAt removes the entry at i, which shifts only marks already
        // handled.
        for (var i = Count - 1; i >= 0; i--)
        {
            var marker = markers[i];
            // The duration is tested first, so with 0 the time left is not even counted down.
            if (m_HighlightDuration > 0f && (marker.TimeLeft -= Time.Delta) <= 0f)
            {
                ReleaseAt(i);
                continue;
            }

            marker.Pulse(m_PulseSpeed);
            marker.FollowTarget();
        }
    }

    protected override void OnDestroy()
    {
        // A detached container is not destroyed along with this object, so it has to be removed
        // here.
        if (m_WorldSpace && m_Container.IsAlive)
            m_Container.SceneObject.Destroy();
    }

    private void ReleaseAt(int index)
    {
        markers[index].Deactivate();
        instancePool.Push(markers[index]);
        markers.RemoveAt(index);
    }
}

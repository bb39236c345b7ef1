/*
 * Compares the colliders inside a circle with those of the previous check, and calls a begin or
 * end hook for each tagged one that differs. There is no frame callback here, so changes are
 * noticed only when UpdateOverlaps is called. Subclasses react by overriding the hooks.
 */
namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Finds the tagged colliders near its object, and reports those that come and go.</summary>
public class ColliderOverlapDetector : Component
{
    /// <summary>
    /// Length of both buffers: of 25 colliders in the circle, at most 20 can be seen.
    /// </summary>
    public const int MAX_OVERLAP_COUNT = 20;

    [Authored]
    private LayerMask m_Layers = LayerMask.All;

    [Authored]
    private float m_Radius = 0.5f;

    [Authored]
    protected string[] m_Tags = [];

    /// <summary>
    /// Only the first OverlapCount entries are valid; later ones may be left from an earlier check.
    /// </summary>
    private readonly Collider2D[] currentOverlaps = new Collider2D[MAX_OVERLAP_COUNT];
    private readonly Collider2D[] previousOverlaps = new Collider2D[MAX_OVERLAP_COUNT];
    private int previousOverlapCount;

    public int OverlapCount { get; set; }

    /// <summary>
    /// A destroyed collider fails here, so it gets no end call.
    /// </summary>
    public static bool CompareTags(Component? component, string[] tags) =>
        component.IsAlive && Array.IndexOf(tags, component.SceneObject.Tag) >= 0;

    public static bool OverlapsContains(Collider2D[] buffer, int count, Collider2D match) =>
        Array.IndexOf(buffer, match, 0, count) >= 0;

    public Collider2D GetOverlap(int index) => currentOverlaps[index];

    public void UpdateOverlaps()
    {
        OverlapCount = Physics2D.OverlapCircle(
            Transform.Position.XY,
            m_Radius,
            currentOverlaps,
            m_Layers,
            hitTriggers: true
        );
        ProcessOverlapChanges();
    }

    public virtual void ProcessOverlapChanges()
    {
        // Both comparisons must come before the copy, which makes the current set the previous
        // one. With A and B before and B and C now, C begins, A ends and B is left alone.
        NotifyOverlapBegin();
        NotifyOverlapEnd();
        previousOverlapCount = OverlapCount;
        currentOverlaps.CopyTo(previousOverlaps, 0);
    }

    public void NotifyOverlapBegin()
    {
        foreach (var collider in currentOverlaps.AsSpan(0, OverlapCount))
        {
            if (CompareTags(collider, m_Tags) && !OverlapsContains(previousOverlaps, previousOverlapCount, collider))
                OnOverlapBegin(collider);
        }
    }

    public void NotifyOverlapEnd()
    {
        foreach (var collider in previousOverlaps.AsSpan(0, previousOverlapCount))
        {
            if (CompareTags(collider, m_Tags) && !OverlapsContains(currentOverlaps, OverlapCount, collider))
                OnOverlapEnd(collider);
        }
    }

    /// <summary>Ends every overlap.</summary>
    public void ClearOverlaps()
    {
        // An empty current set makes every remembered collider look gone, so the end pass reports
        // each one that is alive and tagged.
        OverlapCount = 0;
        NotifyOverlapEnd();
        previousOverlapCount = 0;
        Array.Clear(currentOverlaps);
        Array.Clear(previousOverlaps);
    }

    protected virtual void OnOverlapBegin(Component component) { }

    protected virtual void OnOverlapEnd(Collider2D collider) { }
}

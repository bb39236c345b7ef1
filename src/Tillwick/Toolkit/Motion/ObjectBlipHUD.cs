namespace Tillwick.Toolkit.Motion;

/// <summary>Shows an arrow at the edge of the screen for each tracked object that is out of view.</summary>
public sealed class ObjectBlipHUD : UIComponent
{
    private sealed class TransformTracker(DirectionalBlip blip)
    {
        public Transform? target;
        public bool? isInside;

        public DirectionalBlip Blip => blip;
    }

    /// <summary>Added to the rectangle that the blips keep to; negative keeps them inside the edge.</summary>
    [Authored]
    private Vector2 blipLimitInset;

    /// <summary>Further room kept free above the bottom edge, where hint panels sit at the foot of the screen.</summary>
    [Authored]
    private float blipFootRoom;

    [Authored]
    private DirectionalBlip blipPrefab;

    /// <summary>The least distance between the middles of two blips on one edge; they spread apart to keep it.</summary>
    [Authored]
    private float blipSpacing;

    private readonly List<TransformTracker> trackers = [];
    private readonly List<TransformTracker> trackerPool = [];
    private readonly List<Placed> m_Placed = [];

    // The blips on one edge with where they lie along it, and their crowds: each its first place, its size and where
    // its first member goes.
    private readonly List<(float Along, int Index)> m_OnSide = [];
    private readonly List<(int First, int Count, float Start)> m_Crowds = [];

    /// <summary>A blip shown this frame: where its target is, and where on the edge it goes.</summary>
    private struct Placed(DirectionalBlip blip, Vector2 point, Vector2 edge, bool instant)
    {
        public readonly DirectionalBlip Blip = blip;
        public readonly Vector2 Point = point;
        public readonly bool Instant = instant;
        public Vector2 Edge = edge;
    }

    public void AddTrackedTransform(Transform target)
    {
        if (trackers.Exists(known => known.target == target))
            return;

        var tracker =
            trackerPool.FindLast(pooled => !pooled.Blip.SceneObject.ActiveSelf) ?? new TransformTracker(NewBlip());
        trackerPool.Remove(tracker);
        (tracker.target, tracker.isInside) = (target, null);
        trackers.Add(tracker);
    }

    public void RemoveTrackedTransform(Transform target)
    {
        if (trackers.FindIndex(known => known.target == target) is >= 0 and var index)
            Release(index);
    }

    protected override void OnStart() => blipPrefab.SceneObject.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (trackers.Count == 0 || (UIRect.ViewCamera ?? Camera.Main) is not { } camera)
            return;

        m_Placed.Clear();
        for (int i = trackers.Count - 1; i >= 0; i--)
        {
            if (trackers[i].target.OrNull is { } target)
                Follow(trackers[i], camera.WorldToViewport(target.Position).XY);
            else
                Release(i);
        }

        var (min, max) = Limits;
        if (blipSpacing > 0f)
            SpreadAlongEdges(min, max);
        foreach (var placed in m_Placed)
        {
            placed.Blip.SetPosition(placed.Edge);
            placed.Blip.SetDirection(placed.Point - placed.Edge, placed.Instant);
        }
    }

    /// <summary>The corners of the rectangle that the blips keep to.</summary>
    private (Vector2 Min, Vector2 Max) Limits =>
        (UIRect.Rect.Min - blipLimitInset + new Vector2(0f, blipFootRoom), UIRect.Rect.Max + blipLimitInset);

    private DirectionalBlip NewBlip()
    {
        blipPrefab.SceneObject.SetActive(false);
        return blipPrefab.Spawn(Transform);
    }

    private void Release(int index)
    {
        trackers[index].Blip.Hide();
        trackerPool.Add(trackers[index]);
        trackers.RemoveAt(index);
    }

    private void Follow(TransformTracker tracker, Vector2 viewport)
    {
        bool inside = viewport is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f };
        bool changed = tracker.isInside != inside;
        tracker.isInside = inside;
        if (changed)
            tracker.Blip.SetVisible(!inside);
        if (inside || !UIRect.TryScreenToLocal(viewport * Screen.Size, out var point))
            return;

        var (min, max) = Limits;
        var edge = Vector2.Clamp(point, min, max);
        m_Placed.Add(new Placed(tracker.Blip, point, edge, changed));
    }

    // Blips of targets that lie close together would sit on one another: on each edge they move apart along it, as
    // little as they can, each crowd around its middle and kept on the edge. Every arrow still points at its target.
    private void SpreadAlongEdges(Vector2 min, Vector2 max)
    {
        for (var side = 0; side < 4; side++)
        {
            // Left and right edges run up (y), the bottom and top edges across (x); a corner counts as a side edge.
            var along = side < 2 ? 1 : 0;
            m_OnSide.Clear();
            for (var i = 0; i < m_Placed.Count; i++)
                if (SideOf(m_Placed[i].Edge, min, max) == side)
                    m_OnSide.Add((m_Placed[i].Edge[along], i));

            // The side edges are spread first, and a corner that one of their blips holds is no room for another.
            var (low, high) = (min[along], max[along]);
            if (along == 0)
            {
                var height = side == 2 ? min.Y : max.Y;
                low += HoldsCorner(0, height, min, max) ? blipSpacing : 0f;
                high -= HoldsCorner(1, height, min, max) ? blipSpacing : 0f;
            }
            if (m_OnSide.Count == 0 || (m_OnSide.Count == 1 && m_OnSide[0].Along >= low && m_OnSide[0].Along <= high))
                continue;

            m_OnSide.Sort(static (a, b) => a.Along.CompareTo(b.Along));
            GatherCrowds(low, high);
            foreach (var (first, count, start) in m_Crowds)
            {
                for (var k = 0; k < count; k++)
                {
                    var index = m_OnSide[first + k].Index;
                    var placed = m_Placed[index];
                    placed.Edge[along] = start + k * blipSpacing;
                    m_Placed[index] = placed;
                }
            }
        }
    }

    /// <summary>Whether a blip on a side edge lies closer than the spacing to where that edge meets a bottom or top one.</summary>
    private bool HoldsCorner(int side, float height, Vector2 min, Vector2 max)
    {
        foreach (var placed in m_Placed)
        {
            if (SideOf(placed.Edge, min, max) == side && MathF.Abs(placed.Edge.Y - height) < blipSpacing)
                return true;
        }
        return false;
    }

    private static int SideOf(Vector2 edge, Vector2 min, Vector2 max) =>
        edge.X <= min.X ? 0
        : edge.X >= max.X ? 1
        : edge.Y <= min.Y ? 2
        : 3;

    /// <summary>
    /// Parts the sorted places on this side into crowds that, moved apart to at least the spacing, would overlap, and
    /// gives each crowd the start that centres it where its members were.
    /// </summary>
    private void GatherCrowds(float low, float high)
    {
        m_Crowds.Clear();
        for (var i = 0; i < m_OnSide.Count; i++)
        {
            m_Crowds.Add((i, 1, Math.Clamp(m_OnSide[i].Along, low, MathF.Max(low, high))));
            while (m_Crowds.Count > 1 && Overlap(m_Crowds[^2], m_Crowds[^1]))
            {
                var (a, count) = (m_Crowds[^2], m_Crowds[^2].Count + m_Crowds[^1].Count);
                m_Crowds.RemoveRange(m_Crowds.Count - 2, 2);
                var middle = 0f;
                for (var k = a.First; k < a.First + count; k++)
                    middle += m_OnSide[k].Along;
                middle /= count;
                var length = (count - 1) * blipSpacing;
                var start = Math.Clamp(middle - length / 2f, low, MathF.Max(low, high - length));
                m_Crowds.Add((a.First, count, start));
            }
        }
    }

    private bool Overlap((int First, int Count, float Start) a, (int First, int Count, float Start) b) =>
        a.Start + a.Count * blipSpacing > b.Start;
}

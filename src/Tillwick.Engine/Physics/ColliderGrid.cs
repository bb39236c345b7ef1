namespace Tillwick.Engine.Physics;

/// <summary>
/// Finds colliders by area. Each is linked into the one cell that holds its centre, on the finest of several wrapping
/// grids whose cells are as large as it is; so moving one is a relink, and allocates nothing.
/// </summary>
/// <remarks>
/// What a search reads of a collider, its box and links, is kept here in one array by the collider's entry, not on the
/// collider: walking a cell's chain then reads a few neighbouring entries, where it would otherwise wait on each of the
/// colliders in turn, and a crowd's search stays within the caches however far its colliders lie apart in memory.
/// </remarks>
internal sealed class ColliderGrid
{
    private const int Side = 64;
    private const int None = -1;

    private static readonly float[] s_CellSizes = [2f, 8f, 32f, 1e9f];

    // The first entry of each cell's chain.
    private readonly int[] m_Heads = [.. Enumerable.Repeat(None, s_CellSizes.Length * Side * Side)];
    private readonly int[] m_Populations = new int[s_CellSizes.Length];

    // How far the largest collider ever linked on each level reaches from its centre: at most half a cell.
    private readonly float[] m_Reaches = new float[s_CellSizes.Length];

    private Entry[] m_Entries = new Entry[64];
    private int m_EntryCount;

    // Entries left by colliders that went, chained through their Next.
    private int m_FirstFree = None;

    public void Put(Collider2D collider)
    {
        var box = collider.MeasureBox();
        int level = 0;
        while (level < s_CellSizes.Length - 1 && MathF.Max(box.Width, box.Height) > s_CellSizes[level])
            level++;

        m_Reaches[level] = MathF.Max(m_Reaches[level], MathF.Max(box.Width, box.Height) / 2f);
        int cell = IndexOf(level, Vector2Int.Floor(box.Center / s_CellSizes[level]));
        int index = collider.GridEntry - 1;
        if (index < 0)
        {
            index = TakeEntry(collider);
            collider.GridEntry = index + 1;
        }
        else if (m_Entries[index].Cell == cell)
        {
            m_Entries[index].Box = box;
            return;
        }
        else
            Unlink(index);

        ref Entry entry = ref m_Entries[index];
        (entry.Box, entry.Cell, entry.Previous, entry.Next) = (box, cell, None, m_Heads[cell]);
        if (entry.Next != None)
            m_Entries[entry.Next].Previous = index;
        m_Heads[cell] = index;
        m_Populations[level]++;
    }

    public void Remove(Collider2D collider)
    {
        int index = collider.GridEntry - 1;
        if (index < 0)
            return;

        Unlink(index);
        collider.GridEntry = 0;
        m_Entries[index] = new Entry { Next = m_FirstFree };
        m_FirstFree = index;
    }

    /// <summary>The box that the collider was last linked with; an empty one at the origin while it is not linked.</summary>
    public Rect BoxOf(Collider2D collider) => collider.GridEntry > 0 ? m_Entries[collider.GridEntry - 1].Box : default;

    /// <summary>Adds every collider whose box touches the area.</summary>
    public void Collect(Rect area, List<Collider2D> found) => Collect(area, found, unreviewedIn: None);

    /// <summary>
    /// Notes that a step looks round the collider, and adds the colliders whose boxes touch its own that this step has
    /// not looked round yet: each pair of them is then met once, by the one looked round first.
    /// </summary>
    public void Review(Collider2D collider, int step, List<Collider2D> found)
    {
        int index = collider.GridEntry - 1;
        if (index < 0)
        {
            Collect(default, found, step);
            return;
        }

        m_Entries[index].ReviewedAt = step;
        Collect(m_Entries[index].Box, found, step);
    }

    /// <summary>
    /// Adds every collider whose box touches the area but those that step <paramref name="unreviewedIn"/> has looked
    /// round already; no step is numbered <see cref="None"/>, so with it none are left out.
    /// </summary>
    private void Collect(Rect area, List<Collider2D> found, int unreviewedIn)
    {
        for (int level = 0; level < s_CellSizes.Length; level++)
        {
            if (m_Populations[level] == 0)
                continue;

            var reach = area.Grown(m_Reaches[level]);
            var first = Vector2Int.Floor(reach.Min / s_CellSizes[level]);
            var span = Vector2Int.Floor(reach.Max / s_CellSizes[level]) - first + Vector2Int.One;
            foreach (var cell in new RectInt(first, Vector2Int.Min(span, Vector2Int.One * Side)))
                CollectChain(m_Heads[IndexOf(level, cell)], area, found, unreviewedIn);
        }
    }

    private void CollectChain(int index, Rect area, List<Collider2D> found, int unreviewedIn)
    {
        Entry[] entries = m_Entries;
        while (index != None)
        {
            ref readonly Entry entry = ref entries[index];
            var box = entry.Box;
            if (
                box.X <= area.XMax
                && area.X <= box.XMax
                && box.Y <= area.YMax
                && area.Y <= box.YMax
                && entry.ReviewedAt != unreviewedIn
            )
                found.Add(entry.Collider!);
            index = entry.Next;
        }
    }

    private int TakeEntry(Collider2D collider)
    {
        int index = m_FirstFree;
        if (index != None)
            m_FirstFree = m_Entries[index].Next;
        else
        {
            if (m_EntryCount == m_Entries.Length)
                Array.Resize(ref m_Entries, 2 * m_EntryCount);
            index = m_EntryCount++;
        }

        m_Entries[index] = new Entry { Collider = collider };
        return index;
    }

    private void Unlink(int index)
    {
        ref Entry entry = ref m_Entries[index];
        if (entry.Previous == None)
            m_Heads[entry.Cell] = entry.Next;
        else
            m_Entries[entry.Previous].Next = entry.Next;
        if (entry.Next != None)
            m_Entries[entry.Next].Previous = entry.Previous;
        m_Populations[entry.Cell / (Side * Side)]--;
    }

    private static int IndexOf(int level, Vector2Int cell) =>
        (level * Side + (cell.Y & (Side - 1))) * Side + (cell.X & (Side - 1));

    /// <summary>What the grid keeps of a linked collider.</summary>
    private struct Entry
    {
        public Rect Box;
        public int Cell;
        public int Previous;
        public int Next;

        /// <summary>The last step that looked round the collider for overlaps; kept here to be read with the box.</summary>
        public int ReviewedAt;
        public Collider2D? Collider;
    }
}

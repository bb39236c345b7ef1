namespace Tillwick.Engine.Physics;

/// <summary>
/// Finds colliders by area. Each is linked into the one cell that holds its centre, on the finest of several wrapping
/// grids whose cells are as large as it is; so moving one is a relink, and allocates nothing.
/// </summary>
internal sealed class ColliderGrid
{
    private const int Side = 64;

    private static readonly float[] s_CellSizes = [2f, 8f, 32f, 1e9f];

    private readonly Collider2D?[] m_Heads = new Collider2D?[s_CellSizes.Length * Side * Side];
    private readonly int[] m_Populations = new int[s_CellSizes.Length];

    // How far the largest collider ever linked on each level reaches from its centre: at most half a cell.
    private readonly float[] m_Reaches = new float[s_CellSizes.Length];

    public void Put(Collider2D collider)
    {
        var box = collider.MeasureBox();
        int level = 0;
        while (level < s_CellSizes.Length - 1 && MathF.Max(box.Width, box.Height) > s_CellSizes[level])
            level++;

        m_Reaches[level] = MathF.Max(m_Reaches[level], MathF.Max(box.Width, box.Height) / 2f);
        int cell = IndexOf(level, Vector2Int.Floor(box.Center / s_CellSizes[level]));
        if (collider.GridPlace.Cell == cell)
        {
            collider.GridPlace.Box = box;
            return;
        }

        int reviewedAt = collider.GridPlace.ReviewedAt;
        Remove(collider);
        collider.GridPlace = new Place
        {
            Box = box,
            Cell = cell,
            Next = m_Heads[cell],
            ReviewedAt = reviewedAt,
        };
        m_Heads[cell]?.GridPlace.Previous = collider;
        m_Heads[cell] = collider;
        m_Populations[level]++;
    }

    public void Remove(Collider2D collider)
    {
        if (collider.GridPlace is not { Cell: { } cell } place)
            return;

        if (place.Previous is null)
            m_Heads[cell] = place.Next;
        else
            place.Previous.GridPlace.Next = place.Next;
        place.Next?.GridPlace.Previous = place.Previous;
        collider.GridPlace = default;
        m_Populations[cell / (Side * Side)]--;
    }

    /// <summary>Adds every collider whose box touches the area.</summary>
    public void Collect(Rect area, List<Collider2D> found)
    {
        for (int level = 0; level < s_CellSizes.Length; level++)
        {
            if (m_Populations[level] == 0)
                continue;

            var reach = area.Grown(m_Reaches[level]);
            var first = Vector2Int.Floor(reach.Min / s_CellSizes[level]);
            var span = Vector2Int.Floor(reach.Max / s_CellSizes[level]) - first + Vector2Int.One;
            foreach (var cell in new RectInt(first, Vector2Int.Min(span, Vector2Int.One * Side)))
                CollectChain(m_Heads[IndexOf(level, cell)], area, found);
        }
    }

    private static void CollectChain(Collider2D? collider, Rect area, List<Collider2D> found)
    {
        for (; collider is not null; collider = collider.GridPlace.Next)
        {
            var box = collider.GridPlace.Box;
            if (box.X <= area.XMax && area.X <= box.XMax && box.Y <= area.YMax && area.Y <= box.YMax)
                found.Add(collider);
        }
    }

    private static int IndexOf(int level, Vector2Int cell) =>
        (level * Side + (cell.Y & (Side - 1))) * Side + (cell.X & (Side - 1));

    /// <summary>What the grid keeps on each collider.</summary>
    public struct Place
    {
        public Rect Box;
        public int? Cell;
        public Collider2D? Previous;
        public Collider2D? Next;

        /// <summary>The last step that looked round the collider for overlaps; kept here to be read with the box.</summary>
        public int ReviewedAt;
    }
}

using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Paths;

/// <summary>Finds a walking character's way over cells, or half cells, around clutter and colliders.</summary>
public sealed partial class FarmingPathfinder : FarmingBehaviour
{
    /// <summary>A search that runs dry still counts as arrived when it came closer than this many steps.</summary>
    private const int NearEnough = 2;

    private static readonly Vector2Int[] Directions =
    [
        new(1, 0),
        new(1, 1),
        new(0, 1),
        new(-1, 1),
        new(-1, 0),
        new(-1, -1),
        new(0, -1),
        new(1, -1),
    ];

    [Authored]
    private LayerMask m_ColliderMask;

    /// <summary>How many cells the search may stray beyond the rectangle of start and target.</summary>
    [Authored]
    private int m_RectExtraBounds = 1;

    [Authored]
    private bool m_UseHighPrecision;

    [Authored]
    private bool m_UseCellChecks;

    [Authored]
    private bool m_IgnoreOwnColliders;

    private readonly Dictionary<Vector2Int, PathNode> m_Nodes = new(200);
    private readonly List<PathNode> m_Open = [];
    private int m_Search;

    private int NodesPerCell => m_UseHighPrecision ? 2 : 1;

    /// <summary>
    /// Fills <paramref name="path"/> with the steps after the start, stopping <paramref name="minCost"/> cells short of
    /// the target. False when the target cannot be reached; the path then leads to the best node found.
    /// </summary>
    public bool MakePath(Vector2 start, Vector2 target, List<Vector2> path, int minCost, float overlapRadius)
    {
        var from = NearestNode(start, m_UseHighPrecision);
        var to = NearestNode(target, m_UseHighPrecision);
        var area = SearchArea(from, to);
        var stopDistance = NodesPerCell * (IsNodeObstructed(to, overlapRadius) ? Math.Max(minCost, 1) : minCost);

        m_Search++;
        m_Open.Clear();
        var best = NodeAt(from);
        Open(best, parent: null, cost: 0, to);

        while (m_Open.Count > 0)
        {
            var node = TakeCheapestOpenNode();

            // A diagonal step can land on the target itself, which is no place to work on it from.
            if (minCost > 0 && node.HCost == 0 && from != to)
                continue;

            if (node.IsCheaperThan(best))
                best = node;

            if (node.HCost <= stopDistance)
            {
                GeneratePath(node, path);
                return true;
            }
            OpenNeighbours(node, to, area, overlapRadius);
        }

        GeneratePath(best, path);
        return best.HCost < NearEnough;
    }

    public Vector2Int SnapToNodeCoordinate(Vector2 position) =>
        m_UseHighPrecision ? Vector2Int.Floor(position / World.HalfCellSize) : World.WorldToCellCoord(position);

    public Vector2 GetNodePosition(Vector2Int coordinate) => NodePosition(coordinate, m_UseHighPrecision);

    protected override void OnCheck(ContentCheck check)
    {
        if (m_RectExtraBounds < 1)
            check.Error("m_RectExtraBounds must be at least 1, or the target lies outside the search.");
    }

    private static Vector2 NodePosition(Vector2Int coordinate, bool highPrecision) =>
        highPrecision ? World.CellWorldOrigin(coordinate) * 0.5f : World.CellWorldCenter(coordinate);

    private static Vector2Int NearestNode(Vector2 position, bool highPrecision) =>
        highPrecision ? Vector2Int.Round(position / World.HalfCellSize) : World.WorldToCellCoord(position);

    private RectInt SearchArea(Vector2Int from, Vector2Int to)
    {
        var margin = Vector2Int.One * (m_RectExtraBounds * NodesPerCell);
        var min = Vector2Int.Min(from, to) - margin;
        return new RectInt(min, Vector2Int.Max(from, to) + margin - min);
    }

    private PathNode NodeAt(Vector2Int coordinate)
    {
        if (!m_Nodes.TryGetValue(coordinate, out var node))
            m_Nodes.Add(coordinate, node = new PathNode(coordinate));
        return node;
    }

    private PathNode TakeCheapestOpenNode()
    {
        var cheapest = 0;
        for (var i = 1; i < m_Open.Count; i++)
        {
            if (m_Open[i].IsCheaperThan(m_Open[cheapest]))
                cheapest = i;
        }

        var node = m_Open[cheapest];
        m_Open.RemoveAt(cheapest);
        node.ClosedInSearch = m_Search;
        return node;
    }

    private void OpenNeighbours(PathNode node, Vector2Int target, RectInt area, float overlapRadius)
    {
        foreach (var direction in Directions)
        {
            var coordinate = node.Coordinate + direction;
            if (!area.Contains(coordinate))
                continue;

            var neighbour = NodeAt(coordinate);
            if (neighbour.ClosedInSearch == m_Search)
                continue;

            var cost = node.GCost + PathNode.ManhattanDistance(node.Coordinate, coordinate);
            if (neighbour.OpenedInSearch == m_Search)
            {
                if (cost < neighbour.GCost)
                    (neighbour.GCost, neighbour.Parent) = (cost, node);
            }
            else if (IsNodeObstructed(coordinate, overlapRadius))
            {
                // Closing it spares the physics query when its other neighbours come to it.
                neighbour.ClosedInSearch = m_Search;
            }
            else
            {
                Open(neighbour, node, cost, target);
            }
        }
    }

    private void Open(PathNode node, PathNode? parent, int cost, Vector2Int target)
    {
        node.Parent = parent;
        node.GCost = cost;
        node.HCost = PathNode.ManhattanDistance(node.Coordinate, target);
        node.OpenedInSearch = m_Search;
        m_Open.Add(node);
    }

    private void GeneratePath(PathNode end, List<Vector2> path)
    {
        path.Clear();
        for (var node = end; node.Parent is not null; node = node.Parent)
            path.Add(GetNodePosition(node.Coordinate));
        path.Reverse();
    }
}

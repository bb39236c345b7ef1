namespace Tillwick.Farming.World.Paths;

/// <summary>A point of the pathfinder's grid, kept between searches.</summary>
internal sealed class PathNode(Vector2Int coordinate)
{
    public Vector2Int Coordinate { get; } = coordinate;
    public PathNode? Parent { get; set; }

    /// <summary>The cost from the start.</summary>
    public int GCost { get; set; }

    /// <summary>The distance left to the target.</summary>
    public int HCost { get; set; }
    public int FCost => GCost + HCost;

    // Marks carry the number of their search, so that none has to be wiped before the next.
    public int OpenedInSearch { get; set; }
    public int ClosedInSearch { get; set; }

    public static int ManhattanDistance(Vector2Int a, Vector2Int b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    public bool IsCheaperThan(PathNode other) => FCost < other.FCost || (FCost == other.FCost && HCost < other.HCost);
}

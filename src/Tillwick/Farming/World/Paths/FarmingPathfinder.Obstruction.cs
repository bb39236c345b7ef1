using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Paths;

// What blocks a node, and the search for a free spot. Triggers never block.
public sealed partial class FarmingPathfinder
{
    private const float FreeSpotRadius = 0.3f;
    private const int FreeSpotRings = 10;

    // Emptied after each query: a collider left in it would keep its scene alive after the scene has ended.
    private static readonly Collider2D[] Overlaps = new Collider2D[20];

    private Collider2D[]? m_OwnColliders;

    private Collider2D[] OwnColliders => m_OwnColliders ??= [.. GetAllInChildren<Collider2D>()];

    /// <summary>Collectables, ripe crops and clutter block; weeds, which a scythe clears, can be walked through.</summary>
    public static bool IsCellObstructedByContent(FarmingWorldCell? cell) =>
        cell?.State switch
        {
            null or FarmingWorldCellState.Collectable => true,
            FarmingWorldCellState.Cluttered => !cell.IsHardTerrain,
            FarmingWorldCellState.Crop => cell.AttachedCrop is { IsCollectEnabled: true },
            _ => false,
        };

    public bool GetIsPositionObstructed(Vector2 position, float overlapRadius) =>
        IsNodeObstructed(SnapToNodeCoordinate(position), overlapRadius);

    /// <summary>Tests a node against colliders only.</summary>
    public bool GetCoordinateIsObstructed(Vector2Int coordinate, float overlapRadius) =>
        HitsCollider(GetNodePosition(coordinate), overlapRadius);

    /// <summary>The nearest node that no collider covers, or the start's own node when there is none close by.</summary>
    public Vector2 GetNearestFreePosition(Vector2 start, bool useHighPrecision)
    {
        var centre = NearestNode(start, useHighPrecision);
        for (var ring = 0; ring < FreeSpotRings; ring++)
        {
            if (GetFreePositionInRadius(centre, ring, useHighPrecision, out var free))
                return NodePosition(free, useHighPrecision);
        }
        return NodePosition(centre, useHighPrecision);
    }

    /// <summary>Looks for a free node on the square ring <paramref name="radius"/> nodes around the centre.</summary>
    public bool GetFreePositionInRadius(Vector2Int centre, int radius, bool useHighPrecision, out Vector2Int free)
    {
        for (var row = 0; row <= radius; row++)
        {
            for (var column = row == radius ? 0 : radius; column <= radius; column++)
            {
                ReadOnlySpan<Vector2Int> mirrored =
                [
                    new(column, row),
                    new(-column, row),
                    new(column, -row),
                    new(-column, -row),
                ];
                foreach (var offset in mirrored)
                {
                    free = centre + offset;
                    if (!HitsCollider(NodePosition(free, useHighPrecision), FreeSpotRadius))
                        return true;
                }
            }
        }

        free = centre;
        return false;
    }

    private bool IsNodeObstructed(Vector2Int coordinate, float overlapRadius)
    {
        var position = GetNodePosition(coordinate);
        return (m_UseCellChecks && IsCellObstructedByContent(World.GetCell(position)))
            || HitsCollider(position, overlapRadius);
    }

    private bool HitsCollider(Vector2 position, float radius)
    {
        var found = Overlaps.AsSpan(
            0,
            Physics2D.OverlapCircle(position, radius, Overlaps, m_ColliderMask, hitTriggers: false)
        );
        var isHit = false;
        foreach (var collider in found)
        {
            if (!m_IgnoreOwnColliders || Array.IndexOf(OwnColliders, collider) < 0)
            {
                isHit = true;
                break;
            }
        }
        found.Clear();
        return isHit;
    }
}

/*
 * Fills m_Path with the points of a walk and steps along them. MakePath plans a wander,
 * PlanWayHome a route to the first waypoint and on to the bed, and WalkOutside the reverse of that
 * with a wander added. FollowPath then takes one step per call, with m_PathIndex as the point
 * aimed at. BuildWayHome must have run before the two home routes mean anything, and whoever
 * refills m_Path must aim at index 0 again.
 */
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Paths;

namespace Tillwick.Farming.Creatures.Townsfolk;

// Choosing where to wander, and the ways there and home.
public partial class FarmingRoamingCharacter
{
    private const float PathClearance = 0.3f;

    [Authored]
    private bool m_UseRoamingRegions;

    [Authored]
    private string m_RoamingRegionFilter = "roam";

    [Authored]
    private bool m_ChangeRegionOnSleep = true;

    [Authored]
    private bool m_ChangeRegionOnUseCount = true;

    [Authored]
    private int m_RegionUseCountMin = 5;

    [Authored]
    private int m_RegionUseCountMax = 15;

    /// <summary>The area of the world that it keeps to when it does not use regions.</summary>
    [Authored]
    private Rect m_LocalRoamingZone;

    [Authored]
    private float m_MoveRoamDistanceMin = 1f;

    [Authored]
    private float m_MoveRoamDistanceMax = 5f;

    [Authored]
    private string m_SleepWaypointName = "";

    private readonly List<Vector2> m_Path = [];
    private FarmingPathfinder? m_Pathfinder;
    private Vector2[] m_WayHome = [];
    private int m_PathIndex;
    /// <summary>
    /// Keeps PlanWayHome from building the route anew, and so starting it over, in each frame of
    /// the walk home.
    /// </summary>
    private bool m_IsWayHomePlanned;
    /// <summary>
    /// The cell picked last, kept so that two wanders in a row do not lead to the same one.
    /// </summary>
    private FarmingWorldCell? m_LastTarget;
    private string m_CurrentRegion = "";
    private int m_RegionUsesLeft;

    /// <summary>The waypoint path that leads home; its last point is the bed.</summary>
    public virtual string SleepWaypointName => m_SleepWaypointName;

    protected virtual bool IsHomeWaypointPathValid => m_WayHome.Length > 0;

    protected virtual float RoamDistanceMin => m_MoveRoamDistanceMin;

    protected virtual float RoamDistanceMax => m_MoveRoamDistanceMax;

    protected virtual Vector2Int GetRoamingTargetCellCoord() =>
        (m_UseRoamingRegions ? PickCellInRegion() : PickCellNearby())?.WorldCoordinate ?? CellCoord;

    protected override void OnCheck(ContentCheck check)
    {
        base.OnCheck(check);
        // PickCellNearby clamps its targets to the zone, so a zone without size would pull them
        // all to one point.
        if (EnableRoaming && !m_UseRoamingRegions && m_LocalRoamingZone.Size == Vector2.Zero)
            check.Error("a character that roams needs regions or a m_LocalRoamingZone");
    }

    private FarmingWorldCell? PickCellInRegion()
    {
        if (m_CurrentRegion == "" || (m_ChangeRegionOnUseCount && m_RegionUsesLeft <= 0))
        {
            m_CurrentRegion = WorldRegions.GetRandomRegionFromGroup(m_RoamingRegionFilter, m_RoamingRegionFilter);
            m_RegionUsesLeft = Rng.Range(m_RegionUseCountMin, m_RegionUseCountMax);
        }

        // Counts picks, not finished walks: a pick that yields no cell uses up the region too.
        // After a draw of 5, the sixth pick chooses a new region if m_ChangeRegionOnUseCount is
        // set.
        m_RegionUsesLeft--;
        var cell = World.GetCell(WorldRegions.GetRandomRegionCoord(m_CurrentRegion));
        return cell is null || cell == m_LastTarget ? null : m_LastTarget = cell;
    }

    private FarmingWorldCell? PickCellNearby()
    {
        var offset = Rng.OnUnitCircle * Rng.Range(RoamDistanceMin, RoamDistanceMax);
        var cell = World.GetCell(m_LocalRoamingZone.Clamp(Position2D + offset));
        // Clamping at the zone's edge can give the last cell again, so the opposite direction is
        // tried. With x from 0 to 5, standing at 4 with an offset of 3 gives 5, and the other way
        // gives 1.
        return m_LastTarget =
            cell == m_LastTarget ? World.GetCell(m_LocalRoamingZone.Clamp(Position2D - offset)) : cell;
    }

    /// <summary>
    /// Without a waypoint path, home is the spot where the character stands when Initialize runs.
    /// </summary>
    private void BuildWayHome() =>
        m_WayHome =
            SleepWaypointName == "" ? [Position2D] : WorldRegions.GetWaypointPath(SleepWaypointName, inverted: false);

    /// <summary>Plans a walk; false when there is nowhere to go. Without a way, the walk ends in its own cell.</summary>
    private bool MakePath(Vector2Int target)
    {
        var cell = World.GetCell(Position2D);
        m_Path.Clear();
        if (cell is null || !FindPath(Position2D, target, m_Path))
        {
            m_Path.Clear();
            m_Path.Add(cell?.WorldPosition ?? Position2D);
        }

        AimAt(0);
        // A failed search still gives true for another cell: the character walks to the middle of
        // its own cell, then idles with fresh timers.
        return cell is not null && cell.WorldCoordinate != target;
    }

    private bool FindPath(Vector2 start, Vector2Int target, List<Vector2> path) =>
        m_Pathfinder?.MakePath(start, World.CellWorldCenter(target), path, minCost: 0, PathClearance) == true
        && path.Count > 0;

    private void PlanWayHome()
    {
        if (m_IsWayHomePlanned || !IsHomeWaypointPathValid)
            return;

        (m_IsWayHomePlanned, IsRoaming) = (true, false);
        MakePath(World.WorldToCellCoord(m_WayHome[0]));
        // The route above already leads to the first waypoint, so it is left out. Waypoints A, B,
        // C give the route to A's cell, then B, then C.
        m_Path.AddRange(m_WayHome.AsSpan(1));
    }

    private void WalkOutside()
    {
        m_Path.Clear();
        m_Path.AddRange(IsHomeWaypointPathValid ? m_WayHome : [Position2D]);
        m_Path.Reverse();
        using var lease = ListPool<Vector2>.Rent(out var onward);
        // After the reversal the last point is the outer end of the way home. If no way leads on
        // from there, the walk ends at that point.
        if (FindPath(m_Path[^1], GetRoamingTargetCellCoord(), onward))
            m_Path.AddRange(onward);

        IsRoaming = true;
        AimAt(0);
    }

    /// <summary>Takes this frame's step; true at the end of the path.</summary>
    private bool FollowPath()
    {
        if (m_PathIndex < m_Path.Count && MoveTowards(m_Path[m_PathIndex]))
            AimAt(m_PathIndex + 1);
        // With two points, reaching the second sets the index to 2, which ends the path. An empty
        // path is at its end at once.
        return m_PathIndex >= m_Path.Count;
    }

    private void AimAt(int index)
    {
        m_PathIndex = index;
        if (index < m_Path.Count)
            Face(m_Path[index]);
    }
}

using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Zones;

/// <summary>Answers for the named areas of the world: each direct child is a region made of its cell bounds.</summary>
/// <remarks>Everything is worked out on first use, since the world asks before this component has started.</remarks>
public sealed class FarmingWorldRegionManager : FarmingSingleton<FarmingWorldRegionManager>
{
    private const int NoRegion = -1;

    [Authored]
    private Transform m_Waypoints;

    [Authored]
    private Transform m_Waypoint_Paths;

    [Authored]
    private CellBounds m_HouseCellBounds;

    private readonly Dictionary<string, int> m_RegionIDs = [];
    private readonly Dictionary<int, (RectInt[] Rects, Vector2Int[] Coords)> m_Regions = [];
    private readonly Dictionary<string, string[]> m_Groups = [];
    private readonly Dictionary<string, Transform> m_WaypointsByName = [];

    /// <summary>The index of the child with that name, or -1.</summary>
    /// <remarks>Asked for every crop and piece of clutter that a helper looks over, so a known name costs nothing.</remarks>
    public int GetRegionID(string name) => m_RegionIDs.TryGetValue(name, out var id) ? id : FindRegionID(name);

    public bool HasRegion(string name) => GetRegionID(name) != NoRegion;

    public bool IsRegionInitialized(string name) => m_Regions.ContainsKey(GetRegionID(name));

    public RectInt[] GetRegionRectInts(int id) => Region(id).Rects;

    public RectInt[] GetRegionRectInts(string name) => GetRegionRectInts(GetRegionID(name));

    /// <summary>The region's first rectangle, or an empty one.</summary>
    public RectInt GetRegionRectInt(int id) => GetRegionRectInts(id) is [var first, ..] ? first : default;

    public RectInt GetRegionRectInt(string name) => GetRegionRectInt(GetRegionID(name));

    public Vector2Int[] GetRegionCoords(int id) => Region(id).Coords;

    public Vector2Int[] GetRegionCoords(string name) => GetRegionCoords(GetRegionID(name));

    public Vector2Int GetRandomRegionCoord(string name)
    {
        if (GetRegionCoords(name) is { Length: > 0 } coords)
            return Rng.Pick(coords);

        EngineLog.Warning($"There is no region '{name}' with cells in it.", this);
        return Vector2Int.Zero;
    }

    public string[] GetRegionNames(string filter = "") =>
        [
            .. RegionTransforms()
                .Select(region => region.Name)
                .Where(name => name.Contains(filter, StringComparison.Ordinal)),
        ];

    /// <summary>The regions of a group, which keeps those that the filter of its first query chose.</summary>
    public string[] GetRegionGroup(string group, string filter) =>
        m_Groups.TryGetValue(group, out var names) ? names : m_Groups[group] = GetRegionNames(filter);

    public string GetRandomRegionFromGroup(string group, string filter) =>
        GetRegionGroup(group, filter) is { Length: > 0 } names ? Rng.Pick(names) : "";

    /// <summary>The waypoint of that name or, failing that, the first whose name contains it.</summary>
    public Transform? GetWaypoint(string name)
    {
        if (m_WaypointsByName.TryGetValue(name, out var known))
            return known;

        var waypoints = m_Waypoints.Children.ToArray();
        var found =
            Array.Find(waypoints, waypoint => waypoint.Name == name)
            ?? Array.Find(waypoints, waypoint => waypoint.Name.Contains(name, StringComparison.Ordinal));
        return found is null ? null : m_WaypointsByName[name] = found;
    }

    public Vector2 GetWaypointPosition(string name) => GetWaypoint(name)?.Position2D ?? Vector2.Zero;

    public Vector2[] GetWaypointPath(string name, bool inverted)
    {
        var paths = m_Waypoint_Paths.GetAllInChildren<FarmingWaypointPath>(includeInactive: true);
        if (Array.Find(paths, path => path.Name == name) is { } found)
            return [.. found.GetPathPositions(inverted)];

        EngineLog.Warning($"There is no waypoint path '{name}'.", this);
        return [];
    }

    public bool IsCoordInsideHouse(Vector2Int cellCoord) => m_HouseCellBounds.ContainsCoord(cellCoord);

    public bool IsPositionInsideHouse(Vector2 position) => m_HouseCellBounds.ContainsPosition(position);

    public Vector2Int GetClosestOutsidePositionOfHouse(Vector2Int cellInside) =>
        m_HouseCellBounds.GetClosestOutsideCoord(cellInside);

    /// <summary>Forgets regions and waypoints, for when they have moved.</summary>
    public void ClearCachedData()
    {
        m_RegionIDs.Clear();
        m_Regions.Clear();
        m_WaypointsByName.Clear();
    }

    private int FindRegionID(string name)
    {
        var region = Array.Find(RegionTransforms(), child => child.Name == name);
        return m_RegionIDs[name] = region?.SiblingIndex ?? NoRegion;
    }

    private Transform[] RegionTransforms() =>
        Array.FindAll(Transform.Children.ToArray(), child => child != m_Waypoints && child != m_Waypoint_Paths);

    private (RectInt[] Rects, Vector2Int[] Coords) Region(int id)
    {
        if (id < 0 || id >= Transform.ChildCount)
            return ([], []);
        if (m_Regions.TryGetValue(id, out var region))
            return region;

        var bounds = Transform.GetChild(id).GetAllInChildren<CellBounds>();
        var rects = Array.ConvertAll(bounds, part => part.GetWorldSpaceRectInt());
        var coords = new List<Vector2Int>();
        foreach (var rect in rects)
        {
            foreach (var coordinate in rect)
                coords.Add(coordinate);
        }
        return m_Regions[id] = (rects, [.. coords]);
    }
}

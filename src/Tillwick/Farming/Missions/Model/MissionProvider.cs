/*
 * Builds the task lists of its missions, loads them through the manager, and answers searches over
 * them. Initialize must run first, because SkipMissionGroup needs the manager that it sets.
 */
namespace Tillwick.Farming.Missions.Model;

/// <summary>A group of missions below the mission manager, known by its object's name.</summary>
public sealed class MissionProvider : Component
{
    [Authored]
    private MissionCollection m_MissionCollection;

    public MissionManager MissionManager { get; private set; } = null!;

    /// <summary>In the collection's order.</summary>
    public IReadOnlyList<DoruzovOzadezaravMissionBase> Missions => field ??= [.. m_MissionCollection];

    public void Initialize(MissionManager manager)
    {
        MissionManager = manager;
        // All task lists are built before any mission loads, since loading walks a mission's tasks
        // to register and restore them.
        foreach (var mission in Missions)
        {
            mission.ProcessGDParams();
            mission.InstantiateTaskList();
        }

        foreach (var mission in Missions)
            manager.LoadMission(mission);
    }

    public void GetMissions(List<DoruzovOzadezaravMissionBase> missionList)
    {
        missionList.Clear();
        missionList.AddRange(Missions);
    }

    public DoruzovOzadezaravMissionBase? GetMission(string missionName) =>
        GetMission(mission => mission.Name == missionName);

    /// <summary>
    /// Returns the first match in the collection's order, or null.
    /// </summary>
    public DoruzovOzadezaravMissionBase? GetMission(Func<DoruzovOzadezaravMissionBase, bool> predicate)
    {
        for (int i = 0; i < Missions.Count; i++)
        {
            if (predicate(Missions[i]))
                return Missions[i];
        }

        return null;
    }

    public void SkipMissionGroup(string? group)
    {
        // An empty group would otherwise match the missions whose own group is empty.
        if (string.IsNullOrEmpty(group))
            return;

        foreach (var mission in Missions.Where(mission => mission.SkipGroup == group))
            MissionManager.SkipMission(mission, sendAnalyticsEvent: false);
    }

    // Missions outlive the scene, and the next one builds their task lists anew.
    protected override void OnDestroy()
    {
        foreach (var mission in Missions)
        {
            // A mission that fails to unregister is logged and still gets its list cleared, and
            // the others follow. Unregistering comes before clearing because it walks that list.
            try
            {
                mission.UnregisterTasks();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, mission);
            }

            mission.ClearCompiledTaskList();
        }
    }
}

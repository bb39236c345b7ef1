using Tillwick.App.Config;

namespace Tillwick.App.Seasons;

/// <summary>
/// Decorations of one season: while that season is current it puts each of its templates at the pivot of the same
/// place in the list; in any other season it takes itself away, for the rest of its scene.
/// </summary>
public sealed class ZibboSeasonListener : Component
{
    [Authored]
    internal SeasonCategory m_SelectedSeason;

    [Authored]
    internal List<ObjectTemplate> m_ObjectsToSpawn = [];

    [Authored]
    internal List<Transform> m_PivotsWhereToSpawn = [];

    private List<SceneObject> spawnedObjects = [];
    private ZibboSeasonManager? manager;

    public SeasonCategory SelectedSeason => m_SelectedSeason;

    /// <summary>The decorations it has put up.</summary>
    public IReadOnlyList<SceneObject> SpawnedObjects => spawnedObjects;

    protected override void OnStart()
    {
        spawnedObjects = [];
        manager = ZibboSeasonManager.GetInstance();
        if (manager is null)
        {
            // Without a season there is no festive one: decorations belong to the everyday look only.
            SetSeasonConfig(SeasonCategory.Standard);
            return;
        }
        manager.OnSeasonChanged.Add(SetSeasonConfig);
        SetSeasonConfig(manager.CurrentSeason);
        manager.OnDisableSeason += OnDisableSeason;
        manager.OnEnableSeason += OnEnableSeason;
    }

    protected override void OnDestroy()
    {
        if (manager is null)
            return;
        manager.OnDisableSeason -= OnDisableSeason;
        manager.OnEnableSeason -= OnEnableSeason;
        manager.OnSeasonChanged.Remove(SetSeasonConfig);
    }

    public void SetSeasonConfig(SeasonCategory newSeason)
    {
        if (newSeason != m_SelectedSeason)
        {
            SceneObject.Destroy();
            return;
        }
        for (var i = 0; i < m_ObjectsToSpawn.Count && i < m_PivotsWhereToSpawn.Count; i++)
            spawnedObjects.Add(m_ObjectsToSpawn[i].Spawn(m_PivotsWhereToSpawn[i]));
    }

    public void OnDisableSeason() => Show(false);

    public void OnEnableSeason() => Show(true);

    private void Show(bool shown)
    {
        foreach (var spawned in spawnedObjects)
        {
            if (spawned.IsAlive)
                spawned.SetActive(shown);
        }
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(shown);
    }
}

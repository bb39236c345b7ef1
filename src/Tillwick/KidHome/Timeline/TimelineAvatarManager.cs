using Tillwick.Family.Avatars.Spawning;

namespace Tillwick.KidHome.Timeline;

/// <summary>
/// Lets only the few avatars of the feed nearest its view take one from the small shared pool; the others give
/// theirs back. It looks again whenever the list scrolls and when it is switched on.
/// </summary>
public sealed class TimelineAvatarManager : Component
{
    [Authored]
    public UIRect viewport = null!;

    [Authored]
    public int maxVisibleAvatars = 3;

    private readonly List<AvatarSpawner> childSpawners = [];
    private readonly List<float> sqrDistances = [];
    private readonly List<int> order = [];
    private readonly List<bool> shown = [];

    public int SpawnerCount => childSpawners.Count;

    public void RegisterSpawner(AvatarSpawner spawner)
    {
        if (childSpawners.Contains(spawner))
            return;
        childSpawners.Add(spawner);
        sqrDistances.Add(0f);
    }

    public void UnregisterSpawner(AvatarSpawner spawner)
    {
        if (childSpawners.Remove(spawner))
            sqrDistances.RemoveAt(sqrDistances.Count - 1);
    }

    public void UpdateVisibility()
    {
        var centre = viewport.WorldCenter;
        for (var i = 0; i < childSpawners.Count; i++)
            sqrDistances[i] = Vector3.DistanceSquared(centre, childSpawners[i].Transform.Position);
        TimelineAvatarSelection.Nearest(sqrDistances, maxVisibleAvatars, order, shown);
        for (var i = 0; i < childSpawners.Count; i++)
            childSpawners[i].SetAvatarActive(shown[i], true);
    }

    public void HideAll()
    {
        foreach (var spawner in childSpawners)
            spawner.SetAvatarActive(false, false);
    }

    public void OnScrollChanged(Vector2 position)
    {
        if (SceneObject.IsActive && Enabled)
            UpdateVisibility();
    }

    protected override void OnEnable() => UpdateVisibility();

    protected override void OnDisable() => HideAll();
}

using System.Globalization;

namespace Tillwick.KidHome.Pools;

/// <summary>
/// A fixed ring of copies of one template, made one at a time as they are first needed. A copy is free while it is
/// not active in the scene; the taker parents, sets up and activates it, and gives it back by deactivating it.
/// </summary>
public sealed class SceneObjectPool(int capacity, ObjectTemplate prefab, string instancePrefix)
{
    private readonly SceneObject?[] instances = new SceneObject?[capacity];
    private int index;

    public ObjectTemplate Prefab { get; set; } = prefab;

    public int Capacity => instances.Length;

    /// <summary>The slot's copy, made at the scene's root, named and inactive, when the slot is empty.</summary>
    public SceneObject GetByIndex(int slot)
    {
        if (instances[slot] is { IsAlive: true } existing)
            return existing;

        var made = Prefab.Spawn(null);
        made.Name = instancePrefix + slot.ToString("00", CultureInfo.InvariantCulture);
        made.SetActive(false);
        instances[slot] = made;
        return made;
    }

    /// <summary>A free copy, still inactive, searching from the slot after the last one handed out; null when none.</summary>
    public SceneObject? GetNext()
    {
        for (int i = 0; i < Capacity; i++)
        {
            int slot = (index + i) % Capacity;
            var candidate = GetByIndex(slot);
            if (candidate.IsActive)
                continue;

            index = (slot + 1) % Capacity;
            return candidate;
        }
        return null;
    }

    public int GetInstanceIndex(SceneObject thing) => Array.IndexOf(instances, thing);
}

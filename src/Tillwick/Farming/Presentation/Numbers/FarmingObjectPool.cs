namespace Tillwick.Farming.Presentation.Numbers;

/// <summary>A fixed number of copies of a template, made as they are needed. An inactive copy is free.</summary>
public sealed class FarmingObjectPool(int capacity, ObjectTemplate prefab, string instancePrefix, Transform root)
{
    private readonly SceneObject?[] instances = new SceneObject?[capacity];

    public ObjectTemplate Prefab { get; set; } = prefab;
    public int Capacity => instances.Length;

    /// <summary>Null when all are in use.</summary>
    public SceneObject? GetNext()
    {
        for (var i = 0; i < instances.Length; i++)
        {
            if (instances[i] is not { } instance)
                return Fill(i);
            if (!instance.IsActive)
                return instance;
        }

        return null;
    }

    public SceneObject? Find(Predicate<SceneObject>? predicate) =>
        predicate is null ? null : Array.Find(instances, instance => instance is not null && predicate(instance));

    public SceneObject? FindOrGetNext(Predicate<SceneObject>? predicate) => Find(predicate) ?? GetNext();

    public int GetInstanceIndex(SceneObject instance) => Array.IndexOf(instances, instance);

    private SceneObject Fill(int slot)
    {
        var instance = Prefab.Spawn(root);
        instance.Name = $"{instancePrefix}{slot:D2}";
        return instances[slot] = instance;
    }
}

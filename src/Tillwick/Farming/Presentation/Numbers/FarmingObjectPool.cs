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

    /// <summary>The first copy made that passes the test; the test is given its subject, so that it need capture none.</summary>
    public SceneObject? Find<T>(Func<SceneObject, T, bool> test, T subject)
    {
        foreach (var instance in instances)
        {
            if (instance is not null && test(instance, subject))
                return instance;
        }

        return null;
    }

    public SceneObject? FindOrGetNext<T>(Func<SceneObject, T, bool> test, T subject) =>
        Find(test, subject) ?? GetNext();

    public int GetInstanceIndex(SceneObject instance) => Array.IndexOf(instances, instance);

    private SceneObject Fill(int slot)
    {
        var instance = Prefab.Spawn(root);
        instance.Name = $"{instancePrefix}{slot:D2}";
        return instances[slot] = instance;
    }
}

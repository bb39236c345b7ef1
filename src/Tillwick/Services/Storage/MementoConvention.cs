namespace MardoviUtils;

/// <summary>How a manager gets its memento: the stored one of the same version, or else a new one.</summary>
public static class MementoConvention
{
    public static bool Holds(this IPersistentStorage storage, string key, int version) =>
        storage.HasKey(key) && storage.GetKeyVersion(key) == version;

    public static T LoadOrCreate<T>(this IPersistentStorage storage, string key, int version, bool localOnly = false)
        where T : class, new() =>
        storage.Holds(key, version) ? storage.Load<T>(key, localOnly) : storage.RegisterNew<T>(key, version, localOnly);

    public static T RegisterNew<T>(this IPersistentStorage storage, string key, int version, bool localOnly = false)
        where T : class, new()
    {
        var memento = new T();
        storage.Register(key, memento, version, localOnly);
        return memento;
    }
}

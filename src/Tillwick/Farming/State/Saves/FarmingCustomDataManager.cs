namespace Tillwick.Farming.State.Saves;

/// <summary>Keeps small pieces of state for scene objects. Until the world has loaded the record, it keeps nothing.</summary>
[ExecutionOrder(-1000)]
public sealed class FarmingCustomDataManager : Component
{
    private static Dictionary<string, FarmingCustomData>? Entries => FarmingCustomDataMemento.CachedMemento?.ObjectData;

    public static bool ContainsKey(string key) => Entries?.ContainsKey(key) ?? false;

    public static void Set(string key, FarmingCustomData data) => Entries?[key] = data;

    public static T? Get<T>(string key)
        where T : FarmingCustomData => (T?)Entries?.GetValueOrDefault(key);

    /// <summary>True when the data had to be created, so that the caller gives it its first values.</summary>
    public static bool GetOrCreate<T>(string key, out T data)
        where T : FarmingCustomData, new()
    {
        var stored = Get<T>(key);
        data = stored ?? new T();
        Set(key, data);
        return stored is null;
    }
}

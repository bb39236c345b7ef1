namespace MardoviUtils;

/// <summary>The player's language and cloud switch, kept in one local-only memento.</summary>
public sealed class GameSettings(PersistentStorageGameServices storage) : IGameSettings
{
    public const string KEY_CLOUDSAVE = "_CLOUDSAVE";
    public const string SAVE_KEY = "SETTINGS";
    private const int SAVE_VERSION = 1;

    public sealed class Memento
    {
        public SerializableDictionary<string, object> values = [];
    }

    // Registered only by LoadFromStorage, so a save during start-up cannot write it over the stored one.
    private Memento memento = new();

    // Settings found holding a value of another kind: each is reported once.
    private readonly HashSet<string> reported = [];

    public void LoadFromStorage()
    {
        memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION, localOnly: true);
        DefaultMemento(memento);
    }

    public void SetFloat(string key, float v) => memento.values[key] = v;

    public float GetFloat(string key, float dflt) => Get(key, dflt);

    public void SetString(string key, string v) => memento.values[key] = v;

    public string GetString(string key, string dflt) => Get(key, dflt);

    public void SetInt(string key, int v) => memento.values[key] = v;

    public int GetInt(string key, int dflt) => Get(key, dflt);

    public void SetBool(string key, bool v)
    {
        memento.values[key] = v;
        if (key == KEY_CLOUDSAVE)
            storage.EnableCloudSave(v);
    }

    public bool GetBool(string key, bool dflt) => Get(key, dflt);

    public void DeleteAll() => memento.values = [];

    private static void DefaultMemento(Memento memento) => memento.values.TryAdd(KEY_CLOUDSAVE, true);

    /// <summary>
    /// The stored value, or the default when there is none or it is of another kind, as a record written by another
    /// build may hold: that is logged once, and the game goes on rather than stopping where it reads the setting.
    /// </summary>
    private T Get<T>(string key, T dflt)
    {
        if (!memento.values.TryGetValue(key, out object? value))
            return dflt;
        if (value is T setting)
            return setting;

        if (reported.Add(key))
            Log.w(
                "The setting {0} holds {1} where a {2} belongs, and its default is used.",
                key,
                value,
                typeof(T).Name
            );
        return dflt;
    }
}

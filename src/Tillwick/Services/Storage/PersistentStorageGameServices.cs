/*
 * Coordinates the registry of live objects (mementos), the preferences (localStorage) and the
 * mirror that is uploaded (internalMemento). Register puts an object in the first two, and a save
 * writes the selected ones and then has Mirror copy their references into the third. Reads ask the
 * mirror before the preferences, so a deletion has to clear both or the record would come back.
 */
namespace MardoviUtils;

/// <summary>The app's storage: the registry of mementos, written through the preferences and mirrored for the cloud.</summary>
public sealed partial class PersistentStorageGameServices : IPersistentStorage
{
    private const string KEY_METADATA = "_METDATA";
    private const int VERSION_METADATA = 1;
    private const string METADATA_PLAYERID = "playerid";
    private const string METADATA_PLAYTIME = "playtime";

    private readonly IGameServicesInternal gameServices;
    private readonly PersistentStoragePreferences localStorage;
    private readonly OrderedDictionary<string, MementoRef> mementos = [];
    private CloudMemento internalMemento = new();
    private GameMetrics? metrics;
    private GameSettings? gameSettings;

    public PersistentStorageGameServices(IGameServicesInternal gameServices, PersistentStoragePreferences localStorage)
    {
        this.gameServices = gameServices;
        this.localStorage = localStorage;
        internalMemento.metadata = localStorage.Load<SerializableDictionary<string, object>>(KEY_METADATA);
        // Load returns an unregistered object when nothing is stored, so the metadata is
        // registered here in either case.
        RegisterMetadata();
    }

    public SerializableDictionary<string, object> LocalMetadata => internalMemento.metadata;

    /// <summary>
    /// Zero until SetGameMetrics is called, and a cloud payload with any play time would then look
    /// ahead of the device.
    /// </summary>
    private TimeSpan PlayTime => metrics?.GetPlayTime() ?? TimeSpan.Zero;

    public void SetGameMetrics(GameMetrics value) => metrics = value;

    public void SetGameSettings(GameSettings value) => gameSettings = value;

    public void RegisterABKey() => localStorage.RegisterABKeyAndSave();

    public void Register<T>(string key, T obj, int version, bool localOnly = false)
        where T : class
    {
        // Only the reference is kept: the owner must go on changing this same object, and nothing
        // is written until a save.
        mementos[key] = new MementoRef(key, version, obj, localOnly);
        localStorage.Register(key, obj, version);
    }

    public T Load<T>(string key, bool localOnly = false)
        where T : class, new()
    {
        // Local-only records skip the mirror. A mirrored object is cast, so loading its key as
        // another class throws.
        var (memento, version) =
            !localOnly && internalMemento.values.TryGetValue(key, out var saved)
                ? ((T)saved.value, saved.version)
                : (localStorage.Load<T>(key), localStorage.GetKeyVersion(key));
        // Restores the record's own version, because localStorage.Load registers with its format
        // constant. A GameMetrics record of version 8 would otherwise be registered there as 1,
        // and after the next save Holds would reject it.
        Register(key, memento, version, localOnly);
        return memento;
    }

    public bool HasKey(string key) => internalMemento.values.ContainsKey(key) || localStorage.HasKey(key);

    public bool IsStored(string key) => internalMemento.values.ContainsKey(key) || localStorage.IsStored(key);

    public int GetKeyVersion(string key) =>
        internalMemento.values.TryGetValue(key, out var saved) ? saved.version : localStorage.GetKeyVersion(key);

    public void Save(string key)
    {
        // An unregistered key is ignored.
        if (!mementos.ContainsKey(key))
            return;

        Write(entry => entry.key == key);
        PersistentStoragePreferences.OnSaveComplete();
    }

    public void Save(IEnumerable<string> keys) => SaveMementos(entry => keys.Contains(entry.key));

    public void SaveAll() => SaveMementos(entry => !entry.isManuallySaved);

    public void SaveAll(string filter) => SaveMementos(entry => entry.Matches(filter));

    /// <summary>
    /// Clears the record from the preferences, the mirror and both registries, but does not flush;
    /// the next save does.
    /// </summary>
    public void DeleteKey(string key)
    {
        localStorage.DeleteKey(key);
        internalMemento.values.Remove(key);
        mementos.Remove(key);
    }

    /// <remarks>A deletion that was written also reaches the cloud, as <see cref="ForceApplyChanges"/> sends it.</remarks>
    public bool DeleteKeysNow(IReadOnlyCollection<string> keys)
    {
        // Remembers what leaves the mirror, so that a deletion the disk refuses can be undone.
        var mirrored = new List<(string Key, CloudMemento.Data Data)>();
        foreach (var key in keys)
        {
            if (internalMemento.values.Remove(key, out var data))
                mirrored.Add((key, data));
            mementos.Remove(key);
        }
        if (localStorage.DeleteKeysNow(keys))
        {
            ForceApplyChanges();
            return true;
        }

        // Reads ask the mirror first, so Load finds these records again and registers them anew.
        foreach (var (key, data) in mirrored)
            internalMemento.values[key] = data;
        return false;
    }

    public void DeleteAll()
    {
        Wipe();
        // Uploads the emptied state if uploads are open, so the deletion reaches the cloud too.
        SaveToCloud();
    }

    public void DeleteAllDataWithPrefix(string prefix) => ClearCachedWithPrefix(prefix, true);

    public void ClearCachedWithPrefix(string prefix, bool deleteKeysFromPreferences)
    {
        // Without deletion only the registry forgets the objects; the mirror and the preferences
        // keep the records, and Load can still return them.
        MementoRef.ClearWithPrefix(mementos, prefix, deleteKeysFromPreferences ? DeleteKey : null);
        // The preferences keep a registry of their own, which needs the same clearing; with
        // deletion this call also flushes.
        localStorage.ClearCachedWithPrefix(prefix, deleteKeysFromPreferences);
    }

    public void SetMetadata(string key, object value) => LocalMetadata[key] = value;

    public int GetSavedABVersion() => localStorage.GetSavedABVersion();

    public string DumpCompleteSave() => localStorage.DumpCompleteSave();

    public void ForceApplyChanges()
    {
        SaveToCloud();
        PersistentStoragePreferences.OnSaveComplete();
    }

    private void SaveMementos(Func<MementoRef, bool> selected)
    {
        Write(selected);
        // Changes the metadata in memory only.
        SaveLocalMetadata();
        PersistentStoragePreferences.OnSaveComplete();
    }

    private void Write(Func<MementoRef, bool> selected)
    {
        // Mirror receives the entries that were set, so one whose OnPreSave answered false keeps
        // its earlier mirror entry. When a worker does the writing, the call comes once it is
        // done.
        PersistentStoragePreferences.SaveMementos(mementos.Values.Where(selected), Mirror);
    }

    private void Mirror(List<MementoRef> saved)
    {
        foreach (var entry in saved)
        {
            // Removes a record that has become local-only, so that it no longer travels. The
            // others are held by reference, so an upload carries changes made after this save as
            // well.
            if (entry.localOnly)
                internalMemento.values.Remove(entry.key);
            else
                internalMemento.values[entry.key] = new CloudMemento.Data(entry.version, entry.obj);
        }
    }

    private void SaveLocalMetadata()
    {
        var account = gameServices.GetPublicInterface();
        // TryAdd keeps the first player recorded: if A owns the records and B signs in, the id
        // stays A and CheckPlayerId answers false.
        if (account.IsSignedIn() && LocalMetadata.TryAdd(METADATA_PLAYERID, account.GetPlayerId()))
            Log.d("Tainted cloud save with player id {0}", account.GetPlayerId());
        LocalMetadata[METADATA_PLAYTIME] = (long)PlayTime.TotalMilliseconds;
    }

    private void Wipe()
    {
        internalMemento = new CloudMemento();
        mementos.Clear();
        localStorage.DeleteAll();
        // Must come last: the metadata object is new, and DeleteAll has just emptied the registry
        // of localStorage.
        RegisterMetadata();
    }

    /// <summary>
    /// Needed again whenever internalMemento is replaced, or localStorage would go on saving the
    /// old metadata object.
    /// </summary>
    private void RegisterMetadata() => localStorage.Register(KEY_METADATA, LocalMetadata, VERSION_METADATA);
}

using System.Xml.Serialization;
using MardoviUtils;
using Tillwick.Farming.UI.StartScene;

namespace Tillwick.Farming.State.Saves;

/// <summary>Base of the records of a save slot: one cached instance for each type, written only when it has changed.</summary>
/// <remarks>
/// A record declares the constants <c>SAVE_KEY</c> and <c>SAVE_VERSION</c>; its public fields are what is stored. Its
/// manager calls <see cref="LoadFromStorage"/> when it wakes, and everyone else <see cref="GetMemento"/>.
/// </remarks>
public abstract class FarmingMementoLoader<T> : IHasHash, IClearCachedMementoHandler, IManuallySavedMemento
    where T : FarmingMementoLoader<T>, new()
{
    private const string LogPrefix = "[FarmingMementoLoader] ";

    private static readonly string Key = FarmingMementoLoaderUtilities.KeyOf(typeof(T));
    private static readonly int Version = FarmingMementoLoaderUtilities.VersionOf(typeof(T));

    public static T? CachedMemento { get; private set; }

    [XmlIgnore]
    public MementoLoadResult LoadResult { get; protected set; }
    public bool WasCreated => LoadResult == MementoLoadResult.Created;

    private static IPersistentStorage Storage => Services.GetInstance().GetPersistentStorage();

    public static T GetMemento() => CachedMemento ?? LoadFromStorage();

    /// <summary>Loads the current slot's record, or creates it; nothing is written until the slot is saved.</summary>
    public static T LoadFromStorage()
    {
        var slotKey = FarmingSaveSlotTracker.GetCurrentSaveSlotPrefix() + Key;
        T memento;
        if (HasMemento(slotKey))
        {
            memento = LoadExistingMemento(slotKey);
            Log($"Save was found. Loaded '{slotKey}'.");
        }
        else if (HasMemento(Key))
        {
            memento = LoadExistingMemento(Key);
            Storage.Register(slotKey, memento, Version, localOnly: true);
            Storage.Save(slotKey);
            Log($"A save with no slot has been found. Upgraded save '{Key}' to '{slotKey}'.");
        }
        else
        {
            memento = CachedMemento = new T();
            memento.OnCreated();
            Storage.Register(slotKey, memento, Version, localOnly: true);
            Log($"No save was found. Created '{slotKey}'.");
        }

        memento.OnLoaded();
        Log($"{slotKey} Loaded. Result: {memento.LoadResult}.");
        return memento;
    }

    public static bool HasMemento(string key) => Storage.HasKey(key);

    /// <summary>Reads the record under an exact key without making it the current one; null when there is none.</summary>
    public static T? GetMementoFromKey(string key) => HasMemento(key) ? Storage.Load<T>(key, localOnly: true) : null;

    /// <summary>Another slot's record, for showing what the slot holds.</summary>
    public static T? GetExistingMementoWithPrefix(string prefix) => GetMementoFromKey(prefix + Key);

    public virtual long GetHash() => XmlRecord.Digest(this);

    public virtual void ClearCachedMemento() => CachedMemento = null;

    public virtual bool OnPreSave() => IsDirty();

    public virtual void OnPostSave() => MementoDirtyTracker.UpdateHash(this);

    public virtual bool IsDirty() => MementoDirtyTracker.IsDirty(this);

    /// <summary>Gives a new record its first values. An override calls the base last.</summary>
    protected virtual void OnCreated() => MementoDirtyTracker.UpdateHash(this);

    protected virtual void OnUpgraded(int oldVersion, int newVersion) { }

    /// <summary>Runs after every load, and after a creation too. An override calls the base last.</summary>
    protected virtual void OnLoaded() => MementoDirtyTracker.UpdateHash(this);

    protected static void Log(string message) => EngineLog.Info(LogPrefix + message);

    protected static void LogWarning(string message) => EngineLog.Warning(LogPrefix + message);

    protected static void LogError(string message) => EngineLog.Error(LogPrefix + message);

    private static T LoadExistingMemento(string key)
    {
        var storedVersion = Storage.GetKeyVersion(key);
        var memento = CachedMemento = Storage.Load<T>(key, localOnly: true);
        memento.LoadResult = storedVersion == Version ? MementoLoadResult.Loaded : MementoLoadResult.VersionUpgrade;
        if (storedVersion != Version)
            memento.OnUpgraded(storedVersion, Version);
        return memento;
    }
}

using System.Globalization;
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Keeps mementos in the preferences as signed, compressed XML records.</summary>
public sealed class PersistentStoragePreferences : IPersistentStorage
{
    private const int SAVE_VERSION = 1;
    private const int VersionBits = 16;
    private const int VersionMask = 0xFFFF;
    private const string VersionSuffix = "_v";
    private const string IntegritySuffix = "_i";
    private const int EntriesPerRecord = 3;

    private readonly OrderedDictionary<string, MementoRef> mementos = [];
    private readonly int appAbVersion = ProjectConfig.APP_AB_VERSION;

    // Records found unusable: each is reported once, however often it is looked for.
    private readonly HashSet<string> reportedRecords = [];

    public PersistentStoragePreferences()
    {
        TakeDamagedRecordsFromThePreviousFile();
        RegisterABKeyAndSave();
    }

    private static string KEY => DeploymentSettings.Current.recordKey;

    public static int MakeFullVersion(int v) => (v & VersionMask) | (SAVE_VERSION << VersionBits);

    public static int GetUserVersion(int v) => v & VersionMask;

    public static int GetSaveVersion(int v) => v >>> VersionBits;

    public static void OnSaveComplete() => Preferences.Save();

    public static MementoBundle EncodeMemento(object obj, int version) => Encode(obj, version, KEY);

    private static MementoBundle Encode(object record, int version, string key)
    {
        string data = XmlRecord.Pack(record);
        return new MementoBundle(data, MakeFullVersion(version), Envelope.Sign(key, data));
    }

    public static void ImportSaveDump(string json)
    {
        if (Json.ParseObject(json) is not { } dump)
        {
            Log.e("Imported JSON is not a valid dictionary.");
            return;
        }

        int count = 0;
        foreach (var (name, value) in dump)
        {
            if (value is not string text)
                continue;

            if (name.EndsWith(VersionSuffix, StringComparison.Ordinal))
                Preferences.SetInt(name, int.Parse(text, CultureInfo.InvariantCulture));
            else
                Preferences.SetString(name, text);
            count++;
        }
        Log.d("Imported {0} values", count / EntriesPerRecord);
    }

    public void SaveAll() => SaveAndFlush(entry => !entry.isManuallySaved);

    public void Save(string key)
    {
        if (mementos.ContainsKey(key))
            Save([key]);
    }

    public void Save(IEnumerable<string> keys) => SaveAndFlush(entry => keys.Contains(entry.key));

    public void SaveAll(string filter) => SaveAndFlush(entry => entry.Matches(filter));

    /// <summary>
    /// Writes the entries that agree to it, without flushing, and tells <paramref name="whenSet"/> which those were once
    /// they are set.
    /// </summary>
    /// <remarks>
    /// Every record is encoded before any is written, so an error never leaves half a save slot pending. Each record is
    /// written out once, the world's chunks by workers side by side. While saves are left to a worker, the records are
    /// copied on this thread and the worker writes out, compresses and signs the copies, so that the frame that saves
    /// does none of it; otherwise this thread waits for the chunks and then compresses and signs: a slot compresses in
    /// a few milliseconds, less than it takes to wake workers on a busy machine.
    /// </remarks>
    public static void SaveMementos(IEnumerable<MementoRef> entries, Action<List<MementoRef>>? whenSet = null)
    {
        // A save that a worker is finishing tells its records first, so that this one compares against what it wrote.
        var selected = entries.ToList();
        foreach (var entry in selected)
            Preferences.SettleFor(entry.key);

        using var still = XmlRecord.HoldRecordsStill();
        var key = KEY;
        var chosen = selected.Where(entry => entry.obj is not IMemento hooks || hooks.OnPreSave()).ToList();
        if (Preferences.IsWritingInBackground && chosen.Count > 0)
        {
            SaveCopiesLater(chosen, key, whenSet);
            return;
        }

        var bundles = chosen.ConvertAll(entry => Encode(entry.obj, entry.version, key));
        for (var i = 0; i < chosen.Count; i++)
        {
            Preferences.SetString(chosen[i].key, bundles[i].data);
            Preferences.SetInt(chosen[i].key + VersionSuffix, bundles[i].version);
            Preferences.SetString(chosen[i].key + IntegritySuffix, bundles[i].hash);
        }

        foreach (var entry in chosen)
            (entry.obj as IMemento)?.OnPostSave();
        whenSet?.Invoke(chosen);
    }

    /// <summary>
    /// Copies the records, and leaves it to a worker to encode the copies. Each record is told that it was saved, as it
    /// was when copied, once the worker is done; one that could not be encoded is not told, so the next save writes it.
    /// </summary>
    private static void SaveCopiesLater(List<MementoRef> chosen, string key, Action<List<MementoRef>>? whenSet)
    {
        var copies = chosen.ConvertAll(entry =>
            (entry, copy: XmlRecord.Copy(entry.obj), digest: entry.obj is IMemento ? XmlRecord.Digest(entry.obj) : 0)
        );
        Preferences.SetLater(
            chosen
                .SelectMany(entry => (string[])[entry.key, entry.key + VersionSuffix, entry.key + IntegritySuffix])
                .ToList(),
            () =>
            {
                var made = new List<KeyValuePair<string, object>>(copies.Count * EntriesPerRecord);
                foreach (var (entry, copy, _) in copies)
                {
                    var bundle = Encode(copy, entry.version, key);
                    made.Add(new(entry.key, bundle.data));
                    made.Add(new(entry.key + VersionSuffix, bundle.version));
                    made.Add(new(entry.key + IntegritySuffix, bundle.hash));
                }
                return made;
            },
            isSet =>
            {
                if (!isSet)
                    return;

                using (XmlRecord.HoldRecordsAsDigested(copies.Select(pair => (pair.entry.obj, pair.digest))))
                {
                    foreach (var (entry, _, _) in copies)
                        (entry.obj as IMemento)?.OnPostSave();
                }
                whenSet?.Invoke(chosen);
            }
        );
    }

    public void Register<T>(string key, T obj, int version, bool localOnly = false)
        where T : class => mementos[key] = new MementoRef(key, version, obj, localOnly);

    /// <summary>Whether a record is stored under the key, of this format and with its signature; one that is not is logged once.</summary>
    public bool HasKey(string key)
    {
        if (!Preferences.Has(key))
            return false;

        var problem =
            GetSaveVersion(Preferences.GetInt(key + VersionSuffix)) != SAVE_VERSION ? "is of another save format"
            : !CheckData(Preferences.GetString(key), key) ? "does not match its signature"
            : null;
        if (problem is not null && reportedRecords.Add(key))
            Log.w("The record {0} {1} and starts afresh.", key, problem);
        return problem is null;
    }

    public bool IsStored(string key) => Preferences.Has(key);

    public int GetKeyVersion(string key) => GetUserVersion(Preferences.GetInt(key + VersionSuffix));

    public T Load<T>(string key, bool localOnly = false)
        where T : class, new()
    {
        if (!HasKey(key))
            return new T();

        try
        {
            var memento = XmlRecord.Read<T>(Envelope.Unpack(Preferences.GetString(key)));
            Register(key, memento, SAVE_VERSION);
            return memento;
        }
        catch (Exception error) when (Envelope.IsDamage(error))
        {
            Log.e("The record {0} cannot be read and starts afresh: {1}", key, error.Message);
            return new T();
        }
    }

    public void DeleteAll()
    {
        Preferences.DeleteAll();
        mementos.Clear();
    }

    public void DeleteAllDataWithPrefix(string prefix) => ClearCachedWithPrefix(prefix, true);

    public void ClearCachedWithPrefix(string prefix, bool deleteKeysFromPreferences)
    {
        MementoRef.ClearWithPrefix(mementos, prefix, deleteKeysFromPreferences ? DeleteKey : null);
        if (deleteKeysFromPreferences)
            OnSaveComplete();
    }

    public void DeleteKey(string key)
    {
        Preferences.Delete(key);
        mementos.Remove(key);
    }

    public bool DeleteKeysNow(IReadOnlyCollection<string> keys)
    {
        var kept = new List<(string Key, string Text)>();
        foreach (var key in keys)
        {
            if (Preferences.Has(key))
                kept.Add((key, Preferences.GetString(key)));
            DeleteKey(key);
        }

        // A deletion that the disk took and would not give back may be what the game starts from: it stands, and the
        // next save writes it again.
        if (Preferences.SaveNow() || !Preferences.IsOldFileInPlace)
            return true;

        // The version and integrity entries were never deleted, so the record reads back whole.
        foreach (var (key, text) in kept)
            Preferences.SetString(key, text);
        return false;
    }

    public void SetMetadata(string key, object value) { }

    public void GameCenterSaveComplete() { }

    public int GetSavedABVersion() => Load<AB_Version>(AB_Version.AB_KEY).version;

    public string DumpCompleteSave()
    {
        var dump = new Dictionary<string, string>();
        foreach (var entry in mementos.Values)
        {
            var bundle = EncodeMemento(entry.obj, entry.version);
            dump[entry.key] = bundle.data;
            dump[entry.key + VersionSuffix] = bundle.version.ToString(CultureInfo.InvariantCulture);
            dump[entry.key + IntegritySuffix] = bundle.hash;
        }
        return Json.Serialize(dump);
    }

    public void ForceApplyChanges() => OnSaveComplete();

    public void RegisterABKeyAndSave()
    {
        var group = Load<AB_Version>(AB_Version.AB_KEY);
        if (group.version == 0 && appAbVersion > 0)
            group.version = Rng.Value <= AB_Version.AB_LAST_PROB ? appAbVersion : 1;
        Register(AB_Version.AB_KEY, group, SAVE_VERSION);
        SaveAll();
    }

    private static bool CheckData(string data, string key) =>
        Envelope.Sign(KEY, data) == Preferences.GetString(key + IntegritySuffix);

    /// <summary>
    /// Takes each record of this format that fails its signature from the file before the one loaded, where it is whole
    /// there, before the first save would put that file away; the damaged file is kept aside. A record whole nowhere
    /// starts afresh when it is loaded.
    /// </summary>
    private static void TakeDamagedRecordsFromThePreviousFile()
    {
        var damaged = new List<string>();
        foreach (var name in Preferences.Keys)
        {
            if (!name.EndsWith(VersionSuffix, StringComparison.Ordinal))
                continue;

            var key = name[..^VersionSuffix.Length];
            if (
                GetSaveVersion(Preferences.GetInt(name)) == SAVE_VERSION
                && Preferences.Has(key)
                && !CheckData(Preferences.GetString(key), key)
            )
                damaged.Add(key);
        }
        if (damaged.Count == 0)
            return;

        Preferences.KeepLoadedFileAside();
        var previous = Preferences.Previous;
        foreach (var key in damaged)
        {
            if (
                previous.GetValueOrDefault(key) is not string data
                || previous.GetValueOrDefault(key + VersionSuffix) is not int version
                || GetSaveVersion(version) != SAVE_VERSION
                || Envelope.Sign(KEY, data) != previous.GetValueOrDefault(key + IntegritySuffix) as string
            )
                continue;

            Preferences.SetString(key, data);
            Preferences.SetInt(key + VersionSuffix, version);
            Preferences.SetString(key + IntegritySuffix, Envelope.Sign(KEY, data));
            Log.w("The record {0} does not match its signature and is taken from the file before.", key);
        }
    }

    private void SaveAndFlush(Func<MementoRef, bool> selected)
    {
        SaveMementos(mementos.Values.Where(selected));
        OnSaveComplete();
    }
}

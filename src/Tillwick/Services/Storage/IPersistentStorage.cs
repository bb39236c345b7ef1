namespace MardoviUtils;

/// <summary>The keyed, versioned store in which every manager keeps its memento.</summary>
public interface IPersistentStorage
{
    /// <summary>Writes every memento that is not manually saved.</summary>
    void SaveAll();

    void Save(string key);

    /// <summary>Writes the named mementos together: all of them or none.</summary>
    void Save(IEnumerable<string> keys);

    /// <summary>Writes every memento whose key contains the filter, whatever its case, manually saved or not.</summary>
    void SaveAll(string filter);

    void Register<T>(string key, T obj, int version, bool localOnly = false)
        where T : class;

    bool HasKey(string key);

    /// <summary>Whether anything is stored under the key, also a record that no longer reads back.</summary>
    bool IsStored(string key);

    int GetKeyVersion(string key);

    /// <summary>The stored memento, now registered; a new one when the record is missing or unreadable.</summary>
    T Load<T>(string key, bool localOnly = false)
        where T : class, new();

    void DeleteAll();

    void DeleteAllDataWithPrefix(string prefix);

    void ClearCachedWithPrefix(string prefix, bool deleteKeysFromPreferences);

    void SetMetadata(string key, object value);

    void DeleteKey(string key);

    /// <summary>
    /// Deletes the records of the keys and writes the deletion at once. When it cannot be written, the records are put
    /// back as the disk still holds them and false is answered, so that nothing is shown gone that would come back after
    /// a crash. A deletion that the disk took but could neither sync nor undo is what the game may start from: it is
    /// answered as done, so that no farm is shown kept that is gone, and the next save writes it again.
    /// </summary>
    bool DeleteKeysNow(IReadOnlyCollection<string> keys);

    void GameCenterSaveComplete();

    int GetSavedABVersion();

    string DumpCompleteSave();

    void ForceApplyChanges();
}

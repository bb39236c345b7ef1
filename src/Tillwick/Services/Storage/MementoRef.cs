namespace MardoviUtils;

/// <summary>A registered memento; the object is shared with its owner, who keeps changing it.</summary>
public sealed record MementoRef(string key, int version, object obj, bool localOnly)
{
    public bool isManuallySaved => obj is IManuallySavedMemento;

    public bool Matches(string filter) => key.Contains(filter, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Drops the mementos whose keys start with the prefix, telling each that wants to know; with a way to delete,
    /// that deletes each key, else the registry merely forgets it.
    /// </summary>
    public static void ClearWithPrefix(
        OrderedDictionary<string, MementoRef> mementos,
        string prefix,
        Action<string>? deleteKey
    )
    {
        foreach (
            var entry in mementos.Values.Where(entry => entry.key.StartsWith(prefix, StringComparison.Ordinal)).ToList()
        )
        {
            (entry.obj as IClearCachedMementoHandler)?.ClearCachedMemento();
            if (deleteKey is not null)
                deleteKey(entry.key);
            else
                mementos.Remove(entry.key);
        }
    }
}

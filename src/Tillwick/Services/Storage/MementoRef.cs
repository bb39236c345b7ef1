namespace MardoviUtils;

/// <summary>A registered memento; the object is shared with its owner, who keeps changing it.</summary>
public sealed record MementoRef(string key, int version, object obj, bool localOnly)
{
    public bool isManuallySaved => obj is IManuallySavedMemento;

    public bool Matches(string filter) => key.Contains(filter, StringComparison.OrdinalIgnoreCase);
}

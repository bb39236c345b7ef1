namespace MardoviUtils;

/// <summary>A memento that wants to know when the registry drops it.</summary>
public interface IClearCachedMementoHandler
{
    void ClearCachedMemento();
}

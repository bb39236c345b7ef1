namespace MardoviUtils;

/// <summary>A memento that takes part in its own saving.</summary>
public interface IMemento
{
    /// <summary>Runs before the memento is written; false leaves it out.</summary>
    bool OnPreSave();

    void OnPostSave();
}

namespace MardoviUtils;

/// <summary>A memento that is written only when asked for by key or by filter.</summary>
public interface IManuallySavedMemento : IMemento;

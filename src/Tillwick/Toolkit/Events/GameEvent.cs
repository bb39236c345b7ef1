namespace Tillwick.Toolkit.Events;

/// <summary>An event that lives in content, so that objects of different scenes can share it.</summary>
public sealed class GameEvent : DataAsset
{
    private readonly List<GameEventListener> listeners = [];

    public void RegisterListener(GameEventListener listener) => listeners.Add(listener);

    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);

    /// <summary>Runs from the last listener to the first, so a response may unregister listeners.</summary>
    public void Raise()
    {
        for (int i = listeners.Count - 1; i >= 0; i = Math.Min(i, listeners.Count) - 1)
            listeners[i].OnEventRaised();
    }
}

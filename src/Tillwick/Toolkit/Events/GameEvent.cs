using System.Buffers;

namespace Tillwick.Toolkit.Events;

/// <summary>An event that lives in content, so that objects of different scenes can share it.</summary>
public sealed class GameEvent : DataAsset
{
    private readonly List<GameEventListener> listeners = [];

    public void RegisterListener(GameEventListener listener) => listeners.Add(listener);

    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);

    /// <summary>
    /// Runs the listeners registered when it is raised, from the last to the first. A response may register and
    /// unregister listeners, its own or others: one that is gone by its turn is skipped, one that came is not called
    /// until the next raise, and none is called twice.
    /// </summary>
    public void Raise()
    {
        int count = listeners.Count;
        var raised = ArrayPool<GameEventListener>.Shared.Rent(count);
        listeners.CopyTo(raised);
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                if (listeners.Contains(raised[i]))
                    raised[i].OnEventRaised();
            }
        }
        finally
        {
            ArrayPool<GameEventListener>.Shared.Return(raised, clearArray: true);
        }
    }
}

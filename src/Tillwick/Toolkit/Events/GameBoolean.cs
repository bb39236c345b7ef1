/*
 * Keeps a flag in a shared asset and raises a GameEvent on a change, or without one when forced,
 * as on loading.
 */
namespace Tillwick.Toolkit.Events;

/// <summary>A shared flag that raises its event when it changes.</summary>
public sealed class GameBoolean : DataAsset
{
    [Authored]
    private bool initialState;

    [Authored]
    private GameEvent? gameEvent;

    public bool state { get; private set; }

    public void ChangeTo(bool newState) => ChangeTo(newState, forceRaise: false);

    public void ChangeTo(bool newState, bool forceRaise)
    {
        if (newState == state && !forceRaise)
            return;

        // Stored before the raise, because listeners are handed no value and read state
        // themselves.
        state = newState;
        gameEvent?.Raise();
    }

    protected override void OnLoad() => ChangeTo(initialState, forceRaise: true);
}

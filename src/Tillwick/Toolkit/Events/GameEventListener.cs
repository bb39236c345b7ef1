namespace Tillwick.Toolkit.Events;

/// <summary>Responds to a shared event while it is enabled.</summary>
public sealed class GameEventListener : Component
{
    [Authored]
    public GameEvent gameEvent;

    [Authored]
    public WiredEvent response = new();

    public void OnEventRaised() => response.Invoke();

    protected override void OnEnable() => gameEvent.RegisterListener(this);

    protected override void OnDisable() => gameEvent.UnregisterListener(this);
}

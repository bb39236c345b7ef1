namespace Tillwick.Toolkit.Events;

/// <summary>Pushes a shared flag, and its opposite, into the scene.</summary>
public sealed class GameBooleanInvoker : Component
{
    [Authored]
    private GameBoolean gameBool;

    [Authored]
    private WiredEvent<bool> response = new();

    [Authored]
    private WiredEvent<bool> negResponse = new();

    public void Sync()
    {
        response.Invoke(gameBool.state);
        negResponse.Invoke(!gameBool.state);
    }
}

namespace Tillwick.Engine.Input;

/// <summary>Actions that are switched on and off together.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] m_Actions;

    internal InputActionMap(InputActionAsset asset, string name, Dictionary<string, BindingDefinition[]> actions)
    {
        Asset = asset;
        Name = name;
        m_Actions = [.. actions.Select(action => new InputAction(this, action.Key, action.Value))];
    }

    /// <summary>Raised whenever one of the actions is performed or cancelled, before its own listeners hear of it.</summary>
    public event Action<InputAction>? ActionTriggered;

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => m_Actions;

    /// <summary>Whether any of the actions is enabled.</summary>
    public bool Enabled => Array.Exists(m_Actions, static action => action.Enabled);

    public void Enable()
    {
        foreach (var action in m_Actions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (var action in m_Actions)
            action.Disable();
    }

    public InputAction? FindAction(ReadOnlySpan<char> name)
    {
        foreach (var action in m_Actions)
        {
            if (name.Equals(action.Name, StringComparison.OrdinalIgnoreCase))
                return action;
        }
        return null;
    }

    internal void NotifyTriggered(InputAction action) => ActionTriggered.RaiseSafely(action);
}

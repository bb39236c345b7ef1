namespace Tillwick.Engine.Input;

/// <summary>Something the player holds, as a set of named controls.</summary>
public abstract class InputDevice
{
    private readonly Dictionary<string, InputControl> m_Controls = new(StringComparer.OrdinalIgnoreCase);

    private protected InputDevice(string layout) => Layout = layout;

    /// <summary>The word between the angle brackets of a binding's path.</summary>
    public string Layout { get; }

    internal IEnumerable<string> Paths => m_Controls.Keys;

    /// <summary>The control that a path such as <c>&lt;Gamepad&gt;/dpad/up</c> names on this device, if any.</summary>
    public InputControl? Find(string path) => m_Controls.GetValueOrDefault(path);

    internal virtual void ReleaseAll()
    {
        foreach (var control in m_Controls.Values)
        {
            if (control.IsButton)
                control.Set(false);
        }
    }

    private protected InputControl AddButton(string name, string displayName) =>
        Add(new InputControl(this, name, displayName, isButton: true));

    private protected InputControl AddValue(string name, string displayName) =>
        Add(new InputControl(this, name, displayName, isButton: false));

    private protected void AddAlias(string path, InputControl control) => m_Controls.Add(path, control);

    private InputControl Add(InputControl control)
    {
        m_Controls.Add(control.Path, control);
        return control;
    }
}

namespace Tillwick.Engine.Input;

/// <summary>One key, button, stick or position of a device, as it stands in this frame.</summary>
public sealed class InputControl
{
    internal const float PressPoint = 0.5f;

    // Lower than the press point, so that a trigger resting near it does not chatter.
    internal const float ReleasePoint = 0.375f;

    private long m_PressedAt = -1;
    private long m_ReleasedAt = -1;

    internal InputControl(InputDevice device, string name, string displayName, bool isButton)
    {
        Device = device;
        Name = name;
        DisplayName = displayName;
        IsButton = isButton;
        Path = $"<{device.Layout}>/{name}";
    }

    public InputDevice Device { get; }

    public string Name { get; }

    /// <summary>How bindings name it, such as <c>&lt;Keyboard&gt;/space</c>.</summary>
    public string Path { get; }

    public string DisplayName { get; internal set; }

    public bool IsButton { get; }

    /// <summary>A button's level is in X.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed => m_PressedAt == Devices.Frame;

    public bool WasReleased => m_ReleasedAt == Devices.Frame;

    internal bool HasChanged => WasPressed || WasReleased;

    internal void Set(bool down) => Set(down ? 1f : 0f);

    internal void Set(float level) => Set(new Vector2(level, 0f));

    internal void Set(Vector2 value)
    {
        Value = value;
        var held = value.Length() >= (IsHeld ? ReleasePoint : PressPoint);
        if (held == IsHeld)
            return;

        IsHeld = held;
        if (!held)
        {
            m_ReleasedAt = Devices.Frame;
            return;
        }

        m_PressedAt = Devices.Frame;
        if (IsButton)
            Devices.NotePress(this);
    }

    public override string ToString() => Path;
}

namespace Tillwick.Engine.Input;

/// <summary>A device that points at the screen. <c>&lt;Pointer&gt;/press</c> and <c>/position</c> name any of them.</summary>
public abstract class PointerDevice : InputDevice
{
    private readonly InputControl m_Position;

    private protected PointerDevice(string layout, string pressName, string pressDisplayName)
        : base(layout)
    {
        Press = AddButton(pressName, pressDisplayName);
        m_Position = AddValue("position", "Position");
        AddAlias("<Pointer>/press", Press);
        AddAlias("<Pointer>/position", m_Position);
    }

    /// <summary>The left button, or any finger.</summary>
    public InputControl Press { get; }

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position
    {
        get => m_Position.Value;
        private protected set => m_Position.Set(value);
    }
}

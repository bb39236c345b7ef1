namespace Tillwick.Engine.Input;

/// <summary>The mouse's place, buttons and wheel.</summary>
public sealed class Mouse : PointerDevice
{
    private readonly InputControl m_Scroll;

    internal Mouse()
        : base("Mouse", "leftButton", "Left Click")
    {
        Right = AddButton("rightButton", "Right Click");
        Middle = AddButton("middleButton", "Middle Click");
        m_Scroll = AddValue("scroll", "Wheel");
    }

    public InputControl Left => Press;

    public InputControl Right { get; }

    public InputControl Middle { get; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public Vector2 Scroll => m_Scroll.Value;

    /// <summary>False until the mouse first moves over the window, and after it leaves.</summary>
    public bool IsOverWindow { get; internal set; }

    internal bool HasButtonChanged => Left.HasChanged || Right.HasChanged || Middle.HasChanged;

    public InputControl this[MouseButton button] =>
        button switch
        {
            MouseButton.Left => Left,
            MouseButton.Right => Right,
            _ => Middle,
        };

    internal void BeginFrame()
    {
        Delta = Vector2.Zero;
        m_Scroll.Set(Vector2.Zero);
    }

    internal void MoveTo(Vector2 position)
    {
        if (IsOverWindow)
            Delta += position - Position;
        Position = position;
        IsOverWindow = true;
    }

    internal void PlaceAt(Vector2 position) => (Position, IsOverWindow) = (position, true);

    internal void Turn(Vector2 notches) => m_Scroll.Set(Scroll + notches);
}

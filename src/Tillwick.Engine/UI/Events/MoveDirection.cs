namespace Tillwick.Engine.UI.Events;

/// <summary>The way that direction input points.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}

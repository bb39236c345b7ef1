namespace Tillwick.Bricks.Ropes;

/// <summary>The last gesture a finger made on a rope's ring.</summary>
public enum RopeInputState
{
    None = 0,
    Dragged = 1,
    Tapped = 2,
    Holded = 3,
}

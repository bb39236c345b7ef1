namespace Tillwick.Bricks.Pieces;

/// <summary>The four sides of a brick, and the four ways a finger can pull one.</summary>
public enum BrickDirection
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}

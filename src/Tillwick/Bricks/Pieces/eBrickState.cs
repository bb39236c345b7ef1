namespace Tillwick.Bricks.Pieces;

/// <summary>What a brick is doing: falling, resting on the grid or held by a finger.</summary>
public enum eBrickState
{
    FREE = 0,
    ATTACHED = 1,
    DRAGGED = 2,
}

namespace Tillwick.Bricks.Ropes;

/// <summary>Whether a rope hangs free, is held by a finger, or pours bricks.</summary>
public enum BrickRopeStates
{
    Idle = 0,
    Taken = 1,
    Spawning = 2,
}

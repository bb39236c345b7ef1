namespace Tillwick.Farming.Crops.Seeds;

/// <summary>How far a hop has come.</summary>
public enum WalkUpdateResult
{
    None,
    AwaitingJumpTimer,
    Walking,
    Done,
}

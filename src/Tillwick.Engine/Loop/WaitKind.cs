namespace Tillwick.Engine.Loop;

/// <summary>The ways in which a routine can wait.</summary>
public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Until,
    While,
    Nested,
    Routine,
    Operation,
}

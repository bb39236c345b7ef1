namespace Tillwick.Engine.Loop;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null)
    {
        Kind = kind;
        Duration = seconds;
        Subject = subject;
    }

    public static Wait NextFrame => default;

    /// <summary>After drawing. Asked for at the end of a frame, it is the end of the next.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    public WaitKind Kind { get; }

    public float Duration { get; }

    public object? Subject { get; }

    /// <summary>Game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real time, and at least a frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tested at once, and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    public static implicit operator Wait(Routine? routine) =>
        routine is null ? NextFrame : new Wait(WaitKind.Routine, subject: routine);

    public static implicit operator Wait(Operation? operation) =>
        operation is null ? NextFrame : new Wait(WaitKind.Operation, subject: operation);
}

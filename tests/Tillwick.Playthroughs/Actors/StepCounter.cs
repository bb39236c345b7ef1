namespace Tillwick.Playthroughs.Actors;

/// <summary>Counts the footsteps of the clips beside it.</summary>
public sealed class StepCounter : Component
{
    public int Steps { get; private set; }

    [Message]
    private void Footstep() => Steps++;
}

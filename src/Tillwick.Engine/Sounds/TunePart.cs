namespace Tillwick.Engine.Sounds;

/// <summary>One player's line in a tune.</summary>
public sealed class TunePart
{
    /// <summary>Who plays in each round of the tune; <c>rest</c> sits a round out.</summary>
    [Authored]
    public List<string> Instruments { get; init; }

    /// <summary>Bars of steps, repeated until the round is full.</summary>
    [Authored]
    public string Notes { get; init; }

    /// <summary>Where notes taken from the chord lie.</summary>
    public int Octave { get; init; } = 4;

    public float Volume { get; init; } = 1f;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }
}

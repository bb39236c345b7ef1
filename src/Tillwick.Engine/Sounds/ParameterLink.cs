namespace Tillwick.Engine.Sounds;

/// <summary>Makes a quality of a sound follow a parameter along a line between two [value, result] points.</summary>
public sealed class ParameterLink
{
    [Authored]
    public string Parameter { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }

    /// <summary>The parameter is a frequency ratio (2 an octave up), read as semitones; the two points are not used.</summary>
    public bool Ratio { get; init; }

    internal float Map(float value) =>
        Ratio
            ? (value > 0f ? 12f * MathF.Log2(value) : 0f)
            : float.Lerp(From.Y, To.Y, Math.Clamp((value - From.X) / (To.X - From.X), 0f, 1f));
}

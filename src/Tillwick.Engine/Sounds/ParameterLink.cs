namespace Tillwick.Engine.Sounds;

/// <summary>Makes a quality of a sound follow a parameter along a line between two [value, result] points.</summary>
public sealed class ParameterLink
{
    [Authored]
    public string Parameter { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }

    internal float Map(float value) => float.Lerp(From.Y, To.Y, Math.Clamp((value - From.X) / (To.X - From.X), 0f, 1f));
}

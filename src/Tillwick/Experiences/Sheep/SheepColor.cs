namespace Tillwick.Experiences.Sheep;

/// <summary>One look of a sheep: the colour of its wool and of its face and legs.</summary>
public sealed record SheepColor
{
    public Color furColor { get; init; } = Color.White;
    public Color bodyColor { get; init; } = Color.White;
}

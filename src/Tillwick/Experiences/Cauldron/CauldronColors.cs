namespace Tillwick.Experiences.Cauldron;

/// <summary>The colours a brew shows: the potion, its bubbles and the sparks that leap from it.</summary>
public sealed record CauldronColors
{
    public Color potion { get; init; } = Color.White;
    public Color bubbles { get; init; } = Color.White;
    public Color particles { get; init; } = Color.White;
}

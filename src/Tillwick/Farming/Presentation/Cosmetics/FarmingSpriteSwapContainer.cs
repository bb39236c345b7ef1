namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>Lists the sprites of a cosmetic's art, for stand-ins of the furniture to copy.</summary>
public sealed class FarmingSpriteSwapContainer : Component
{
    [Authored]
    private SpriteRenderer[] renderers = [];

    public SpriteRenderer[] Renderers => renderers;
}

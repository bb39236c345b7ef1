namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Sprites that take the same colour of the season.</summary>
public sealed class ColorReplacementGroup
{
    public SpriteRenderer[] renderers = [];
    public ReplaceableColorType colorSource;
    public OperationMode operationMode;
}

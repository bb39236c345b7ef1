namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Whether a season's colour tints a sprite, or both its colours go to the sprite's shader.</summary>
public enum OperationMode
{
    SpriteColor,
    MaterialBlock,
}

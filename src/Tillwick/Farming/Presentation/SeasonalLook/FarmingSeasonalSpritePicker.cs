using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>Takes the sprite of the season in which it appears, by that season's place in the year.</summary>
public sealed class FarmingSeasonalSpritePicker : FarmingBehaviour
{
    [Authored]
    private SpriteRenderer? spriteRenderer;

    [Authored]
    private Sprite[] sprites = [];

    protected override void OnWake()
    {
        if (Season.IsAlive && sprites.ElementAtOrDefault(Season.CurrentSeasonIndex) is { } sprite)
            (spriteRenderer ?? Require<SpriteRenderer>()).Sprite = sprite;
    }
}

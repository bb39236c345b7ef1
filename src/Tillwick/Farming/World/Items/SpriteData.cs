using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Items;

/// <summary>A named sprite, so that sprites can be gathered in a <see cref="SpriteCollection"/>.</summary>
public sealed class SpriteData : FarmingDataAsset
{
    [Authored]
    private Sprite m_sprite;

    public Sprite Sprite => m_sprite;
}

/*
 * Pairs a season with a picture, given either as a direct sprite or as an asset reference;
 * FarmingBackDrop tries the sprite first and the reference second.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Presentation.SeasonalLook;

/// <summary>What a backdrop shows in one season.</summary>
public sealed class FarmingBackDropData
{
    [Authored]
    private FarmingSeasonType m_SeasonType;

    [Authored]
    private Sprite? m_Sprite;

    [Authored]
    private SpriteAssetReference? m_SpriteReference;

    public FarmingSeasonType SeasonType => m_SeasonType;
    public Sprite? Sprite => m_Sprite;
    public SpriteAssetReference? SpriteReference => m_SpriteReference;
}

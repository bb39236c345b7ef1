using Tillwick.Farming.Economy.Currencies;

namespace Tillwick.Farming.Economy.Pickups;

/// <summary>How one kind of pickup looks, and how it sounds when it is collected.</summary>
public sealed class CurrencyAssets : DataAsset
{
    [Authored]
    private FarmingCurrencyCollectableType m_CurrencyType;

    [Authored]
    private Sprite m_Sprite;

    [Authored]
    private SoundId m_CollectSound;

    public FarmingCurrencyCollectableType CurrencyType => m_CurrencyType;
    public Sprite Sprite => m_Sprite;
    public SoundId CollectSound => m_CollectSound;
}

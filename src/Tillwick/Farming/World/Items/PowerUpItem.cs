/*
 * Hands its effect to the power-up manager when consumed, then marks itself as discovered. Type,
 * duration and the other settings are only stored here for other code to read. Unlike food, it has
 * no authored price: a shop sets one at run time. An item with flower pot data also shows a card
 * shortly after use.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.World.Items;

/// <summary>An item whose effect the power-up manager applies.</summary>
public class PowerUpItem : ConsumableItem, IWikiEntry
{
    private const float CardDelay = 0.17f;

    [Authored]
    private PowerUpType m_PowerUpType;

    [Authored]
    private ObjectTemplate? m_AuraPrefab;

    [Authored, GameDesignParam]
    private bool m_InstantConsume;

    [Authored, GameDesignParam]
    private float m_PostConsumeTimeout;

    [Authored, GameDesignParam]
    private bool m_DurableAllDay = true;

    [Authored, GameDesignParam]
    private int m_Duration = 10;

    [Authored, GameDesignParam]
    private string m_WeatherFilter = "";

    [Authored]
    private string m_AnimationSet = "";

    [Authored]
    private FlowerPotSpawnData? m_FlowerPotSpawnData;

    [Authored]
    private CollectableData? m_CollectableData;

    [Authored]
    private bool m_ExcludeFromWiki;

    /// <summary>
    /// Not parsed from authored text, so processing the instance parameters leaves it alone; it
    /// lasts until the next SetShopBuyPrice.
    /// </summary>
    private FarmingCurrencyBundle? m_BuyPrice;

    public PowerUpType PowerUpType => m_PowerUpType;
    public ObjectTemplate? AuraPrefab => m_AuraPrefab;
    public string AnimationSet => m_AnimationSet;
    public FlowerPotSpawnData? FlowerPotSpawnData => m_FlowerPotSpawnData;
    public CollectableData? CollectableData => m_CollectableData;
    public bool ExcludeFromWiki => m_ExcludeFromWiki;
    public override bool InstantConsume => m_InstantConsume;
    public override float PostConsumeTime => m_PostConsumeTimeout;

    /// <summary>None until a shop sets one.</summary>
    public override FarmingCurrencyBundle? ShopBuyPrice => m_BuyPrice;

    public int Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public bool DurableAllDay
    {
        get => m_DurableAllDay;
        set => m_DurableAllDay = value;
    }

    public void SetShopBuyPrice(int price) => m_BuyPrice = FarmingCurrencyBundle.FromLegacyCoin(price);

    /// <summary>
    /// Both conditions must hold: owning all the required items does not help while the weather
    /// filter fails, and the items are then not even looked up.
    /// </summary>
    public override bool CheckDependencies() => Weather.CheckWeatherFilter(m_WeatherFilter) && base.CheckDependencies();

    public override void OnConsume()
    {
        PowerUpManager.OnPowerUpConsume(this);
        FarmingWikiManager.DiscoverThing(Name);
        // Flower pot data decides whether the card appears; without it, consuming ends here.
        if (m_FlowerPotSpawnData is not null)
            TillwickCharacterController.Instance.StartRoutine(ShowCard());
    }

    /// <summary>
    /// An iterator, so calling it runs nothing until the routine is started. The card is created
    /// CardDelay seconds later, not within OnConsume.
    /// </summary>
    private IEnumerator<Wait> ShowCard()
    {
        yield return Wait.Seconds(CardDelay);
        NewPowerUpCardScreen.Create(this);
    }
}

/*
 * Holds the authored data that items share and derives from it their texts, price, stock and
 * availability. The virtual members give plain defaults, such as no buy price and no sale, which
 * subclasses override. Texts are authored as localization keys and looked up at each read. Season,
 * dependencies, platform and input device are separate checks that do not consult one another, so
 * a caller has to combine the ones it needs. ProcessInstanceParameters is the point where
 * subclasses drop values they have parsed from authored text.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Items;

/// <summary>Anything the hero can own, buy, sell or use. Its identity is its asset name.</summary>
public abstract class InventoryItem
    : FarmingDataAsset,
        ICardRepresentation,
        IUsesRemoteInstanceParameters,
        IWeightedObject
{
    public const string L10NFractionSuffix = "_FRACTION";

    [Authored]
    private bool m_EnabledForMobile = true;

    [Authored]
    private bool m_onlyAvailableIfGamepadUser;

    [Authored, GameDesignParam]
    private bool m_AvailableSpring = true;

    [Authored, GameDesignParam]
    private bool m_AvailableVolcanic = true;

    [Authored, GameDesignParam]
    private bool m_AvailableRadioactive = true;

    [Authored, GameDesignParam]
    private bool m_AvailableWinter = true;

    [Authored, GameDesignParam]
    private bool m_AvailableUnderwater = true;

    [Authored, GameDesignParam]
    private bool m_AvailableTimewarp = true;

    [Authored, GameDesignParam]
    private int m_DailyStockSpring = 3;

    [Authored, GameDesignParam]
    private int m_DailyStockVolcanic = 3;

    [Authored, GameDesignParam]
    private int m_DailyStockRadioactive = 3;

    [Authored, GameDesignParam]
    private int m_DailyStockWinter = 3;

    [Authored, GameDesignParam]
    private int m_DailyStockUnderwater = 3;

    [Authored, GameDesignParam]
    private int m_DailyStockTimewarp = 3;

    [Authored, GameDesignParam]
    private int m_ShopOrder;

    [Authored]
    private FarmingWikiCategory? m_WikiCategory;

    [Authored, GameDesignParam]
    private int m_EnciclopediaCategoryIndex = 1;

    [Authored]
    private CollectableCategory m_Category;

    [Authored]
    private SpriteAssetReference? m_DefaultIcon;

    [Authored]
    private ObjectTemplate? m_DisplayCardFront;

    [Authored]
    private ObjectTemplate? m_DisplayCardBack;

    /// <summary>
    /// Permanent items that must all be owned before CheckDependencies passes; an empty list asks
    /// for nothing.
    /// </summary>
    [Authored]
    private PermanentItem[] m_ItemDependencies = [];

    [Authored]
    private string m_ItemL10NKey = "";

    [Authored]
    private string m_ItemL10NDescription = "";

    [Authored]
    private string m_ItemL10NMainFact = "";

    [Authored]
    private string m_ItemL10NSecFact = "";

    [Authored]
    private string m_ItemL10NSecretFact = "";

    [Authored]
    private string m_ItemL10NStatField = "";

    [Authored]
    private string m_AnalyticUseEvent = "";

    public CollectableCategory Category => m_Category;
    public bool IsPowerUp => m_Category == CollectableCategory.PowerUp;

    /// <summary>The name under which the hero's save counts the item's uses.</summary>
    public string AnalyticUseEvent => m_AnalyticUseEvent;

    public virtual SpriteAssetReference? DefaultIcon => m_DefaultIcon;
    public virtual ObjectTemplate? DisplayCardFront => m_DisplayCardFront;
    public virtual ObjectTemplate? DisplayCardBack => m_DisplayCardBack;
    /// <summary>
    /// Reads the authored field, not the virtual DisplayCardBack, so overriding that property does
    /// not change the answer.
    /// </summary>
    public bool CanBeFlipped => m_DisplayCardBack is not null;
    public string ItemL10NKey => m_ItemL10NKey;
    public virtual string DisplayName => LocalizeKeyOrName(m_ItemL10NKey);
    /// <summary>
    /// Built from the item's own key, so a PermanentItem whose DisplayName changes with its level
    /// keeps one fraction name.
    /// </summary>
    public string FractionName => LocalizeKeyOrName(m_ItemL10NKey, L10NFractionSuffix);
    public virtual string DisplayDescription => LocalizeKeyOrName(m_ItemL10NDescription);
    public virtual string DisplayMainFact => LocalizeForInputDevice(m_ItemL10NMainFact);
    public virtual string DisplaySecFact => LocalizeForInputDevice(m_ItemL10NSecFact);
    public virtual string DisplaySecretFact => LocalizeForInputDevice(m_ItemL10NSecretFact);

    /// <summary>A format whose placeholder takes the next level's value.</summary>
    public virtual string DisplayStatField => LocalizeKeyOrName(m_ItemL10NStatField);

    public FarmingWikiCategory? WikiCategory => m_WikiCategory;
    public string EnciclopediaCategory => m_WikiCategory?.CategoryName ?? "";
    public int EnciclopediaCategoryIndex => m_EnciclopediaCategoryIndex;
    /// <summary>
    /// Joins name and index without a separator: category "Fish" with index 2 gives "Fish2", and an
    /// item without a category gives the index alone.
    /// </summary>
    public virtual string DisplayEnciclopediaCategory => $"{EnciclopediaCategory}{m_EnciclopediaCategoryIndex}";
    public virtual Color EnciclopediaCategoryColor => m_WikiCategory?.Color ?? Color.White;

    /// <summary>
    /// Null stands for an item without a buy price, which LegacyShopBuyPrice reports as 0, the same
    /// as a price that holds no coins.
    /// </summary>
    public virtual FarmingCurrencyBundle? ShopBuyPrice => null;

    /// <summary>The coins among the buy price.</summary>
    public virtual int LegacyShopBuyPrice => ShopBuyPrice?.GetValue("coin") ?? 0;
    public virtual int ShopSellPrice => 0;
    public virtual int ShopSellFractionPrice => 0;
    public virtual int ShopOrder => m_ShopOrder;
    public float ShopListingWeight => 1f;
    public virtual bool CanBeSold => false;
    public virtual bool AvailableInCurrentPlatform => m_EnabledForMobile;
    /// <summary>
    /// Asks the input manager at each read, so the answer for a gamepad-only item can change during
    /// play. Other items pass without the query.
    /// </summary>
    public virtual bool IsAvailableWithCurrentInput =>
        !m_onlyAvailableIfGamepadUser || FarmingBehaviour.InputManager.IsGamepadUser;
    public IReadOnlyList<PermanentItem> ItemDependencies => m_ItemDependencies;

    /// <summary>The game's item of that name, or null.</summary>
    public static InventoryItem? Find(string? name) => GameState.InventoryItemCollection.GetByName(name);

    public static InventoryItem[] GetAllContaining(string name) =>
        GameState.InventoryItemCollection.GetAllContaining(name);

    /// <summary>
    /// The flags are matched to seasons by position and are all of one type, so two swapped
    /// arguments would still compile. A season outside the six gets false.
    /// </summary>
    public bool GetAvailableInSeason(FarmingSeasonType season) =>
        season.Choose(
            m_AvailableSpring,
            m_AvailableVolcanic,
            m_AvailableRadioactive,
            m_AvailableWinter,
            m_AvailableUnderwater,
            m_AvailableTimewarp,
            otherwise: false
        );

    /// <summary>
    /// Ignores the availability flags: an item switched off for winter still reports its winter
    /// stock, 3 by default. The arguments keep the same season order as in GetAvailableInSeason.
    /// </summary>
    public int GetStockInSeason(FarmingSeasonType season) =>
        season.Choose(
            m_DailyStockSpring,
            m_DailyStockVolcanic,
            m_DailyStockRadioactive,
            m_DailyStockWinter,
            m_DailyStockUnderwater,
            m_DailyStockTimewarp,
            otherwise: 0
        );

    public virtual float GetSpawnWeight() => 1f;

    /// <summary>Whether the player has what the item requires before it is offered.</summary>
    public virtual bool CheckDependencies() =>
        Array.TrueForAll(m_ItemDependencies, static item => Inventory.HasPermanentItem(item.Name));

    /// <summary>
    /// Empty here, as is OnEquip, so an override has no base work to preserve.
    /// </summary>
    public virtual void OnPurchase() { }

    public virtual void OnEquip() { }

    /// <summary>
    /// An override that caches parsed text calls this first and clears its cache afterwards, so
    /// that the next read parses the text as this call left it. Skipping the clearing would keep
    /// old prices or stats in use.
    /// </summary>
    public virtual void ProcessInstanceParameters() => RemoteGameDesign.ProcessInstanceParams(this);

    /// <summary>A fact that names a control may have a variant for each device, such as KEY_GAMEPAD.</summary>
    private static string LocalizeForInputDevice(string key)
    {
        // The invariant upper case keeps the key the same under every system culture; a Turkish
        // one, for instance, would turn "i" into a dotted capital and miss the text.
        var deviceKey = $"{key}_{FarmingInputManager.InputDevice.ToString().ToUpperInvariant()}";
        var texts = Services.GetInstance().GetI18NSupport();
        // The plain key is the fallback, so only facts that differ between devices need a variant.
        return texts.TryLocalizeString(deviceKey, out var text) ? text : LocalizationUtility.Localized(key);
    }
}

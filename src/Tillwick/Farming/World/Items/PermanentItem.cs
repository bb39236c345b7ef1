using MardoviUtils;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.State.Collections;

namespace Tillwick.Farming.World.Items;

/// <summary>An item that is kept for good and goes up a level with each purchase.</summary>
public class PermanentItem : InventoryItem, IWikiEntry
{
    [Authored, GameDesignParam]
    private int m_MaxLevel = 1;

    /// <summary>The price of each purchase in turn, separated by commas: "100, 250, wood 5 coin 10".</summary>
    [Authored, GameDesignParam]
    private string m_ShopBuyPrice = "";

    [Authored]
    private string m_AnimationSet = "";

    /// <summary>For an item that changes with each level. It is shown as the level that a purchase would give.</summary>
    [Authored]
    private ItemLevelLook[] m_LevelLooks = [];

    private FarmingCurrencyBundle[]? m_BuyPrices;

    public int MaxLevel => m_MaxLevel;
    public string AnimationSet => m_AnimationSet;

    /// <summary>The encyclopedia's picture; the item's icon when it has none of its own.</summary>
    [Authored]
    public SpriteAssetReference? WikiIcon
    {
        get => field ?? DefaultIcon;
        private set;
    }

    [Authored]
    public bool ExcludeFromWiki { get; private set; }

    /// <summary>The price of the next purchase.</summary>
    public override FarmingCurrencyBundle ShopBuyPrice =>
        InventoryUtility.GetValueFromItemLevel(m_BuyPrices ??= ParsePrices(), Name);

    public override SpriteAssetReference? DefaultIcon => NextLook?.Icon ?? base.DefaultIcon;
    public override string DisplayName => NextLook?.Name.Text ?? base.DisplayName;
    public override string DisplayDescription => NextLook?.Description.Text ?? base.DisplayDescription;

    /// <summary>0 while the item is not owned.</summary>
    protected int CurrentLevel => Inventory.GetPermanentItemLevel(Name);

    private ItemLevelLook? NextLook => m_LevelLooks.Length > 0 ? GetStatForStock(m_LevelLooks, CurrentLevel) : null;

    public T GetStatForLevel<T>(T[] stats, int level) => GetStatForStock(stats, level - 1);

    public T GetStatForStock<T>(T[] stats, int index) => InventoryUtility.ClampedAt(stats, index);

    public T GetStatForCurrentLevel<T>(T[] stats) => GetStatForLevel(stats, CurrentLevel);

    public T GetStatForCurrentStock<T>(T[] stats) => GetStatForStock(stats, CurrentLevel - 1);

    public override void ProcessInstanceParameters()
    {
        base.ProcessInstanceParameters();
        m_BuyPrices = null;
    }

    private FarmingCurrencyBundle[] ParsePrices()
    {
        try
        {
            return Array.ConvertAll(
                m_ShopBuyPrice.Split(',', StringSplitOptions.TrimEntries),
                FarmingCurrencyBundle.Parse
            );
        }
        catch
        {
            EngineLog.Error($"There was an error parsing item prices for {Name}", this);
            throw;
        }
    }
}

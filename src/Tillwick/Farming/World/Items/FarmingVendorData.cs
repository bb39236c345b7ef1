/*
 * Holds the authored settings of one shop and builds its tab filters from a single choice of
 * group. The settings are only read here, and the filters are built anew at each call to
 * GetFilters, so a caller that needs the same instances again must keep them.
 */
using Tillwick.Farming.Economy.Shops.Filters;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.World.Items;

/// <summary>One vendor's shop: its title, its screen and its tabs.</summary>
public sealed class FarmingVendorData : FarmingDataAsset
{
    [Authored]
    private UIFlags m_UIFlags;

    [Authored]
    private string m_L10NShopNameKey = "";

    [Authored]
    private string m_AnalyticsShopName = "";

    [Authored]
    private string m_PrefabShopName = "";

    /// <summary>
    /// GetFilters switches on this. HomeSupply and SeedShop have their own tabs, with the
    /// unfiltered one last in the first and first in the second; None and FoodTruck take the
    /// default pair, all and new. A group added to the enum gets that pair too until it has a case.
    /// </summary>
    [Authored]
    private FarmingShopFilterGroup m_ItemFilterGroup;

    /// <summary>
    /// Looked up from the key at each read; no translated text is kept here.
    /// </summary>
    public string DisplayName => LocalizationUtility.Localized(m_L10NShopNameKey);

    /// <summary>The parts of the HUD that show while the shop is open.</summary>
    public UIFlags UIFlags => m_UIFlags;
    public string AnalyticsShopName => m_AnalyticsShopName;
    public string PrefabName => m_PrefabShopName;
    public FarmingShopFilterGroup ItemFilterGroup => m_ItemFilterGroup;

    /// <summary>Fresh filters, in the order of their tabs.</summary>
    public IFarmingShopFilter[] GetFilters() =>
        m_ItemFilterGroup switch
        {
            FarmingShopFilterGroup.HomeSupply =>
            [
                new FarmingShopFilterCosmeticsSpecial(),
                new FarmingShopFilterCosmeticsBed(),
                new FarmingShopFilterCosmeticsBedside(),
                new FarmingShopFilterCosmeticsCarpet(),
                new FarmingShopFilterCosmeticsMailbox(),
                new FarmingShopFilterCosmeticsOwned(),
                new FarmingShopFilterAll(),
            ],
            FarmingShopFilterGroup.SeedShop =>
            [
                new FarmingShopFilterAll(),
                new FarmingShopFilterNew(),
                new FarmingShopFilterSeedsSpecialty(),
                new FarmingShopFilterSeedsDay(),
                new FarmingShopFilterSeedsNight(),
                new FarmingShopFilterSeedsDeadnight(),
            ],
            _ => [new FarmingShopFilterAll(), new FarmingShopFilterNew()],
        };
}

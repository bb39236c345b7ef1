using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Missions.FirstVisits;

/// <summary>What a vendor gives away on the player's first visit.</summary>
public sealed class ShopScreenFTUESettings : DataAsset
{
    [Authored]
    private bool m_IsEnabled = true;

    [Authored]
    private FarmingVendorData m_VendorData;

    [Authored]
    private int m_OverrideStock = 1;

    [Authored]
    private string[] m_DiscountedItemFilter = [];

    public bool Enabled => m_IsEnabled;
    public FarmingVendorData VendorData => m_VendorData;

    /// <summary>How many of each free item there are.</summary>
    public int OverrideStock => m_OverrideStock;

    /// <summary>The exact names of the free items.</summary>
    public IReadOnlyList<string> DiscountedItemFilter => m_DiscountedItemFilter;

    // The shop does not close until they are all taken.
    protected override void OnCheck(ContentCheck check)
    {
        foreach (
            string name in m_DiscountedItemFilter.Where(name =>
                Assets.Find<InventoryItem>(name)?.GetAvailableInSeason(FarmingSeasonType.Spring) != true
            )
        )
            check.Error($"{name} is not an item that is sold in Spring");
    }
}

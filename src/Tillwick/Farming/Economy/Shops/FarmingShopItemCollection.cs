/*
 * Lets every ware process its own parameters, which FarmingShop requests before it filters for
 * what is on sale.
 */
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>Everything that one shop may sell.</summary>
public sealed class FarmingShopItemCollection : WeightedAssetCollection<InventoryItem>
{
    public void ProcessGDParams()
    {
        foreach (var item in this)
            item.ProcessInstanceParameters();
    }
}

using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>One row of any shop screen.</summary>
public interface IFarmingShopListItem
{
    SceneObject SceneObject { get; }

    InventoryItem? GetDisplayedItem();
}

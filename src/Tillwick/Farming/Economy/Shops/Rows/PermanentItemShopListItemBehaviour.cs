/*
 * Works out the tags of a row whose item has levels, by comparing the level held with the item's
 * highest.
 */
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>The tags of an item that has levels.</summary>
public class PermanentItemShopListItemBehaviour(IFarmingShopListItem owner, InventoryItem item)
    : DefaultShopListItemBehaviour(owner, item)
{
    public int GetPermanentItemLevel() => FarmingBehaviour.Inventory.GetPermanentItemLevel(Item.Name);

    public override ShopListItemLabelStatus GetLabelStatus()
    {
        var level = GetPermanentItemLevel();
        // An item that is no PermanentItem gives null here, which equals no level, so it never
        // counts as maxed.
        var isMaxed = level == (Item as PermanentItem)?.MaxLevel;
        var news = Item.GetIsUndiscovered()
            ? ShopListItemLabelStatus.New
            : When(level > 0 && !isMaxed, ShopListItemLabelStatus.LevelUp);
        // A discovered item in stock at level 2 of 3 gets LevelUp and Price; at level 3 it gets
        // SoldOut alone.
        return news
            | When(!isMaxed, ShopListItemLabelStatus.Price)
            | When(isMaxed || !GetItemHasStock(), ShopListItemLabelStatus.SoldOut);
    }
}

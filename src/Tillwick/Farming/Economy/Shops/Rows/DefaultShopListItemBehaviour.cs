/*
 * Derives a row's tags, availability and button word from the shared shop rules. For picks the
 * variant by item type, and variants override only the answers that differ.
 */
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>Decides the tags of a row and the word on its button.</summary>
public class DefaultShopListItemBehaviour(IFarmingShopListItem owner, InventoryItem inventoryItem)
{
    protected InventoryItem Item => inventoryItem;

    /// <summary>
    /// Found through the row's parents at each use, so the row must sit beneath a shop screen
    /// before stock, selection or availability is asked for.
    /// </summary>
    private IFarmingShopScreen Screen => owner.SceneObject.GetInParents<IFarmingShopScreen>()!;

    /// <summary>
    /// The first match wins, so the cosmetic case must stay ahead of the permanent one.
    /// </summary>
    public static DefaultShopListItemBehaviour For(IFarmingShopListItem owner, InventoryItem item) =>
        item switch
        {
            CosmeticsItem cosmetic => new CosmeticsItemShopListItemBehaviour(owner, cosmetic),
            PermanentItem => new PermanentItemShopListItemBehaviour(owner, item),
            _ => new DefaultShopListItemBehaviour(owner, item),
        };

    /// <summary>
    /// An undiscovered item without stock gets both New and SoldOut.
    /// </summary>
    public virtual ShopListItemLabelStatus GetLabelStatus() =>
        When(Item.GetIsUndiscovered(), ShopListItemLabelStatus.New)
        | When(!GetItemHasStock(), ShopListItemLabelStatus.SoldOut);

    public virtual bool GetItemHasStock() => FarmingShopUtility.IsItemStockAvailable(Screen, Item);

    public virtual bool GetItemIsSelected() => Screen.GetSelectedItem() == owner;

    public virtual bool GetItemIsAvailable() => FarmingShopUtility.IsItemAvailable(Screen, Item);

    public virtual string GetActionButtonLabel() => "QVM_SHOPHINT_BUY";

    /// <summary>
    /// Answers None when the condition fails, so callers can join tags with a plain or.
    /// </summary>
    protected static ShopListItemLabelStatus When(bool holds, ShopListItemLabelStatus tag) =>
        holds ? tag : ShopListItemLabelStatus.None;
}

using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>The order of a shop's list: by shop order, then by price, with what every hero owns at the end.</summary>
public sealed class InventoryItemComparer(IPriceOverrideProvider? priceOverrideProvider) : IComparer<InventoryItem>
{
    public int Compare(InventoryItem? a, InventoryItem? b) =>
        a is null || b is null ? (a is not null).CompareTo(b is not null) : Rank(a).CompareTo(Rank(b));

    private (bool IsDefault, int Order, int Price) Rank(InventoryItem item) =>
        (
            FarmingBehaviour.GameState.DefaultPermanentItems.Contains(item.Name),
            item.ShopOrder,
            priceOverrideProvider?.GetLegacyPrice(item) ?? item.LegacyShopBuyPrice
        );
}

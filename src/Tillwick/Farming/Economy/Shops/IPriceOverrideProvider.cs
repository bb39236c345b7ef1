using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>A component beside a shop that sets its prices in place of the items.</summary>
public interface IPriceOverrideProvider
{
    int GetLegacyPrice(InventoryItem item);

    FarmingCurrencyBundle? GetPrice(InventoryItem item);
}

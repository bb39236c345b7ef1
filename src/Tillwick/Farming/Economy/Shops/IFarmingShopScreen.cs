using Tillwick.Farming.Economy.Shops.Rows;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>Any screen that lists things to buy.</summary>
public interface IFarmingShopScreen : IShopCounter
{
    /// <summary>Called after each purchase.</summary>
    Action? OnBuy { get; set; }

    IFarmingShopListItem? FindItem(Predicate<IFarmingShopListItem> predicate);

    IFarmingShopListItem? GetSelectedItem();

    void UpdateAllDisplayedValues();
}

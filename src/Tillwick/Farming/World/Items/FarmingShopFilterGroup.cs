namespace Tillwick.Farming.World.Items;

/// <summary>The sets of tabs that a shop's list can have.</summary>
public enum FarmingShopFilterGroup
{
    None,
    SeedShop,
    FoodTruck,
    HomeSupply,
}

namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>The tags that a shop's row can wear.</summary>
[Flags]
public enum ShopListItemLabelStatus
{
    None = 0,
    LevelUp = 1,
    New = 2,
    SoldOut = 4,
    Price = 8,
    Applied = 16,
    Owned = 32,
}

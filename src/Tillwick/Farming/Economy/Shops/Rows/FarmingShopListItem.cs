namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>Where a shop's row is on the screen.</summary>
public static class FarmingShopListItem
{
    public static UIRect? GetItemRect(this IFarmingShopListItem? item) => item?.SceneObject.Transform as UIRect;

    public static bool IsInsideParentViewport(this IFarmingShopListItem? item) =>
        item.GetItemRect() is { } rect && ScrollRectUtility.IsContainedByParentViewport(rect);
}

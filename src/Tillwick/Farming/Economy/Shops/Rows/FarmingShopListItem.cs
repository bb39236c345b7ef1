namespace Tillwick.Farming.Economy.Shops.Rows;

/// <summary>Where a shop's row is on the screen.</summary>
public static class FarmingShopListItem
{
    public static UIRect? GetItemRect(this IFarmingShopListItem? item) => item?.SceneObject.Transform as UIRect;

    /// <summary>Whether the row's centre lies in the window of the scroll view that holds it.</summary>
    public static bool IsInsideParentViewport(this IFarmingShopListItem? item) =>
        item.GetItemRect() is { } rect
        && rect.Parent?.GetInParents<ScrollView>() is { Viewport: var viewport }
        && viewport.Rect.Contains(viewport.PointToLocal(rect.WorldCenter).XY);
}

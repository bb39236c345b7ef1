namespace Tillwick.Farming.Hud.Meters;

/// <summary>Questions about items that shops and the HUD ask.</summary>
public static class FarmingInventoryItemUtility
{
    public static bool CanBeUpgraded(this InventoryItem? item) =>
        item is PermanentItem permanent
        && GetCurrentLevel(permanent) < permanent.MaxLevel
        && permanent.CheckDependencies();

    public static int GetCurrentLevel(this PermanentItem item) =>
        FarmingBehaviour.Inventory.GetPermanentItemLevel(item.Name);

    public static bool GetIsUndiscovered(this InventoryItem item) =>
        WikiCatalogue.StageOf(item.Name) == DiscoveryStages.UNDISCOVERED;
}

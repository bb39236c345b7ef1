using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Hud.Meters;

/// <summary>Questions about items that shops and the HUD ask.</summary>
public static class FarmingInventoryItemUtility
{
    public static bool CanBeUpgraded(this InventoryItem? item) =>
        item is PermanentItem permanent
        && GetCurrentLevel(permanent) < permanent.MaxLevel
        && permanent.CheckDependencies();

    /// <summary>Whether the item has levels and the player holds the last of them, so that no shop sells it any more.</summary>
    public static bool IsAtTopLevel(this InventoryItem? item) =>
        item is PermanentItem permanent && GetCurrentLevel(permanent) >= permanent.MaxLevel;

    public static int GetCurrentLevel(this PermanentItem item) =>
        FarmingBehaviour.Inventory.GetPermanentItemLevel(item.Name);

    public static bool GetIsUndiscovered(this InventoryItem item) =>
        WikiCatalogue.StageOf(item.Name) == DiscoveryStages.UNDISCOVERED;
}

using System.Globalization;
using Tillwick.Farming.State.Player;

namespace Tillwick.Farming.World.Items;

/// <summary>Reads the lists that give an item a value for each level.</summary>
public static class InventoryUtility
{
    /// <summary>The value at the player's level of an item, where level 0, not owned, has the first.</summary>
    public static T GetValueFromItemLevel<T>(T[] values, string name)
    {
        var level = FarmingGameState.GetInventory().GetPermanentItemLevel(name);

        // An item at its last level has no next price, which is no mistake in the content.
        if (level >= values.Length && (InventoryItem.Find(name) is not PermanentItem item || level < item.MaxLevel))
            EngineLog.Warning("[Inventory] Item values collection size is not sufficient for current item level.");
        return ClampedAt(values, level);
    }

    internal static T ClampedAt<T>(T[] values, int index) => values[Math.Clamp(index, 0, values.Length - 1)];

    internal static int[] ParseNumbers(string commaList) =>
        string.IsNullOrWhiteSpace(commaList)
            ? []
            : Array.ConvertAll(commaList.Split(','), text => int.Parse(text, CultureInfo.InvariantCulture));
}

/*
 * Totals the encyclopedia entries for food, power-ups and seed creatures; permanent items are not
 * part of this count.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Items;

/// <summary>A list of items.</summary>
public class InventoryItemCollection : FarmingDataAssetCollection<InventoryItem>
{
    public override int CountWikiItems() =>
        WikiEntries<FoodItem>().Count() + WikiEntries<PowerUpItem>().Count() + WikiEntries<SeedCreatureItem>().Count();
}

/*
 * Fills the caller's collection with the listed seeds of one exact name, emptying it first so that
 * results of an earlier search don't linger.
 */
namespace Tillwick.Farming.Crops.Seeds;

/// <summary>Looks seed creatures up by kind.</summary>
public static class FarmingSeedCreatureUtility
{
    public static void FindSeedCreatures(string name, ICollection<FarmingWorldSeedCreature>? collection)
    {
        if (collection is null)
            return;

        collection.Clear();
        foreach (var seed in FarmingSeedCreatureManager.SeedCreatures)
        {
            if (seed.Name == name)
                collection.Add(seed);
        }
    }
}

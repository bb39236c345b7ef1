using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The gems that helpers leave behind, or sing out of crops.</summary>
internal static class HelperGems
{
    /// <summary>False while the last gem from this source still lies there.</summary>
    public static bool TryLeave(FarmingWorldEntity source)
    {
        if (FarmingCollectableCurrencyManager.CountSpawnedCoins(source) > 0)
            return false;

        FarmingCollectableCurrencyManager.SpawnCurrencyCollectable(
            source.Position,
            FarmingCurrencyCollectableType.Gem,
            source
        );
        return true;
    }

    /// <summary>Rolls for a gem from a crop that a song has ripened. A <paramref name="chance"/> up to 2 always wins.</summary>
    public static void RollFor(FarmingWorldCrop crop, int chance)
    {
        if (crop.IsCollectEnabled && Rng.Range(1, Math.Max(chance, 1)) == 1)
            TryLeave(crop);
    }
}

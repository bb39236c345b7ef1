/*
 * Adds one point per planting when the seed creature's name contains the authored text; where it
 * was planted plays no part.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts plantings of the seed creatures whose name contains a text.</summary>
public sealed class PlantMissionTask : MissionTask
{
    [Authored]
    private string m_SeedToPlant = "";

    protected override void Subscribe() => FarmingSeedCreatureManager.OnSeedCreaturePlanted += OnPlanted;

    protected override void Unsubscribe() => FarmingSeedCreatureManager.OnSeedCreaturePlanted -= OnPlanted;

    private void OnPlanted(FarmingWorldSeedCreature seedCreature, FarmingWorldCell cell)
    {
        // Contains is case-sensitive and accepts any part of the name, so "Corn" would match
        // "PopCorn" but not "popcorn".
        if (seedCreature.Name.Contains(m_SeedToPlant))
            AddPoints(1);
    }
}

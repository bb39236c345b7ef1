/*
 * Counts each seed creature planted, as reported by a static event that Unsubscribe must release
 * with the same handler.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Plant seeds.</summary>
public sealed class PlantCropMission() : CodedMission<PlantCropMission.PlantCropTask>(FarmingSeasonType.Spring)
{
    public sealed class PlantCropTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingSeedCreatureManager.OnSeedCreaturePlanted += OnPlanted;

        protected override void Unsubscribe() => FarmingSeedCreatureManager.OnSeedCreaturePlanted -= OnPlanted;

        /// <summary>
        /// Neither the seed nor the cell is looked at, so planting any kind anywhere calls
        /// CountWhileActive once.
        /// </summary>
        private void OnPlanted(FarmingWorldSeedCreature seedCreature, FarmingWorldCell cell) => CountWhileActive();
    }
}

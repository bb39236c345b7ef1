/*
 * Judges each collected crop for a Timewarp mission.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Entities;

namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Harvest withered crops with combos.</summary>
public sealed class WitheredWithComboMission()
    : CodedMission<WitheredWithComboMission.TimewarpWitheredWithComboTask>(FarmingSeasonType.Timewarp)
{
    public sealed class TimewarpWitheredWithComboTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldCrop.OnCropCollected += OnCropCollected;

        protected override void Unsubscribe() => FarmingWorldCrop.OnCropCollected -= OnCropCollected;

        /// <summary>
        /// All three tests must hold: the entity is a crop, it is withered, and a combo came with
        /// the harvest. A null entity fails the type test, so IsWithered is never called on it.
        /// </summary>
        private void OnCropCollected(FarmingWorldEntity? entity, FarmingCombo? combo) =>
            Count(entity is FarmingWorldCrop crop && crop.IsWithered() && combo is not null);
    }
}

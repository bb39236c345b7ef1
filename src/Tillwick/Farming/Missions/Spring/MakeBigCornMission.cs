/*
 * Listens for big crops as they are spawned and matches those whose crop name contains "corn".
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Grow a big corn.</summary>
public sealed class MakeBigCornMission() : CodedMission<MakeBigCornMission.MakeBigCornTask>(FarmingSeasonType.Spring)
{
    public sealed class MakeBigCornTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => BigCropGenerator.OnSpawnBigCrop += OnBigCrop;

        protected override void Unsubscribe() => BigCropGenerator.OnSpawnBigCrop -= OnBigCrop;

        /// <summary>
        /// The match comes when the big crop appears, so it need not be harvested. Contains heeds
        /// case: "Corn" would not match.
        /// </summary>
        private void OnBigCrop(FarmingWorldCrop crop) => CountWhileActive(crop.CropData.Name.Contains("corn"));
    }
}

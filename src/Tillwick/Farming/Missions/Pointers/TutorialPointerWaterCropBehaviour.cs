using Tillwick.Farming.Crops.Growing;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Taps the nearest thirsty crop that is well in view.</summary>
public sealed class TutorialPointerWaterCropBehaviour : TutorialPointerCropBehaviour
{
    protected override bool Suits(FarmingWorldCrop crop) =>
        crop.NeedsWatering() && TutorialPointerUtility.IsInSafeZone(crop);
}

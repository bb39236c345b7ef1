/*
 * Supplies the crop test that the inspecting lesson passes to AnyCrop to decide whether it may
 * start.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Pointers;

namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Tells which crops are worth inspecting in the tutorial.</summary>
public static class FarmingInspectSkillTutorialUtility
{
    /// <summary>
    /// The property pattern also fails when CropData, its combo settings or their coordinates are
    /// null, so no separate null checks are needed.
    /// </summary>
    public static bool ValidationFunction(FarmingWorldCrop crop) =>
        crop.Ailment == CropAilment.None
        && crop.CropData is { IsSpecialCrop: false, ComboTriggerSettings: { Enabled: true, Coordinates.Length: > 0 } }
        && TutorialPointerUtility.IsInSafeZone(crop);
}

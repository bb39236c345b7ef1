/*
 * Limits the hand to crops that pass the inspect tutorial's own validation, and turns its gesture
 * at the chosen position into a hold.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.ToolTutorials;

namespace Tillwick.Farming.Missions.Pointers;

/// <summary>Presses and holds on the nearest crop worth inspecting.</summary>
public sealed class TutorialPointerInspectCropBehaviour : TutorialPointerCropBehaviour
{
    protected override bool Suits(FarmingWorldCrop crop) => FarmingInspectSkillTutorialUtility.ValidationFunction(crop);

    protected override void PointAt(Vector2 position) => Pointer.Hold(position);
}

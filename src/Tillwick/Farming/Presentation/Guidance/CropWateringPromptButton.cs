using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Presentation.Guidance;

/// <summary>
/// Lets a click on a crop's thirsty bubble mean the crop: the bubble stands over the cell beyond it, which a click on
/// the ground there would walk the hero to instead.
/// </summary>
public sealed class CropWateringPromptButton : Component, IPointerDownHandler, IPointerClickHandler
{
    // Taking the press keeps it from the ground, so that the click comes here.
    public void OnPointerDown(PointerEvent eventData) { }

    public void OnPointerClick(PointerEvent eventData)
    {
        if (
            !FarmingInputManager.FilterPointerEvent(eventData) && GetInParents<FarmingWorldCrop>() is { Cell: { } cell }
        )
            FarmingInputManager.SendClicked(cell);
    }
}

/*
 * Passes a palette swatch's colours to the options panel when its toggle is switched on. The panel
 * spawns the swatch and calls SetController; until then a choice is ignored.
 */
using Tillwick.Toolkit.Buttons;
using static Tillwick.Family.Avatars.Catalogue.AvatarRepository;

namespace Tillwick.Family.Creator;

/// <summary>A swatch of the creator's palette: chosen, it colours the slot being edited, hair with its two colours.</summary>
public sealed class AvatarCreator_ColorButton : Component
{
    private AvatarMakerOptionsPanel? control;
    private AvatarPartEnum avatarPart;

    public AvatarPartEnum Slot => avatarPart;

    public void SetController(AvatarMakerOptionsPanel panel, AvatarPartEnum slot) =>
        (control, avatarPart) = (panel, slot);

    protected override void OnWake()
    {
        if (Get<Toggle>() is { } toggle)
            toggle.Changed.Add(ColorSelected);
    }

    public void ColorSelected(bool on)
    {
        // The toggle also reports being switched off, which must not recolour anything.
        if (!on || control is null || Get<CheckButtonMaker>() is not { } maker)
            return;

        if (avatarPart == AvatarPartEnum.HAIR)
            control.ColorSelected(maker.GetColor(), maker.GetSecondColor());
        else
            control.ColorSelected(maker.GetColor());
        // Scrolling needs a rectangle and a viewport among the parents; without them the colour is
        // still applied.
        if (Transform is UIRect rect && GetInParents<AC_GetViewport>() is { } viewport)
            control.ColorSelectedInMenu(rect, viewport.GetViewport());
    }
}

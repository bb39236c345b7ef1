/*
 * Shows a notice that submit, cancel or a pointer press dismisses alike. It holds no button to
 * focus, so RestoreSelection selects the screen's own object, which keeps the focus on the
 * handlers here.
 */
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>Says that the gamepad is gone, and closes on any answer.</summary>
public sealed class ControllerDisconnect
    : FarmingScreenBase,
        ISubmitHandler,
        ICancelHandler,
        IPointerDownHandler,
        IRestoreSelectionHandler
{
    public static ControllerDisconnect? Create() => UIManagerBase.CreateScreen<ControllerDisconnect>();

    public void OnSubmit(UIEvent e) => Dismiss();

    public void OnCancel(UIEvent e) => Dismiss();

    public void OnPointerDown(PointerEvent e) => Dismiss();

    public void RestoreSelection() => EventSystem.Current?.Select(SceneObject);
}

/*
 * Selects its own object whenever it is enabled, so that the event system sends submit and cancel
 * here. OnSubmit and OnCancel hand the press to the confirm or the cancel button. PressButton then
 * chooses how to press by the components that it finds on that button.
 */
using Tillwick.Toolkit.Buttons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.Hud.Icons;

/// <summary>Takes the selection, so that submit and cancel press two buttons of a pop-up.</summary>
public sealed class UIGamepadBinding : Component, ISubmitHandler, ICancelHandler
{
    [Authored]
    private SceneObject? m_ConfirmButton;

    [Authored]
    private SceneObject? m_CancelButton;

    public static void PressButton(SceneObject? button)
    {
        if (!button.IsAlive)
            return;

        if (button.Get<FlexibleWidthButton>() is { } flexible)
            flexible.SimulateClick();
        else if (button.Get<AnimatedBackClose>() is { } closer)
            closer.Close();
        else
            Click(button);
    }

    public void FocusThis() => EventSystem.Current?.Select(SceneObject);

    public void OnSubmit(UIEvent e) => PressButton(m_ConfirmButton);

    public void OnCancel(UIEvent e) => PressButton(m_CancelButton);

    protected override void OnEnable() => FocusThis();

    private static void Click(SceneObject button)
    {
        // One event goes through down, up and click in the order of a real press, so a handler of
        // any of the three responds.
        var press = new PointerEvent { PointerId = 0, Pressed = button };
        UIEvents.Send(button, press, UICalls.PointerDown);
        UIEvents.Send(button, press, UICalls.PointerUp);
        UIEvents.Send(button, press, UICalls.PointerClick);
    }
}

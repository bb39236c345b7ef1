/*
 * Turns values from on-screen controls into events of one virtual gamepad, which the enabled
 * instances share through a static count. The first instance to be enabled adds the pad and the
 * last to be disabled removes it. In between, the two UpdateControl overloads post stick, axis or
 * button events, choosing the target from the control path.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>An on-screen control that feeds one stick or button of a virtual gamepad.</summary>
public sealed class SingleInputSwitch : Component
{
    private const long VirtualPad = long.MaxValue;
    private const float PressPoint = 0.5f;

    private static int s_EnabledCount;

    [Authored]
    private string m_ControlPath = "<Gamepad>/leftStick";

    /// <summary>
    /// Without a slash IndexOf gives -1, so the slice starts at 0 and the whole path is the name.
    /// </summary>
    private ReadOnlySpan<char> ControlName => m_ControlPath.AsSpan(m_ControlPath.IndexOf('/') + 1);

    public void UpdateControl(Vector2 value)
    {
        // A name other than "rightStick" drives the left stick.
        var isRight = ControlName is "rightStick";
        Devices.Post(InputEvent.ForGamepadAxis(VirtualPad, isRight ? GamepadAxis.RightX : GamepadAxis.LeftX, value.X));
        Devices.Post(InputEvent.ForGamepadAxis(VirtualPad, isRight ? GamepadAxis.RightY : GamepadAxis.LeftY, value.Y));
    }

    public void UpdateControl(float value)
    {
        const string ButtonPrefix = "button";
        // "<Gamepad>/buttonSouth" is looked up as "South", while a name without the prefix is
        // looked up whole.
        var name = ControlName.StartsWith(ButtonPrefix) ? ControlName[ButtonPrefix.Length..] : ControlName;
        if (Enum.TryParse(name, ignoreCase: true, out GamepadAxis axis))
            Devices.Post(InputEvent.ForGamepadAxis(VirtualPad, axis, value));
        else if (Enum.TryParse(name, ignoreCase: true, out GamepadButton button))
            Devices.Post(InputEvent.ForGamepadButton(VirtualPad, button, value >= PressPoint));
        else
            EngineLog.WarningOnce($"A gamepad has no control {m_ControlPath}", this);
    }

    protected override void OnEnable()
    {
        if (s_EnabledCount++ == 0)
            Devices.Post(InputEvent.ForGamepadAdded(VirtualPad, default));
    }

    protected override void OnDisable()
    {
        if (--s_EnabledCount == 0)
            Devices.Post(InputEvent.ForGamepadRemoved(VirtualPad));
    }
}

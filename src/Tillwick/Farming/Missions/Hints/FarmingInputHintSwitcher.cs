/*
 * Turns on the interface variant for the device in use and turns the rest off, once at start and
 * again on each device change. The subscription runs from wake to destruction, so changes are
 * followed even while the component is disabled.
 */
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Shows the variant of a piece of interface that suits the device in use; any pointer gets the touch variant.</summary>
public sealed class FarmingInputHintSwitcher : Component
{
    [Authored]
    private SceneObject? m_Pointer;

    [Authored]
    private SceneObject? m_Keyboard;

    [Authored]
    private SceneObject? m_Gamepad;

    [Authored]
    private SceneObject? m_Touch;

    protected override void OnWake() => FarmingInputManager.OnInputDeviceChanged += UpdateElementVisibility;

    protected override void OnStart() => UpdateElementVisibility(FarmingInputManager.InputDevice);

    protected override void OnDestroy() => FarmingInputManager.OnInputDeviceChanged -= UpdateElementVisibility;

    private void UpdateElementVisibility(FarmingInputDeviceType device)
    {
        var wanted = device switch
        {
            FarmingInputDeviceType.Pointer => m_Touch,
            FarmingInputDeviceType.Keyboard => m_Keyboard,
            FarmingInputDeviceType.Gamepad => m_Gamepad,
            _ => null,
        };
        // Objects are compared, not slots, so one object may fill two slots. A device without a
        // case leaves nothing wanted and hides all the variants.
        foreach (var variant in (ReadOnlySpan<SceneObject?>)[m_Pointer, m_Keyboard, m_Gamepad, m_Touch])
            variant?.SetActive(variant == wanted);
    }
}

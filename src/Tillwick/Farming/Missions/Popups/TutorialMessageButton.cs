/*
 * Looks up the current binding of a named action and dresses whichever of the optional widgets are
 * assigned. The choice is made when SetAction is called, so a later change of binding or device
 * shows only after another call.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Popups;

/// <summary>Shows the button of an input action: its icon, or else its name in a frame.</summary>
public sealed class TutorialMessageButton : FarmingBehaviour
{
    [Authored]
    private Label? m_Text;

    [Authored]
    private Image? m_Icon;

    [Authored]
    private Image? m_Frame;

    [Authored]
    private Image? m_FrameShadow;

    public void SetAction(string actionName)
    {
        var binding = ControlHintUtility.GetCurrentBinding(FarmingInputManager.FindInputAction(actionName));
        string id = ControlHintUtility.GetButtonIconName(binding, ControlHintButtonNameOptions.DontIncludeDevice);
        // The name without the device is tried first, then the full one. If neither has a sprite,
        // the label shows the key's name instead.
        var icon =
            IconRepository.GetSprite(id) ?? IconRepository.GetSprite(ControlHintUtility.GetButtonIconName(binding));
        bool isKeyboard = FarmingInputManager.InputDevice == FarmingInputDeviceType.Keyboard;
        // A frame made for this very button wins over the general one for the device.
        var frame =
            IconRepository.GetSprite($"{id}-Frame")
            ?? IconRepository.GetSprite(isKeyboard ? "Key-Frame" : "Default-Frame");

        m_Icon?.Sprite = icon;
        m_Icon?.Enabled = icon is not null;
        m_Frame?.Sprite = frame;
        m_FrameShadow?.Sprite = frame;
        m_Text?.Text = ControlHintUtility.KeyName(binding);
        m_Text?.Enabled = icon is null;
    }
}

/*
 * Ties two on-screen buttons to the input manager and shows each one only to a pointer player who
 * owns its tool. OnStart hooks the device and day events, passes each button's state on as a
 * virtual Whistle or Hoe press, then sets visibility itself because neither event need fire soon.
 * OnDestroy takes the two event hooks off again.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>Gives a pointer player buttons for the whistle and the hoe, once they own them.</summary>
public sealed class VirtualButtonPanel : FarmingBehaviour
{
    [Authored]
    private bool m_EnableWhistleButton = true;

    [Authored]
    private VirtualButton m_WhistleButton;

    [Authored]
    private bool m_EnablePlowButton = true;

    [Authored]
    private VirtualButton m_PlowButton;

    protected override void OnStart()
    {
        FarmingInputManager.OnInputDeviceChanged += UpdateButtonVisibility;
        FarmingTimeOfDay.OnDayBegin += UpdateButtonVisibility;
        m_WhistleButton.OnButtonStateChanged.Add(static isOn =>
            FarmingInputManager.SetVirtualButton(FarmingInputButton.Whistle, isOn)
        );
        m_PlowButton.OnButtonStateChanged.Add(static isOn =>
            FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, isOn)
        );
        UpdateButtonVisibility();
    }

    protected override void OnDestroy()
    {
        FarmingInputManager.OnInputDeviceChanged -= UpdateButtonVisibility;
        FarmingTimeOfDay.OnDayBegin -= UpdateButtonVisibility;
    }

    /// <summary>
    /// Switches the button's parent, which must exist, so anything else under it goes too.
    /// Ownership is read only here: a tool gained during the day shows its button at the next day's
    /// start or device change.
    /// </summary>
    private static void Show(VirtualButton button, bool isWanted, string tool) =>
        button.Transform.Parent!.SceneObject.SetActive(isWanted && Inventory.HasPermanentItem(tool));

    private void UpdateButtonVisibility() => UpdateButtonVisibility(FarmingInputManager.InputDevice);

    private void UpdateButtonVisibility(FarmingInputDeviceType device)
    {
        bool isPointer = device == FarmingInputDeviceType.Pointer;
        Show(m_WhistleButton, isPointer && m_EnableWhistleButton, "tool_whistle_1");
        Show(m_PlowButton, isPointer && m_EnablePlowButton, "tool_hoe_1");
    }
}

/*
 * Keeps a graphic active only while two conditions hold together: this object is selected, and the
 * current input device allows the graphic. Select and deselect events drive the first, the input
 * manager's device event the second, and either change ends in UpdateSelectionGraphic. It also
 * supplies the anchor that FarmingSelectionIndicator moves to.
 */
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.UI.Focus;

/// <summary>Shows a graphic while its control is selected, unless the player is using a pointer.</summary>
public sealed class FarmingSelectionIndicatorHelper : UIComponent, ISelectHandler, IDeselectHandler
{
    [Authored]
    private UIRect? m_SelectionIndicatorAnchor;

    [Authored]
    private SceneObject? m_SelectionGraphic;

    [Authored]
    private bool m_DeactivateOnPointerMode = true;

    private bool m_HasSelection;
    private bool m_IsAllowedByDevice;

    public UIRect GetAnchorTransform() => m_SelectionIndicatorAnchor ?? UIRect;

    public void UpdateSelectionGraphic() => m_SelectionGraphic.OrNull?.SetActive(m_HasSelection && m_IsAllowedByDevice);

    public void SetInputDevice(FarmingInputDeviceType device)
    {
        m_IsAllowedByDevice = !m_DeactivateOnPointerMode || device != FarmingInputDeviceType.Pointer;
        UpdateSelectionGraphic();
    }

    public void OnSelect(UIEvent e) => SetSelected(true);

    public void OnDeselect(UIEvent e) => SetSelected(false);

    protected override void OnEnable()
    {
        FarmingInputManager.OnInputDeviceChanged += SetInputDevice;
        // The selection may have landed here while this was disabled, so it is read afresh. It is
        // set before SetInputDevice, which refreshes the graphic from both flags.
        m_HasSelection = EventSystem.Current?.Selected == SceneObject;
        SetInputDevice(FarmingInputManager.InputDevice);
    }

    protected override void OnDisable()
    {
        FarmingInputManager.OnInputDeviceChanged -= SetInputDevice;
        SetSelected(false);
    }

    private void SetSelected(bool isSelected)
    {
        m_HasSelection = isSelected;
        UpdateSelectionGraphic();
    }
}

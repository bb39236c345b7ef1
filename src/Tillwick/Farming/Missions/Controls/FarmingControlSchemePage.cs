/*
 * Describes one page of the controls guide through authored values: its input device, whether it
 * stands for mouse mode, and what to select when shown, which falls back to the page itself.
 */
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Missions.Controls;

/// <summary>The guide's page for one way of playing.</summary>
public sealed class FarmingControlSchemePage : Component
{
    [Authored]
    private SceneObject? m_DefaultSelection;

    [Authored]
    private FarmingInputDeviceType m_InputDevice;

    [Authored]
    private bool m_IsExclusiveMouseMode;

    public FarmingInputDeviceType InputDevice => m_InputDevice;
    public bool IsExclusiveMouseMode => m_IsExclusiveMouseMode;

    public void PerformDefaultSelection() => EventSystem.Current?.Select(m_DefaultSelection ?? SceneObject);
}

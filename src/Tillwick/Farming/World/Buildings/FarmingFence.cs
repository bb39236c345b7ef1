/*
 * Shows one of two scene objects according to a single flag; either object may be missing.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.World.Buildings;

/// <summary>A gate that is shown open or closed.</summary>
public class FarmingFence : FarmingBehaviour
{
    [Authored]
    private SceneObject? m_ClosedState;

    [Authored]
    private SceneObject? m_OpenState;

    [Authored]
    private bool m_IsOpen;

    public bool IsOpen
    {
        get => m_IsOpen;
        set
        {
            // The objects are set even if the value is unchanged, so assigning it again restores
            // the display.
            m_IsOpen = value;
            UpdateState();
        }
    }

    /// <summary>
    /// Brings the objects in line with the authored flag.
    /// </summary>
    protected override void OnStart() => UpdateState();

    private void UpdateState()
    {
        m_ClosedState?.SetActive(!m_IsOpen);
        m_OpenState?.SetActive(m_IsOpen);
    }
}

using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Playback;

/// <summary>The parts of the HUD that show during a cutscene.</summary>
public sealed class UIFlagsModifier
{
    public bool m_Enabled;
    public UIFlags m_Flags;

    public void ApplyUIFlags()
    {
        if (m_Enabled)
            FarmingBehaviour.UIManager.SetTemporaryUIFlags(m_Flags);
    }

    public void ClearUIFlags() => FarmingBehaviour.UIManager.ClearTemporaryUIFlags();
}

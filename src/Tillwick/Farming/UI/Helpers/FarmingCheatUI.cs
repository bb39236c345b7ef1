using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.UI.Helpers;

/// <summary>Keeps the cheat panel's canvas out of sight and out of the pointer's way.</summary>
public sealed class FarmingCheatUI : FarmingBehaviour
{
    [Authored]
    private CanvasGroup m_CanvasGroup;

    protected override void OnStart()
    {
        m_CanvasGroup.Alpha = 0f;
        m_CanvasGroup.CatchesPointer = false;
    }
}

/*
 * Puts its hints in FarmingControlHints when a cutscene starts and takes them out when one stops.
 * It listens to the cutscene events from OnWake to OnDestroy.
 */
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Missions.Hints;

/// <summary>Offers a fixed list of hints while any cutscene plays.</summary>
public sealed class CutsceneModeControlHints : Component, IFarmingControlHintProvider
{
    private const int Priority = 10;

    [Authored]
    private ControlHintData[] defaultHints = [];

    private bool m_NeedsUpdate;

    public int GetHintPriority() => Priority;

    public ControlHintData?[] GetControlHints() => defaultHints;

    /// <summary>
    /// Reports a new cutscene once and then clears the flag, so the strip redraws a single time.
    /// </summary>
    public bool UpdateControlHintsIfRequired()
    {
        bool neededUpdate = m_NeedsUpdate;
        m_NeedsUpdate = false;
        return neededUpdate;
    }

    protected override void OnWake()
    {
        CutsceneManager.OnCutscenePlayed += OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped += OnCutsceneStopped;
    }

    protected override void OnDestroy()
    {
        CutsceneManager.OnCutscenePlayed -= OnCutscenePlayed;
        CutsceneManager.OnCutsceneStopped -= OnCutsceneStopped;
        // The provider list is static and would keep this component if it were destroyed during a
        // cutscene. Unregistering one that is not listed does nothing.
        FarmingControlHints.UnregisterProvider(this);
    }

    private void OnCutscenePlayed(FarmingCutsceneID id)
    {
        FarmingControlHints.RegisterProvider(this);
        m_NeedsUpdate = true;
    }

    private void OnCutsceneStopped(FarmingCutsceneID id) => FarmingControlHints.UnregisterProvider(this);
}

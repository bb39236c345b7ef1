/*
 * Waits, once the step is activated, for a moment with neither fever nor sleep under way, then
 * plays the theft cutscene from a routine run by the cutscene manager.
 */
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>The step that brings on the theft, at the first quiet moment.</summary>
public sealed class FarmingTutoDudidStealCutscene : FarmingTutoMissionBase
{
    private const float QuietSeconds = 2f;

    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        CutsceneManager.StartRoutine(PlayWhenQuiet());
    }

    private static bool IsQuiet() => !FarmingFeverMode.IsInFeverMode && !SleepFlow.IsInUse;

    private static IEnumerator<Wait> PlayWhenQuiet()
    {
        // Quiet must hold again after the pause: a fever begun 1 second into the 2 and still
        // running sends the routine back to waiting.
        do
        {
            yield return Wait.Until(IsQuiet);
            yield return Wait.Seconds(QuietSeconds);
        } while (!IsQuiet());

        CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_DUDID_STEAL);
    }
}

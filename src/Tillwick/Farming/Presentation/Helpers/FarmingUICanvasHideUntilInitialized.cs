/*
 * Waking hides the canvas and subscribes to two events. The end of the startup sequence starts the
 * routine that shows the canvas; a mission's activation only sets a flag which that routine polls.
 * Once shown, the component removes itself.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Flows;

namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Keeps a canvas invisible until the farm has started and, in the tutorial, its first mission has begun.</summary>
public sealed class FarmingUICanvasHideUntilInitialized : Component
{
    private const float SecondsAfterFirstMission = 0.5f;

    [Authored]
    private CanvasGroup? canvasGroup;

    private bool missionActivationDoneInCaseOfTutorial;

    private CanvasGroup Group => canvasGroup ??= Require<CanvasGroup>();

    public void StartDelayedShowUIAfterInitialization() => StartRoutine(ShowWhenReady());

    /// <summary>
    /// Only remembers the event, so a mission activated before the routine starts still counts.
    /// </summary>
    public void WaitForMisionActivation(DoruzovOzadezaravMissionBase mission) =>
        missionActivationDoneInCaseOfTutorial = true;

    protected override void OnWake()
    {
        Group.Alpha = 0f;
        FarmingStartupSequence.OnInitStartupSequenceDone += StartDelayedShowUIAfterInitialization;
        MissionManager.OnMissionActivated += WaitForMisionActivation;
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep calling a destroyed component.
        FarmingStartupSequence.OnInitStartupSequenceDone -= StartDelayedShowUIAfterInitialization;
        MissionManager.OnMissionActivated -= WaitForMisionActivation;
    }

    private IEnumerator<Wait> ShowWhenReady()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!TutorialManager.IsTutorialComplete())
        {
            // Also ends when the tutorial is completed meanwhile, so the canvas does not wait for
            // a mission that may not come.
            while (!missionActivationDoneInCaseOfTutorial && !TutorialManager.IsTutorialComplete())
                yield return Wait.EndOfFrame;
            yield return Wait.Seconds(SecondsAfterFirstMission);
        }

        Group.Alpha = 1f;
        Remove();
    }
}

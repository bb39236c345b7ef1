/*
 * Sets up missions first, then tutorials, then tool tutorials, and opens the screen around the
 * hero unless the intro will do it. It then announces that this is done, which happens before the
 * player has control. A routine blocks input at once and gives it back after a delay and after
 * pending content has loaded.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.ToolTutorials;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Playback;

namespace Tillwick.Farming.State.Flows;

/// <summary>Starts missions and tutorials, and keeps the player's hands off until the farm is ready.</summary>
public sealed class FarmingStartupSequence : Component
{
    private const string IntroProvider = "IntroTutorialMissions";
    private const float InputDelay = 2f;

    public static event Action? OnInitStartupSequenceDone;

    protected override void OnStart()
    {
        MissionManager.Initialize();
        TutorialManager.Initialize();
        FarmingToolTutorialMissionManager.Initialize();

        // On a new farm, the intro opens the screen itself.
        if (TutorialManager.SkipTutorial || HasSeenIntro())
            ScreenCircleFocus.GetMainCircleFocus()?.FocusOut(TillwickCharacterController.Instance.Transform);

        OnInitStartupSequenceDone.RaiseSafely();
        StartRoutine(DelayInputActivation());
    }

    private static bool HasSeenIntro()
    {
        var missions = new List<DoruzovOzadezaravMissionBase>();
        MissionManager.GetMissionProvider(IntroProvider)?.GetMissions(missions);
        // A missing provider or an empty list counts as seen; otherwise only the first mission
        // matters, so an intro left halfway counts too.
        return missions is not [var first, ..] || first.IsComplete();
    }

    private IEnumerator<Wait> DelayInputActivation()
    {
        SetInputEnabled(false);
        var readyAt = Time.UnscaledNow + InputDelay;
        // A cutscene ends this wait early, but the wait for content below still applies.
        while (!CutsceneManager.IsPlayingCutscene && Time.UnscaledNow <= readyAt)
            yield return Wait.NextFrame;
        while (FarmingContentStreamer.AnyLoadPending())
            yield return Wait.NextFrame;
        SetInputEnabled(true);
    }

    /// <summary>
    /// Both calls name this component as the one asking, and must change together or one kind of
    /// input stays blocked.
    /// </summary>
    private void SetInputEnabled(bool isEnabled)
    {
        FarmingInputManager.SetWorldPointerInputEnabled(this, isEnabled);
        FarmingInputManager.SetCharacterInputBlocked(this, !isEnabled);
    }
}

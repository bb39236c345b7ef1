/*
 * Forces rain and plays the self-planting cutscene at the first matching pickup after activation.
 * Completion sets the hero's stamina to what the tutorial leaves over; the pickup listener lives
 * from activation until the tasks are unregistered.
 */
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Skies;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>The simpler seed rescue: the first stone picked up in the rain shows a seed planting itself.</summary>
public sealed class FarmingTutoRescueSeeds : FarmingTutoMissionBase
{
    private int m_StoneCount;

    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        Weather.ForceWeather(WeatherCondition.Rain);
        m_StoneCount = 0;
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;
    }

    public override void OnMissionCompleted()
    {
        base.OnMissionCompleted();
        GameState.SetStamina(TutorialParameters.PostTutorialStaminaRemainder);
    }

    public override void UnregisterTasks()
    {
        base.UnregisterTasks();
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;
    }

    /// <summary>
    /// The counter goes up only for a matching name, and by one whatever the quantity: a first
    /// pickup of 3 stones plays the cutscene, and later ones do not.
    /// </summary>
    private void OnItemCollected(string name, int count)
    {
        if (name.Contains(TutorialParameters.StoneItemFilter) && ++m_StoneCount == 1)
            CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_SEEDCREATURE_AUTOPLANT);
    }
}

using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Missions.Intro;

/// <summary>A planting step that leaves the hero worn out and saves the slot.</summary>
public sealed class FarmingTutoPlantSeeds : FarmingTutoMissionBase
{
    public override void OnMissionCompleted()
    {
        base.OnMissionCompleted();
        GameState.SetStamina(TutorialParameters.PostTutorialStaminaRemainder);
        Hero.ChangeToStaminaDepletedState();
        FarmingSaveManager.GetInstance()!.SaveAfterCutsceneRoutine(force: true);
    }
}

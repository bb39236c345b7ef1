namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>
/// Teaches where the to-do list is. The HUD's button signals for as long as the lesson runs, also when a slot takes
/// it up again on a later start, where no cutscene has lit the button.
/// </summary>
public sealed class FarmingOpenLaundryListTutoMission : FarmingToolTutorialMission
{
    public override bool HasMetRequirementsForActivation() => TutorialManager.IsTutorialComplete();

    public override void OnMissionActivated()
    {
        base.OnMissionActivated();
        FarmingUIManager.GetInstance()?.SetMissionsButtonMode(notif: true, highlight: true);
    }
}

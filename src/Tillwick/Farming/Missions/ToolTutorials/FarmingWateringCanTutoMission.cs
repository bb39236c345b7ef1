namespace Tillwick.Farming.Missions.ToolTutorials;

/// <summary>Teaches the watering can, on a dry day with a thirsty crop.</summary>
public sealed class FarmingWateringCanTutoMission : FarmingToolTutorialMission
{
    [Authored]
    private WaterActionTask task = new();

    public override void InstantiateTaskList()
    {
        base.InstantiateTaskList();
        AddTask(task);
    }

    public override bool HasMetRequirementsForActivation() =>
        IsDueFor("tool_watercan_1")
        && FarmingWeather.IsClear
        && TutorialPointerUtility.AnyCrop(static crop => crop.NeedsWatering())
        && TutorialManager.IsTutorialComplete();

    public sealed class WaterActionTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Water);
    }
}

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Water crops; asked for only once the hero holds a can, which the theft takes until it is bought back.</summary>
public sealed class WaterCropMission() : CodedMission<WaterCropMission.WaterCropTask>(FarmingSeasonType.Spring)
{
    public override bool HasMetRequirementsForActivation() =>
        base.HasMetRequirementsForActivation() && FarmingBehaviour.Inventory.HasPermanentItem("tool_watercan_1");

    public sealed class WaterCropTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Water);
    }
}

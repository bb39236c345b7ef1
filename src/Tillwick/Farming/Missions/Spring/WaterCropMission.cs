/*
 * A nested task listens to the hero's actions and turns each watering into a point for this spring
 * mission.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Water crops.</summary>
public sealed class WaterCropMission() : CodedMission<WaterCropMission.WaterCropTask>(FarmingSeasonType.Spring)
{
    public sealed class WaterCropTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        /// <summary>
        /// The event also carries other actions, such as PlowEnable, so the type is checked here;
        /// watering while the mission is inactive adds nothing.
        /// </summary>
        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Water);
    }
}

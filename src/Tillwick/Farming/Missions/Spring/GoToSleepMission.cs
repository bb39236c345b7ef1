/*
 * Listens to the actions the player's character performs and matches those of type Sleep.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Go to bed.</summary>
public sealed class GoToSleepMission() : CodedMission<GoToSleepMission.GoToSleepTask>(FarmingSeasonType.Spring)
{
    public sealed class GoToSleepTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => TillwickCharacterController.OnCharacterDoAction += OnAction;

        protected override void Unsubscribe() => TillwickCharacterController.OnCharacterDoAction -= OnAction;

        /// <summary>
        /// The event reports other actions too, so the type is what keeps them from being taken for
        /// going to bed.
        /// </summary>
        private void OnAction(CharacterActionData action) =>
            CountWhileActive(action.ActionType == CharacterActionType.Sleep);
    }
}

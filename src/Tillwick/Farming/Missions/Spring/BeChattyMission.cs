/*
 * Listens for talks with roaming characters and passes to CountWhileActive whether the character's
 * sleep waypoint is the authored one.
 */
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Talk to the character who sleeps at a given waypoint.</summary>
public sealed class BeChattyMission() : CodedMission<BeChattyMission.BeChattyTask>(FarmingSeasonType.Spring)
{
    public sealed class BeChattyTask : MissionTaskBehaviour
    {
        /// <summary>
        /// Compared whole and with case, so it must equal the character's SleepWaypointName
        /// exactly.
        /// </summary>
        [Authored]
        private string sleepPointName = "";

        protected override void Subscribe() => FarmingRoamingCharacter.OnCharacterInteracted += OnTalked;

        protected override void Unsubscribe() => FarmingRoamingCharacter.OnCharacterInteracted -= OnTalked;

        private void OnTalked(FarmingRoamingCharacter character) =>
            CountWhileActive(character.SleepWaypointName == sleepPointName);
    }
}

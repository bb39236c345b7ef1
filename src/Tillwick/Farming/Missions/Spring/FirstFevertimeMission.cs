/*
 * Counts the beginning of fever mode, heard through a static event that Unsubscribe must release
 * with the same handler.
 */
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Start fever time.</summary>
public sealed class FirstFevertimeMission()
    : CodedMission<FirstFevertimeMission.FirstFevertimeTask>(FarmingSeasonType.Spring)
{
    public sealed class FirstFevertimeTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;

        protected override void Unsubscribe() => FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;

        /// <summary>
        /// No condition is passed, as the event itself is the goal; how the fever ends plays no
        /// part.
        /// </summary>
        private void OnFeverBegin() => CountWhileActive();
    }
}

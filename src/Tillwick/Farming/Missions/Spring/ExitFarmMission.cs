/*
 * Listens for changes of the world context and matches the one whose full name is exactly
 * "Forest".
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Tasks;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Missions.Spring;

/// <summary>Walk into the forest.</summary>
public sealed class ExitFarmMission() : CodedMission<ExitFarmMission.ExitFarmTask>(FarmingSeasonType.Spring)
{
    public sealed class ExitFarmTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldContextManager.OnContextChanged += OnContextChanged;

        protected override void Unsubscribe() => FarmingWorldContextManager.OnContextChanged -= OnContextChanged;

        /// <summary>
        /// The context may be null; its name then compares as null, which is not "Forest", so there
        /// is no match.
        /// </summary>
        private void OnContextChanged(FarmingWorldContext? context) => CountWhileActive(context?.FullName == "Forest");
    }
}

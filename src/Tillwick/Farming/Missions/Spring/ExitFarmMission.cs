namespace Tillwick.Farming.Missions.Spring;

/// <summary>Walk into the forest.</summary>
public sealed class ExitFarmMission() : CodedMission<ExitFarmMission.ExitFarmTask>(FarmingSeasonType.Spring)
{
    public sealed class ExitFarmTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => FarmingWorldContextManager.OnContextChanged += OnContextChanged;

        protected override void Unsubscribe() => FarmingWorldContextManager.OnContextChanged -= OnContextChanged;

        private void OnContextChanged(FarmingWorldContext? context) => CountWhileActive(context?.FullName == "Forest");
    }
}

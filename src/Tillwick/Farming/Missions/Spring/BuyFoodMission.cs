namespace Tillwick.Farming.Missions.Spring;

/// <summary>Get some food.</summary>
public sealed class BuyFoodMission() : CodedMission<BuyFoodMission.BuyFoodTask>(FarmingSeasonType.Spring)
{
    public sealed class BuyFoodTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;

        protected override void Unsubscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;

        private void OnItemCollected(string itemName, int count) => CountWhileActive(itemName.Contains("food"));
    }
}

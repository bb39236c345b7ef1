namespace Tillwick.Farming.Missions.Spring;

/// <summary>Pick up stones.</summary>
public sealed class CollectStonesMission()
    : CodedMission<CollectStonesMission.CollectStonesTask>(FarmingSeasonType.Spring)
{
    public sealed class CollectStonesTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;

        protected override void Unsubscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;

        private void OnItemCollected(string itemName, int count) => CountWhileActive(itemName.Contains("reward_stone"));
    }
}

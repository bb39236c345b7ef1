namespace Tillwick.Farming.Missions.Spring;

/// <summary>Pick up shells.</summary>
public sealed class CollectShellsMission()
    : CodedMission<CollectShellsMission.CollectShellsTask>(FarmingSeasonType.Spring)
{
    public sealed class CollectShellsTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;

        protected override void Unsubscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;

        private void OnItemCollected(string itemName, int count) => CountWhileActive(itemName.Contains("reward_shell"));
    }
}

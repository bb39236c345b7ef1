namespace Tillwick.Farming.Missions.Challenges;

/// <summary>Pick up shells away from the farm.</summary>
public sealed class ShellsOutsideFarmMission()
    : CodedMission<ShellsOutsideFarmMission.RadioactiveShellsOutsideFarmTask>(FarmingSeasonType.RadioactiveFall)
{
    public sealed class RadioactiveShellsOutsideFarmTask : MissionTaskBehaviour
    {
        protected override void Subscribe() => DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;

        protected override void Unsubscribe() =>
            DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;

        private void OnItemCollected(string itemName, int count) =>
            Count(itemName.Contains("reward_shell") && FarmingWorldContextManager.CurrentContext?.FullName != "Farm");
    }
}

using Tillwick.Farming.Economy.Records;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>A task that hears of every item the player picks up, and judges each by its name.</summary>
public abstract class ItemPickupTask : MissionTaskBehaviour
{
    protected sealed override void Subscribe() =>
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnItemCollected;

    protected sealed override void Unsubscribe() =>
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnItemCollected;

    protected abstract void OnItemCollected(string itemName, int count);
}

/*
 * Adds the collected quantity to the task's points when the name of the item or currency contains
 * the authored text; both events share one handler.
 */
using Tillwick.Farming.Economy.Records;

namespace Tillwick.Farming.Missions.Tasks;

/// <summary>Counts the items or currency collected whose name contains a text.</summary>
public sealed class CollectionMissionTask : MissionTask
{
    [Authored]
    private string m_ItemToCollect = "";

    protected override void Subscribe()
    {
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected += OnCollected;
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected += OnCollected;
    }

    protected override void Unsubscribe()
    {
        DoruzovOzadezaravGameplayDataTracker.OnItemCollected -= OnCollected;
        DoruzovOzadezaravGameplayDataTracker.OnCurrencyCollected -= OnCollected;
    }

    private void OnCollected(string name, int quantity)
    {
        // The match is case-sensitive. A stack counts in full: with 3 of 5 points and no
        // background goal, collecting 4 completes the task and stores 5, not 7.
        if (name.Contains(m_ItemToCollect))
            AddPoints(quantity);
    }
}

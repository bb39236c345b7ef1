/*
 * Keeps the hero's position, item use counts and time totals in one record, and lets other code
 * add to them through static methods. These work on the cached record; with none loaded, counts
 * read as zero and additions are dropped without an error.
 */
using System.Diagnostics.CodeAnalysis;
using MardoviUtils;
using Tillwick.App.Notifications;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Support;

namespace Tillwick.Farming.Hero.Character;

/// <summary>The hero's saved record: where he stands, what he has used, and how he has spent his time.</summary>
public sealed class FarmingPlayerMemento : FarmingMementoLoader<FarmingPlayerMemento>
{
    public const string SAVE_KEY = "QVM_PLAYER";
    public const int SAVE_VERSION = 1;

    public Vector3 position;
    public SerializableDictionary<string, int> itemUses = [];
    public float dragTime;
    public float walkTime;
    public float idleTime;

    public static bool TryGetMemento([NotNullWhen(true)] out FarmingPlayerMemento? memento) =>
        (memento = CachedMemento) is not null;

    public static int GetItemUses(string id) => CachedMemento?.itemUses.GetValueOrDefault(id) ?? 0;

    /// <summary>
    /// An item not used before reads as 0, so its first use stores 1.
    /// </summary>
    public static void AddItemUses(string id) => CachedMemento?.itemUses[id] = GetItemUses(id) + 1;

    public static void AddElapsedIdleTime(float seconds)
    {
        // Analytics gets the new running total, not the added part: 12 seconds plus 3 sends 15.
        if (TryGetMemento(out var memento))
            FarmingAnalytics.SendCustomDimension(CustomDimensions.qvm_idle_time, memento.idleTime += seconds);
    }

    public static void AddElapsedWalkTime(float seconds)
    {
        if (TryGetMemento(out var memento))
            FarmingAnalytics.SendCustomDimension(CustomDimensions.qvm_walk_time, memento.walkTime += seconds);
    }

    public static void AddElapsedDragTime(float seconds)
    {
        if (TryGetMemento(out var memento))
            FarmingAnalytics.SendCustomDimension(CustomDimensions.qvm_drag_time, memento.dragTime += seconds);
    }
}

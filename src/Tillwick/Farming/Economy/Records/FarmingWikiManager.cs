/*
 * Moves each entry, keyed by asset name, from undiscovered to recent when the player meets it, and
 * from recent to discovered once its mark is removed. All stages live in the memento's dictionary,
 * which is loaded on wake, and the static methods read and change it in place. Badges ask whether
 * any recent entry belongs to their category.
 */
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Badge = Tillwick.Farming.Hud.Encyclopedia.WikiNotification.NotificationTrigger;

namespace Tillwick.Farming.Economy.Records;

/// <summary>Keeps track of what the player has met, and of what is still marked as new in the encyclopedia.</summary>
public sealed class FarmingWikiManager : FarmingSingleton<FarmingWikiManager>
{
    public static FarmingWikiManagerMemento Memento => FarmingWikiManagerMemento.GetMemento();

    private static Dictionary<string, DiscoveryStages> Stages => Memento.WikiEntryStates;

    /// <summary>
    /// Asking about an unknown entry also records it as undiscovered, so do not call this while
    /// enumerating the stages.
    /// </summary>
    public static DiscoveryStages GetOrCreateDiscoveryStage(string itemId)
    {
        Stages.TryAdd(itemId, DiscoveryStages.UNDISCOVERED);
        return Stages[itemId];
    }

    /// <summary>Answers whether the thing was unknown until now.</summary>
    public static bool DiscoverThing(string itemId)
    {
        if (GetOrCreateDiscoveryStage(itemId) != DiscoveryStages.UNDISCOVERED)
            return false;

        Stages[itemId] = DiscoveryStages.RECENT;
        return true;
    }

    /// <summary>Answers whether the record changed.</summary>
    public static bool UndiscoverThing(string itemId)
    {
        // An entry with no record counts as a change too, since the next line creates one.
        var changes = !Stages.TryGetValue(itemId, out var stage) || stage != DiscoveryStages.UNDISCOVERED;
        Stages[itemId] = DiscoveryStages.UNDISCOVERED;
        return changes;
    }

    public static void RemoveRecentDiscoveredFromMemento(string itemId)
    {
        // A missing entry reads as UNDISCOVERED, the enum's zero value, and so ends in the error,
        // as does one already discovered.
        if (Stages.GetValueOrDefault(itemId) == DiscoveryStages.RECENT)
            Stages[itemId] = DiscoveryStages.DISCOVERED;
        else
            EngineLog.Error(
                "FarmingCropsWikiScreen:: why are you tring to remove discovered stage from undiscovered crop?"
            );
    }

    public static bool CheckForAnyRecentDiscoveries(Badge trigger)
    {
        foreach (var (itemId, stage) in Stages)
        {
            if (stage == DiscoveryStages.RECENT && Lights(trigger, itemId))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Counts recent entries as well as discovered ones, whether or not the encyclopedia lists
    /// them.
    /// </summary>
    public static int GetMementoDiscoveredItemsCount() => Memento.CountDiscovered();

    /// <summary>
    /// Reads the count stored at that slot's last save rather than counting its entries; a slot
    /// without a memento gives 0.
    /// </summary>
    public static int GetDiscoveredItemsCountFromSaveSlot(int saveSlotIndex)
    {
        var prefix = FarmingSaveSlotTracker.GetSaveSlotPrefixFromIndex(saveSlotIndex);
        return FarmingWikiManagerMemento.GetExistingMementoWithPrefix(prefix)?.ListedDiscoveries ?? 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingWikiManagerMemento.LoadFromStorage();
    }

    /// <summary>
    /// A name that the lookup does not find, or finds as another kind of item, fails the pattern
    /// and lights nothing.
    /// </summary>
    private static bool Lights(Badge trigger, string itemId) =>
        trigger switch
        {
            // Only what a list shows: the night market's wares are met as well, but nobody could look at them, and
            // the badge would never clear.
            Badge.NEW_ANYTHING => Lights(Badge.NEW_CROP, itemId)
                || Lights(Badge.NEW_SEED, itemId)
                || Lights(Badge.NEW_FOOD, itemId)
                || Lights(Badge.NEW_POWERUP, itemId)
                || Lights(Badge.NEW_BOSS, itemId),
            Badge.NEW_CROP => GameState.CropDataCollection.GetByName(itemId) is { ExcludeFromWiki: false },
            Badge.NEW_BOSS => GameState.BossDataCollection.GetByName(itemId) is { ExcludeFromWiki: false },
            Badge.NEW_POWERUP => InventoryItem.Find(itemId) is PowerUpItem { ExcludeFromWiki: false },
            Badge.NEW_FOOD => InventoryItem.Find(itemId) is FoodItem { ExcludeFromWiki: false },
            Badge.NEW_SEED => InventoryItem.Find(itemId) is SeedCreatureItem { ExcludeFromWiki: false },
            _ => false,
        };
}

/*
 * Answers what the hero owns, without changing it. Tools and consumables sit in slots that Find
 * searches by ID, while food and power-ups are queues of names that Peek resolves into items. The
 * other half of the class fills and empties the same lists and relies on these lookups, as AddItem
 * does to find an existing slot. A debug panel at the end prints the counts.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

// What the hero has. The questions about one item allocate nothing, because the hero asks them every frame.
public sealed partial class FarmingInventory
{
    /// <summary>
    /// Static, so the panel stays open or shut even when another inventory takes this one's place.
    /// </summary>
    private static bool s_IsDebugPanelOpen;

    public ConsumableSlot? GetSlot(ConsumableItem item) => GetSlot(item.Name);

    public ConsumableSlot? GetSlot(string id) => Find<ConsumableSlot, ConsumableItem>(consumableSlots, id);

    /// <summary>
    /// Asks about the record of things ever obtained, which clearing the inventory leaves alone;
    /// true does not mean that the hero still has the item.
    /// </summary>
    public bool HasBoughtItem(string id) => boughtItems.Contains(id);

    public bool HasItem(string id) => HasPermanentItem(id) || HasConsumableItem(id) || HasFoodItem(id);

    public bool HasPermanentItem(string id) => GetToolSlot(id) is not null;

    /// <summary>
    /// Finding a slot is not enough, because a used-up item can leave an empty one behind.
    /// </summary>
    public bool HasConsumableItem(string id) => GetSlot(id) is { IsEmpty: false };

    public bool HasFoodItem(string id) => foodItems.Contains(id);

    /// <summary>
    /// The level is the slot's count, raised by one each time the item is added; 0 means the hero
    /// does not have it.
    /// </summary>
    public int GetPermanentItemLevel(string id) => GetToolSlot(id)?.Count ?? 0;

    public PermanentItem? GetPermanentItem(string id) => GetToolSlot(id)?.Item;

    public FoodItem? GetNextFoodItem() => Peek<FoodItem>(foodItems);

    public PowerUpItem? GetNextPowerUpItem() => Peek<PowerUpItem>(powerUpItems);

    /// <summary>The food queue as items; null when it is empty.</summary>
    public List<FoodItem?>? GetFoodItemList() =>
        HasAnyFood ? foodItems.ConvertAll(static name => InventoryItem.Find(name) as FoodItem) : null;

    public ConsumableSlot[] GetSellableSlots() =>
        [.. consumableSlots.Where(static slot => slot is { IsEmpty: false, Item.CanBeSold: true })];

    /// <summary>The slots that hold items of exactly that class.</summary>
    public ConsumableSlot[] GetSlots<T>()
        where T : ConsumableItem =>
        [.. consumableSlots.Where(static slot => !slot.IsEmpty && slot.Item?.GetType() == typeof(T))];

    /// <summary>
    /// Skips a slot whose item cannot be found, so the action never receives null.
    /// </summary>
    public void ForEachPermanentItem(Action<PermanentItem> action)
    {
        foreach (var slot in toolSlots)
        {
            if (slot.Item is { } item)
                action(item);
        }
    }

    public void OnDrawDebugGUI()
    {
        using var box = DebugUI.Box();
        s_IsDebugPanelOpen = FarmingDebugManager.DrawHeader(s_IsDebugPanelOpen, "Inventory");
        if (!s_IsDebugPanelOpen)
            return;

        DrawCounts("Permanent items", toolSlots.Select(static slot => (slot.ItemID, slot.Count)));
        DrawCounts(
            "Consumable items",
            consumableSlots.Where(static slot => !slot.IsEmpty).Select(static slot => (slot.ItemID, slot.Count))
        );
        // Food is a list of names with repeats, so equal names are counted here: a, b, a prints a:
        // 2 and b: 1.
        DrawCounts("Food items", foodItems.CountBy(static name => name).Select(static food => (food.Key, food.Value)));
    }

    private static void DrawCounts(string title, IEnumerable<(string Name, int Count)> items)
    {
        DebugUI.Label(title);
        foreach (var (name, count) in items)
            DebugUI.Label($"  {name}: {count}");
    }

    /// <summary>
    /// Looks at the front without removing it. The result is null for an empty queue, an unknown
    /// name or an item of another class.
    /// </summary>
    private static T? Peek<T>(List<string> queue)
        where T : InventoryItem => queue.Count > 0 ? InventoryItem.Find(queue[0]) as T : null;

    /// <summary>
    /// A plain loop, since a lambda would have to capture the ID and allocate on each call. The
    /// first match wins.
    /// </summary>
    private static TSlot? Find<TSlot, TItem>(List<TSlot> slots, string id)
        where TSlot : InventorySlot<TItem>
        where TItem : InventoryItem
    {
        foreach (var slot in slots)
        {
            if (slot.CompareID(id))
                return slot;
        }

        return null;
    }

    private PermanentSlot? GetToolSlot(string id) => Find<PermanentSlot, PermanentItem>(toolSlots, id);
}

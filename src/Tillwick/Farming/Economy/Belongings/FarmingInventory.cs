using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Presentation.Cosmetics;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>Everything the hero owns, by item name. It is saved inside the game state's record.</summary>
public sealed partial class FarmingInventory
{
    /// <summary>Where older saves kept permanent items; emptied into <see cref="toolSlots"/> on loading.</summary>
    public List<string> permanentItems = [];
    public List<PermanentSlot> toolSlots = [];

    /// <summary>A queue: the first is eaten next.</summary>
    public List<string> foodItems = [];
    public List<ConsumableSlot> consumableSlots = [];

    /// <summary>A queue, like <see cref="foodItems"/>.</summary>
    public List<string> powerUpItems = [];

    /// <summary>Every item ever obtained, once each.</summary>
    public List<string> boughtItems = [];

    public bool HasAnyFood => foodItems.Count > 0;
    public bool HasAnyPowerUp => powerUpItems.Count > 0;

    public void InitFromMemento()
    {
        (toolSlots, consumableSlots, foodItems, powerUpItems) = (
            toolSlots ?? [],
            consumableSlots ?? [],
            foodItems ?? [],
            powerUpItems ?? []
        );
        toolSlots.RemoveAll(slot => slot is null);
        consumableSlots.RemoveAll(slot => slot is null);
        foreach (var name in permanentItems ?? [])
            AddItem(InventoryItem.Find(name));
        permanentItems = [];
    }

    /// <summary>Drops the saved items that this build does not have, so that nothing asks for them later.</summary>
    /// <remarks>The items are known only once the game state is awake, which may be after the record is read.</remarks>
    public void DropUnknownItems()
    {
        toolSlots.RemoveAll(slot => !IsKnown(slot.ItemID));
        foreach (var slot in consumableSlots.Where(slot => !slot.IsEmpty && !IsKnown(slot.ItemID)))
            slot.Clear();
        foodItems.RemoveAll(name => !IsKnown(name));
        powerUpItems.RemoveAll(name => !IsKnown(name));
    }

    private static bool IsKnown(string? name)
    {
        if (InventoryItem.Find(name) is not null)
            return true;

        EngineLog.Warning($"The saved item '{name}' is unknown and is dropped from the inventory.");
        return false;
    }

    /// <summary>Food, a power-up and a permanent item are added once, whatever the count.</summary>
    public void AddItem(InventoryItem? item, int count = 1)
    {
        if (item is null)
            return;

        if (!HasBoughtItem(item.Name))
            boughtItems.Add(item.Name);

        switch (item)
        {
            case FoodItem or PowerUpItem:
                (item is FoodItem ? foodItems : powerUpItems).Add(item.Name);
                DoruzovOzadezaravGameplayDataTracker.RaiseItemCollected(item.Name, count);
                break;
            case ConsumableItem consumable:
                DoruzovOzadezaravGameplayDataTracker.RaiseItemCollected(item.Name, count);
                GetValidSlotForItem(consumable).Add(count);
                break;
            case PermanentItem permanent:
                LevelUp(permanent);
                break;
        }
    }

    public void AddItemFraction(ConsumableItem item, int count)
    {
        DoruzovOzadezaravGameplayDataTracker.RaiseItemCollected(item.Name, count);
        GetValidSlotForItem(item).AddFraction(count);
    }

    public ConsumableSlot GetValidSlotForItem(ConsumableItem item)
    {
        var slot = GetSlot(item) ?? GetFreeSlot();
        slot.SetItem(item);
        return slot;
    }

    public ConsumableSlot GetFreeSlot()
    {
        if (consumableSlots.Find(static slot => slot.IsEmpty) is not { } free)
            consumableSlots.Add(free = new());
        return free;
    }

    public FoodItem? ConsumeNextFoodItem() => Dequeue<FoodItem>(foodItems);

    public PowerUpItem? ConsumeNextPowerUpItem() => Dequeue<PowerUpItem>(powerUpItems);

    public void ClearInventoryItems()
    {
        ClearPermanentItems();
        ClearConsumableItems();
        ClearFoodItems();
        ClearPowerUpItems();
    }

    public void ClearPermanentItems() => toolSlots.Clear();

    public void ClearConsumableItems() => consumableSlots.Clear();

    public void ClearFoodItems() => foodItems.Clear();

    public void ClearPowerUpItems() => powerUpItems.Clear();

    /// <summary>Leaves the hero with only what Dudid does not take.</summary>
    public void SetInventoryToDefaultState()
    {
        ClearInventoryItems();
        foreach (var item in FarmingBehaviour.GameState.DefaultPermanentItems)
        {
            AddItem(item);
            FarmingShopUtility.ApplyCosmeticItem(item as CosmeticsItem);
        }
    }

    private static T? Dequeue<T>(List<string> queue)
        where T : InventoryItem
    {
        var item = Peek<T>(queue);
        if (item is not null)
            queue.RemoveAt(0);
        return item;
    }

    private void LevelUp(PermanentItem item)
    {
        if (GetToolSlot(item.Name) is not { } slot)
            toolSlots.Add(slot = new() { ItemID = item.Name });
        if (slot.Count >= item.MaxLevel)
            return;

        slot.Add(1);
        DoruzovOzadezaravGameplayDataTracker.RaiseItemCollected(item.Name, 1);
        FarmingBehaviour.GameState.UpdateStamina();
        item.OnEquip();
    }
}

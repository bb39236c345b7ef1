using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Economy.Belongings;

/// <summary>How many of one item the hero has. It is saved with the inventory, so it holds the item's name.</summary>
public class InventorySlot<T>
    where T : InventoryItem
{
    public string ItemID = "";

    /// <summary>For a permanent item, its level.</summary>
    public int Count;

    /// <summary>Half-eaten pieces, which sell for less.</summary>
    public int FractionCount;

    public T? Item => InventoryItem.Find(ItemID) as T;
    public bool IsEmpty => string.IsNullOrEmpty(ItemID) || (Count == 0 && FractionCount == 0);

    public void Clear() => (ItemID, Count, FractionCount) = ("", 0, 0);

    public void SetItem(string item) => ItemID = item;

    public void SetItem(T item) => ItemID = item.Name;

    public void Add(int count) => Count += count;

    public void AddFraction(int count) => FractionCount += count;

    /// <summary>Takes that many, or none when there are too few.</summary>
    public bool Consume(int amount)
    {
        if (Count < amount)
            return false;

        Count -= amount;
        return true;
    }

    public bool CompareID(string? otherID) => ItemID == otherID;

    public bool CompareItem(T otherItem) => CompareID(otherItem.Name);
}

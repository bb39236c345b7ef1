/*
 * Defines the state that the store saves: balances, lifetime totals, gift batches and item counts.
 * CheckGemInit opens the entries of a currency, and Receive books income on the balance and the
 * lifetime total together. Spending lowers the balance alone.
 */
namespace MardoviUtils;

public sealed partial class Store
{
    /// <summary>What is left to gift of a batched currency, and when it was last topped up.</summary>
    public sealed class BatchInfo
    {
        public int count;
        /// <summary>
        /// A date long past makes the first fill due at once under ordinary intervals.
        /// </summary>
        public DateTime lastFill = new(1900, 1, 1);
    }

    public sealed class Memento
    {
        public SerializableDictionary<string, int> gems = [];
        public SerializableDictionary<string, BatchInfo> gemsBatch = [];
        public SerializableDictionary<string, int> inventory = [];
        public bool sendNotifications = true;
        public int inventoryBalance;

        /// <summary>All that was ever received of each currency.</summary>
        public SerializableDictionary<string, int> absGems = [];

        public void CheckGemInit(string gemType)
        {
            // TryAdd leaves an existing balance alone, so the starting amounts reach only
            // currencies that the save does not hold yet.
            gems.TryAdd(
                gemType,
                gemType switch
                {
                    Gems => initialGems,
                    Coins => initialCoins,
                    _ => 0,
                }
            );
            // Has to follow the line above, which makes sure that the balance exists.
            absGems.TryAdd(gemType, gems[gemType]);
            if (GetVCPolicy(gemType) == VCPolicy.Batched)
                gemsBatch.TryAdd(gemType, new BatchInfo());
        }

        public void Receive(string gemType, int count)
        {
            CheckGemInit(gemType);
            gems[gemType] += count;
            absGems[gemType] += count;
        }

        /// <summary>
        /// Returns the new total, from which the inventory product derives its price. An item not
        /// held yet counts as 0.
        /// </summary>
        public int AddInventory(string item, int count) => inventory[item] = CountInventory(item) + count;

        public int CountInventory(string item) => inventory.GetValueOrDefault(item);
    }
}

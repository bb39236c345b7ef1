using MardoviUtils;
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Shops;

/// <summary>What has been bought today, in all the shops together.</summary>
public sealed class FarmingShopMemento : FarmingMementoLoader<FarmingShopMemento>
{
    public const string SAVE_KEY = "QVM_SHOP_STOCK_ITEMS";
    public const int SAVE_VERSION = 1;

    public int Day = -1;
    public SerializableDictionary<string, int> ItemsBoughtToday = [];
    public int Season = -1;

    /// <summary>Counts the shop visits after the tutorial; the first makes it 0.</summary>
    public int ShownCounter = -1;

    /// <summary>Restocks, unless the purchases on record are that same day's.</summary>
    public void ResetItemStock(int currentDayIndex, int currentSeasonIndex)
    {
        if (Day == currentDayIndex && Season == currentSeasonIndex)
            return;

        (Day, Season) = (currentDayIndex, currentSeasonIndex);
        ItemsBoughtToday.Clear();
    }

    public void ConsumeStock(string itemName) => ItemsBoughtToday[itemName] = GetConsumedItemStock(itemName) + 1;

    public int GetConsumedItemStock(string itemName) => ItemsBoughtToday.GetValueOrDefault(itemName);
}

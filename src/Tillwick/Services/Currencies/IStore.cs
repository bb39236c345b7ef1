namespace MardoviUtils;

/// <summary>The virtual currencies, the counted items, the products and the reminders.</summary>
public interface IStore
{
    int GetVCCount(string type);

    void RequestReview();

    bool CanGiftVC(string type, int count);

    int GetGiftVCCount(string type);

    /// <summary>Gifts out of the refilling batch, so it refuses a currency that has none.</summary>
    bool GiftVC(string type, int count, string location);

    bool GiftVC(string type, int count, string itemType, string itemID, bool ignorePolicy);

    void AddVC(string type, int count, string location);

    void AddInventory(string item, int count);

    int CountInventory(string item);

    string[] GetAllItemsInInventory();

    void CleanGameTimersNotifications();

    void SetGameTimersNotification(TimerNotification reminder);

    void EnableNotifications(bool enable);

    bool IsNotificationsEnabled();

    void RegisterAdditionalMetadata(string key, GetAdditionalMetadataDelegate del);

    void AdRewardGems(string gemType, int count, string network);

    bool ConsumeGemsToActivateProduct(string gemType, int count, IProduct product);

    bool ConsumeGemsForCustomAction(string gemType, int count, string actionType, string actionIdentifier);

    bool CanPurchase(string sku);

    /// <summary>The outcome arrives through the purchase events of <see cref="PlatformServices"/>.</summary>
    void StartPurchase(string sku);

    ProductListing? GetProductListing(string sku);
}

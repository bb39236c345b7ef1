/*
 * Runs the virtual economy on one memento: balances, gifts, spending, item counts and reminders.
 * Setup has to come before balances are used, since it loads the memento, opens both currencies
 * and configures the products. Gifts pass through TryGift, which checks the batch, moves the
 * amount and reports it; spending passes through TryConsumeGemsForPurchase, which takes the
 * payment, runs the effect and reports. Both refresh the save's metadata and save at once, while
 * AddVC refreshes the metadata only. Analytics and platform services may be null, and their
 * reports are then skipped.
 */
namespace MardoviUtils;

/// <summary>Keeps the balances of "gems", which are gifted out of a refilling batch, and "coins", which flow freely.</summary>
public sealed partial class Store(IStoreImpl delegateImpl, IPersistentStorage storage) : IStore, IRemoteConfigReceiver
{
    public const string Gems = "gems";
    public const string Coins = "coins";
    private const string SAVE_KEY = "STORE";
    private const int SAVE_VERSION = 29;
    private const int NOTIFICATION_DELAY = 60;

    public enum VCPolicy
    {
        Unkown,
        Batched,
        FreeFlow,
    }

    [GameDesignParam("Store")]
    private static int initialCoins = 0;

    [GameDesignParam("Store")]
    private static int initialGems = 0;

    private readonly StoreVCBatchHandler m_Batch = new();
    private readonly List<TimerNotification> pushNotifications = [];
    private readonly Dictionary<string, GetAdditionalMetadataDelegate> additionalMetadatas = [];
    /// <summary>
    /// Starts blank and unknown to the storage; Setup replaces it with the saved one unless told to
    /// ignore the storage.
    /// </summary>
    private Memento memento = new();
    private Analytics? m_Analytics;
    private IPlatformServices? m_Platform;

    /// <summary>
    /// Runs before the first use of a static field, so the starting amounts are processed before
    /// CheckGemInit reads them.
    /// </summary>
    static Store() => RemoteGameDesign.ProcessStaticParams(typeof(Store));

    /// <summary>
    /// An unlisted currency gets Unkown, which fails the batch check: it can be held and spent, but
    /// not gifted.
    /// </summary>
    public static VCPolicy GetVCPolicy(string type) =>
        type switch
        {
            Coins => VCPolicy.FreeFlow,
            Gems => VCPolicy.Batched,
            _ => VCPolicy.Unkown,
        };

    public void SetAnalytics(Analytics analytics) => m_Analytics = analytics;

    public void SetPlatformServices(IPlatformServices platform) => m_Platform = platform;

    public void Setup(bool ignoreStorage)
    {
        if (!ignoreStorage)
            memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
        // Loaded saves need this too. Entries are added only where missing, and SetLocalMetadata
        // below indexes absGems for both currencies, which fails without them.
        memento.CheckGemInit(Gems);
        memento.CheckGemInit(Coins);
        SetLocalMetadata();

        if (Assets.Find<SettingsDataAsset>("StoreSettings") is { } settings)
            Configure(settings);
        else
            Log.e("Warning: couldnt find purchasables data asset. using old settings.json");
    }

    public void ResetAll() => memento = storage.RegisterNew<Memento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>
    /// Lets a low batch refill as time passes, without waiting for a gift request.
    /// </summary>
    public void LongTick() => m_Batch.Check(memento.gemsBatch);

    public void RequestReview() => delegateImpl.RequestReview();

    public int GetVCCount(string type)
    {
        // A failed lookup leaves balance at 0, which is what the caller then gets after the
        // warning.
        if (!memento.gems.TryGetValue(type, out int balance))
            Log.w("Invalid virtual currency type {0}!", type);
        return balance;
    }

    public bool CanGiftVC(string type, int count)
    {
        // Coins have no batch, so their amount is not limited here.
        if (type == Coins)
            return true;
        if (!AssertVCPolicy(VCPolicy.Batched, type))
            return false;

        // The question can itself refill the batch: with 8 left and 10 asked for, it is topped up
        // once the interval has passed, even if 8 is above the low level.
        m_Batch.TryToFillIfNeeded(memento.gemsBatch, count);
        // Only gems are Batched, and Setup has opened their batch, so the entry exists.
        return memento.gemsBatch[type].count >= count;
    }

    public int GetGiftVCCount(string type)
    {
        if (!AssertVCPolicy(VCPolicy.Batched, type))
            return 0;

        m_Batch.Check(memento.gemsBatch);
        return memento.gemsBatch[type].count;
    }

    public bool GiftVC(string type, int count, string location) => GiftVC(type, count, "game_gift", location, false);

    /// <summary>
    /// ignorePolicy lifts only the first check, which lets coins through. TryGift still holds gems
    /// to their batch and refuses an unknown currency.
    /// </summary>
    public bool GiftVC(string type, int count, string itemType, string itemID, bool ignorePolicy) =>
        (ignorePolicy || AssertVCPolicy(VCPolicy.Batched, type)) && TryGift("Game", type, count, itemType, itemID);

    public void AdRewardGems(string gemType, int count, string network) =>
        TryGift("Ad", gemType, count, "videoad_reward", network);

    public void AdRewardFeature(string feature, string network) =>
        Log.i("An ad of {0} rewarded the feature {1}.", network, feature);

    /// <summary>
    /// Passes by the batch and takes any currency, since Receive opens a missing entry.
    /// </summary>
    public void AddVC(string type, int count, string location)
    {
        memento.Receive(type, count);
        SetLocalMetadata();
        m_Analytics?.SourceVirtualResource(type, count, "game_add", location);
    }

    public bool ConsumeGemsForCustomAction(string gemType, int count, string actionType, string actionIdentifier) =>
        TryConsumeGemsForPurchase(gemType, count, actionType, actionIdentifier, null);

    public void AddInventory(string item, int count) => memento.AddInventory(item, count);

    public int CountInventory(string item) => memento.CountInventory(item);

    public string[] GetAllItemsInInventory() => [.. memento.inventory.Keys];

    /// <summary>
    /// A second delegate under the same key replaces the first.
    /// </summary>
    public void RegisterAdditionalMetadata(string key, GetAdditionalMetadataDelegate del) =>
        additionalMetadatas[key] = del;

    /// <summary>
    /// Has to run after a balance changes, or the metadata falls behind the memento. A delegate
    /// that returns null writes nothing for its key.
    /// </summary>
    public void SetLocalMetadata()
    {
        storage.SetMetadata(Gems, GetVCCount(Gems));
        storage.SetMetadata(Coins, GetVCCount(Coins));
        storage.SetMetadata("absGems", memento.absGems[Gems]);
        storage.SetMetadata("absCoins", memento.absGems[Coins]);
        foreach (var (key, supply) in additionalMetadatas)
        {
            if (supply(key) is { } value)
                storage.SetMetadata(key, value);
        }
    }

    public void CleanGameTimersNotifications() => pushNotifications.Clear();

    public void SetGameTimersNotification(TimerNotification reminder) => pushNotifications.Add(reminder);

    public void EnableNotifications(bool enable) => memento.sendNotifications = enable;

    public bool IsNotificationsEnabled() => memento.sendNotifications;

    /// <summary>Replaces the scheduled notifications by the current reminders.</summary>
    public void SetupNotifications(INotifications notifications)
    {
        if (!memento.sendNotifications)
            return;

        Log.d("Cleaning {0} notifications", pushNotifications.Count);
        notifications.CleanScheduledNotifications();
        // The position in the list serves as request code, so reminders of one run get different
        // codes.
        foreach (var (requestCode, reminder) in pushNotifications.Index())
            Schedule(notifications, reminder, requestCode);
    }

    /// <summary>
    /// Leaves out a reminder without a title or with less than a second to go. One due in 300
    /// seconds is scheduled for 360, a minute after its timer ends.
    /// </summary>
    private static void Schedule(INotifications notifications, TimerNotification reminder, int requestCode)
    {
        int seconds = reminder.SecondsTillNotification();
        if (string.IsNullOrEmpty(reminder.title))
        {
            Log.d("Timer notification not set... no text given for notification.");
        }
        else if (seconds < 1)
        {
            Log.d("Timer notification not set... all timers all full.");
        }
        else
        {
            Log.d("Setting timer notification to {0} + {1} seconds", seconds, NOTIFICATION_DELAY);
            notifications.ScheduleLocalNotification(
                seconds + NOTIFICATION_DELAY,
                reminder.title,
                reminder.notificationText,
                requestCode
            );
        }
    }

    private static bool AssertVCPolicy(VCPolicy mustBe, string type)
    {
        bool holds = GetVCPolicy(type) == mustBe;
        if (!holds)
            Log.w("Invalid operation for vc type {0}", type);
        return holds;
    }

    private bool TryGift(string giver, string type, int count, string itemType, string itemId)
    {
        // May refill the batch, so it has to run before the amount is taken out.
        if (!CanGiftVC(type, count))
        {
            Log.w("{0} tried to gift virtual currency over batch!", giver);
            return false;
        }

        TransferGemsFromBatch(type, count);
        m_Analytics?.SourceVirtualResource(type, count, itemType, itemId);
        return true;
    }

    private void TransferGemsFromBatch(string type, int count)
    {
        // Coins have no batch entry, so the lookup would fail for them.
        if (type != Coins)
            memento.gemsBatch[type].count -= count;
        memento.Receive(type, count);
        SetLocalMetadata();
        // Batch and balance have both changed by now, so one save holds the whole transfer.
        storage.SaveAll();
    }

    /// <summary>
    /// Compares before it writes, so a refusal changes nothing and a price above the balance cannot
    /// push it below zero. A balance equal to the count is enough and ends at 0. absGems stays as
    /// it is, because it counts income only.
    /// </summary>
    private bool TryConsumeGem(string type, int count)
    {
        if (!memento.gems.TryGetValue(type, out int balance))
        {
            Log.w("Invalid gem type {0}", type);
            return false;
        }
        if (balance < count)
            return false;

        memento.gems[type] = balance - count;
        return true;
    }

    private bool TryConsumeGemsForPurchase(
        string type,
        int count,
        string purchaseType,
        string purchaseIdentifier,
        Action? onSuccess
    )
    {
        // Nothing has been taken at this point, so the platform is told of the failure and neither
        // analytics nor the save is touched.
        if (!TryConsumeGem(type, count))
        {
            m_Platform?.SendPurchaseFailed(purchaseIdentifier);
            return false;
        }

        // The effect comes before the success message, so whoever hears of it finds the product
        // delivered. Saving comes last, so that payment and effect are stored together.
        onSuccess?.Invoke();
        m_Platform?.SendPurchaseSuccess(purchaseIdentifier);
        m_Analytics?.SinkVirtualResource(type, count, purchaseType, purchaseIdentifier);
        SetLocalMetadata();
        storage.SaveAll();
        return true;
    }
}

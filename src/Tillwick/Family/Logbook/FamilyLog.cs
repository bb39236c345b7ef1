/*
 * Keeps one static log record, loaded through State on first use and cached until UseStorage drops
 * it. AddText appends to the pending list and queues a network command; OnItemFromNetwork stores
 * what the service sent and, when told to, drops the oldest pending item. Pending items therefore
 * form a first-in, first-out line whose head GetPending shows.
 */
using MardoviUtils;
using Tillwick.Family.Net;

namespace Tillwick.Family.Logbook;

/// <summary>
/// The log of texts that the family shares: items the service confirmed or sent, oldest first, and items written here
/// that wait for its confirmation.
/// </summary>
public static class FamilyLog
{
    public const string SAVE_KEY = "FAMILY_LOG";
    public const int SAVE_VERSION = 0;

    /// <summary>The saved log.</summary>
    public sealed class Memento
    {
        public List<FamilyLogItem> items = [];
        public List<FamilyLogItem> pendingItems = [];
        public long lastTimestamp;
    }

    private static Memento? memento;
    private static IPersistentStorage? storage;

    private static Memento State => memento ?? LoadMementoFromStorage();

    public static IReadOnlyList<FamilyLogItem> Items => State.items;

    public static long GetLastTimestamp() => State.lastTimestamp;

    public static FamilyLogItem? GetPending() => State.pendingItems.Count > 0 ? State.pendingItems[0] : null;

    public static void AddText(string text)
    {
        State.pendingItems.Add(new FamilyLogItem { kind = FamilyLogItemKind.TEXT, text = text });
        Queue.Push(new FamilyLogAdd());
    }

    public static void OnItemFromNetwork(FamilyLogItem item, bool popPending)
    {
        Log.d("Family.Log: from network: " + item);
        // The head is removed by position, not by matching its text, so confirmations have to
        // arrive in the order of the AddText calls.
        if (popPending && State.pendingItems.Count > 0)
            State.pendingItems.RemoveAt(0);
        State.items.Add(item);
        // Takes the stamp of the item received last, even if it is lower than the stamp before it.
        State.lastTimestamp = item.timestamp;
    }

    public static Memento LoadMementoFromStorage()
    {
        if (memento != null)
            return memento;

        storage ??= Services.GetInstance().GetPersistentStorage();
        if (!storage.Holds(SAVE_KEY, SAVE_VERSION))
            return memento = storage.RegisterNew<Memento>(SAVE_KEY, SAVE_VERSION);

        memento = storage.Load<Memento>(SAVE_KEY);
        Log.d("Family.Log: -- items");
        foreach (var item in memento.items)
            Log.d("Family.Log: " + item);
        Log.d("Family.Log: -- pending items");
        foreach (var item in memento.pendingItems)
            Log.d("Family.Log: " + item);
        return memento;
    }

    /// <summary>Forgets the loaded log, so that the next use reads the given storage.</summary>
    internal static void UseStorage(IPersistentStorage? given)
    {
        // After null, the next load fetches the storage from Services again.
        storage = given;
        memento = null;
    }
}

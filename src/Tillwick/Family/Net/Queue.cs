using MardoviUtils;
using Tillwick.Family.Members;

namespace Tillwick.Family.Net;

/// <summary>
/// The one first-in-first-out queue of messages to the family service: one message out at a time, resent on a
/// time-out, renumbered once the service has given members their ids, and saved while it waits.
/// </summary>
/// <remarks>
/// This edition has no transport: <see cref="Push"/> and <see cref="Enable"/> do nothing, so no message goes out and no
/// reply comes back. The mechanics stay, for the transport that will drive them.
/// </remarks>
public static class Queue
{
    public const string TAG = "Net.Queue";
    public const string SAVE_KEY = "NET_QUEUE";
    public const int SAVE_VERSION = 0;

    /// <summary>The messages still to send and the renumberings met so far.</summary>
    public sealed class Memento
    {
        public List<BaseMessage> queue = [];
        public List<MemberIdFix> memberIdFixes = [];
    }

    private static bool enabled;
    private static BaseMessage? currentMsg;
    private static Memento? memento;
    private static IPersistentStorage? _storage;

    /// <summary>The saved queue, loaded on first use.</summary>
    public static Memento State => memento ?? LoadMementoFromStorage();

    public static BaseMessage? CurrentMessage => currentMsg;

    /// <summary>Hands a message to the family service; with no transport, it is let go.</summary>
    public static void Push(BaseMessage message, Action<BaseArgs>? customHandler = null) => _ = State;

    public static void Enable() { }

    public static bool ReadyToWork =>
        FamilyInfoManager.GetInstance() != null && enabled && currentMsg == null && State.queue.Count > 0;

    public static void Work()
    {
        if (!enabled)
        {
            Log.d(TAG + ".Work: not enabled");
            return;
        }
        if (currentMsg != null)
        {
            Log.d(TAG + ".Work: already working");
            return;
        }
        if (State.queue.Count == 0)
        {
            Log.d(TAG + ".Work: no more work");
            return;
        }
        if (!ReadyToWork)
            return;

        var message = State.queue[0];
        Log.d(TAG + ".Work: working on " + message.GetType().Name);
        currentMsg = message;
        foreach (var fix in State.memberIdFixes)
            message.FixMemberId(fix);
        message.InjectDeps(FamilyInfoManager.GetInstance(), null);
        message.Send();
    }

    public static void Consume()
    {
        if (currentMsg == null)
        {
            Log.d(TAG + ".Consume: huh? not working");
            return;
        }
        if (State.queue.Count == 0)
        {
            Log.d(TAG + ".Consume: huh? nothing to consume");
            return;
        }

        currentMsg = null;
        Log.d(TAG + ".Consume: consumed " + State.queue[0].GetType().Name);
        State.queue.RemoveAt(0);
        if (State.queue.Count == 0)
            Flush();
    }

    public static void Retry()
    {
        if (currentMsg == null)
        {
            Log.d(TAG + ".Retry: huh? not working");
            return;
        }
        Log.d(TAG + ".Retry: retrying " + currentMsg.GetType().Name);
        currentMsg.Send();
    }

    public static void Flush()
    {
        Log.d(TAG + ".Flush: all done");
        State.queue.Clear();
        if (currentMsg != null)
            currentMsg.flushing = true;
        State.memberIdFixes.Clear();
    }

    public static void AddMemberFix(MemberIdFix fix) => State.memberIdFixes.Add(fix);

    /// <summary>Reads the saved queue, leaving out what cannot be sent again: consumed, flushed or unsaved messages.</summary>
    public static Memento LoadMementoFromStorage()
    {
        if (memento != null)
            return memento;

        _storage ??= Services.GetInstance().GetPersistentStorage();
        if (!_storage.Holds(SAVE_KEY, SAVE_VERSION))
            return memento = _storage.RegisterNew<Memento>(SAVE_KEY, SAVE_VERSION);

        memento = _storage.Load<Memento>(SAVE_KEY);
        var saved = memento.queue;
        for (int index = saved.Count - 1; index >= 0; index--)
        {
            var message = saved[index];
            Log.d(TAG + ".LoadMementoFromStorage: got a " + message.GetType().FullName);
            if (!message.serializeInQueue || message.consumed || message.flushing)
                saved.RemoveAt(index);
            else
                message.customHandler = null;
        }
        return memento;
    }

    /// <summary>Forgets the loaded queue, so that the next use reads the given storage.</summary>
    internal static void UseStorage(IPersistentStorage? storage)
    {
        _storage = storage;
        memento = null;
        currentMsg = null;
    }

    /// <summary>Stands in for a transport in tests: makes a message the one that is out.</summary>
    internal static void Enqueue(BaseMessage message) => State.queue.Add(message);

    internal static void EnableForTests(bool on) => enabled = on;
}

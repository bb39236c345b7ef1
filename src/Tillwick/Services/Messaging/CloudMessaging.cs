/*
 * Listens to NativeInbox and stores what arrives in the preferences. Init subscribes the two
 * handlers; from then on a token is kept for Token, and a push is rewritten as SMessage JSON under
 * the key that GetLastNotificationRecived in the base class reads.
 */
namespace MardoviUtils;

/// <summary>
/// Keeps the push token and the last message. No push service serves the desktop, so topic changes are only logged.
/// </summary>
public sealed class CloudMessaging : PushNotificationService
{
    private const string _TOKEN = "_token";

    public static bool initDone { get; private set; }

    /// <summary>
    /// Has is asked first so that a token never received reads as null.
    /// </summary>
    public static string? Token => Preferences.Has(_TOKEN) ? Preferences.GetString(_TOKEN) : null;

    public void Init()
    {
        // The events, the handlers and this flag are all static. Without the check, a second Init,
        // even on another instance, would handle and store each message twice.
        if (!initDone)
        {
            NativeInbox.TokenReceived += OnTokenReceived;
            NativeInbox.PushReceived += OnMessageReceived;
        }
        Log.i("The messaging service is initialised.");
        Log.i("RequestPermissionAsync completed");
        initDone = true;
    }

    public void Subscribe(string topic) => Log.i("The subscription to {0} has completed.", topic);

    public void Unsubscribe(string topic) => Log.i("The unsubscription from {0} has completed.", topic);

    private static void OnTokenReceived(string token)
    {
        Log.i("A registration token was received.");
        AttributionManager.RegisterUninstallToken();
        Preferences.SetString(_TOKEN, token);
        Preferences.Save();
    }

    private static void OnMessageReceived(PushMessage push)
    {
        Describe(push);
        // A push that carries an error is only logged, so the last good notification stays stored.
        if (push.error != "")
        {
            Log.e("{0}  {1}", push.error, push.errorDescription);
            return;
        }

        var data = push.Data ?? [];
        // Keys and values come from the same unchanged dictionary, so both lists have the same
        // order and pair up by index. Missing data gives two empty lists.
        string json = new SMessage(push.id, push.Body, [.. data.Keys], [.. data.Values.Select(Json.Text)]).ToJson();
        Preferences.SetString(_LAST_NOTIFICATION, json);
        Preferences.Save();
        Log.i("Message Notification json: {0}", json);
    }

    private static void Describe(PushMessage push)
    {
        Log.i("Received a new message from: {0}", push.from);
        Log.i("Message ID: {0}", push.id);
        Log.i("Message Link: {0}", push.link);
        Log.i("Message CollapseKey: {0}", push.collapseKey);
        Log.i("Message From: {0}", push.from);
        Log.i("Message To: {0}", push.to);
        Log.i("Message Type: {0}", push.type);
        // The first text has no placeholder, so the extra value is ignored.
        Log.i(push.Notification == null ? "Message Notification: null" : "Message Body: {0}", push.Body ?? "null");
        if (push.Data == null)
            Log.i("Message Data: null");
        foreach (var (key, value) in push.Data ?? [])
            Log.i("//// Message Data: {0}/{1}", key, value);
    }
}

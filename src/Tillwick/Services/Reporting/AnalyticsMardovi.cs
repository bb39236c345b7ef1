/*
 * Turns each report into a JSON string and appends it to a queue in a stored object, so recording
 * never waits for the network. A routine started by the constructor wakes after each delay and
 * posts the queue in batches from the front. A batch leaves the queue only after its call ends
 * without an error, so a failed one is tried again on a later round. Record and SendRoutine both
 * obey the enabled switch, and a remote value can change the address.
 */
using System.Runtime.InteropServices;
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Reports to our own endpoint from a saved queue, in batches, retrying until a batch is accepted.</summary>
public sealed class AnalyticsMardovi : IAnalyticsDriver, IRemoteConfigReceiver
{
    /// <summary>
    /// Also the pause before a failed batch is tried again, since an error ends the round.
    /// </summary>
    private const float SEND_DELAY = 5f;
    private const int MAX_MESSAGES_IN_BATCH = 10;
    private const string SAVE_KEY = "ANAL_MARDO";
    private const int SAVE_VERSION = 1;

    public sealed class Memento
    {
        public List<string> analyticsMessages = [];
    }

    private readonly IGameServices gameServices;
    private readonly IGameMetrics gameMetrics;
    private readonly Memento memento;
    /// <summary>
    /// Fixed once per instance, so records from the same run share it while their timestamps
    /// differ.
    /// </summary>
    private readonly long launchTime = Timestamp;
    private string urlAnalytics = ProjectConfig.MARDOVI_URL_ANALYTICS;
    private bool enabled = true;

    public AnalyticsMardovi(IGameServices gameServices, IPersistentStorage storage, IGameMetrics gameMetrics)
    {
        this.gameServices = gameServices;
        this.gameMetrics = gameMetrics;
        // The queue must exist before the next two steps, because the routine and the launch
        // record both use it.
        memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION, localOnly: true);
        // Without a PlatformServices stage no routine starts, and records just gather in the
        // queue.
        Stage.Find<PlatformServices>()?.StartRoutine(SendRoutine());
        RecordLaunch();
    }

    /// <summary>
    /// The cast drops the fraction, so records made within the same second carry the same number.
    /// </summary>
    private static long Timestamp => (long)(TimeKeeper.Now() - DateTime.UnixEpoch).TotalSeconds;

    public void EnterScreen(string screenClass, string screenName) =>
        Record(
            "EnterScreen",
            ("screenClass", screenClass),
            ("screenName", screenName),
            ("leftHanded", gameMetrics.IsLeftHanded() ? "true" : "false"),
            ("featuresBought", gameMetrics.GetFeaturesBought()),
            ("bestScore", gameMetrics.GetMaxScoreAchieved()),
            ("socialFriendCount", gameMetrics.GetSocialFriends()),
            ("notifActive", Services.GetInstance().GetNotifications().IsNotificationsEnabled() ? "true" : "false"),
            ("featuresUnlocked", gameMetrics.GetFeaturesUnlocked())
        );

    public void SendEvent(
        string category,
        string? action,
        string? label,
        long value,
        Dictionary<string, string>? extraParams
    ) => Record("Event", ("category", category), ("action", action), ("label", label), ("value", value));

    public void SinkVirtualResource(string gemType, float amount, string itemType, string itemId) =>
        Record(
            "SinkVirtualResource",
            ("gemType", gemType),
            ("amount", amount),
            ("itemType", itemType),
            ("itemId", itemId)
        );

    public void SourceVirtualResource(string gemType, float amount, string itemType, string itemId) =>
        Record(
            "SourceVirtualResource",
            ("gemType", gemType),
            ("amount", amount),
            ("itemType", itemType),
            ("itemId", itemId)
        );

    public void LevelStarted(int level) => Record("LevelStarted", ("level", level));

    public void LevelAchieved(int level, int score, bool isTutorial) =>
        Record("LevelAchieved", ("level", level), ("isTutorial", isTutorial), ("score", score));

    public void LevelFailed(int level, int score) => Record("LevelFailed", ("level", level), ("score", score));

    public void SetUserEmail(string email) => Record("SetUserEmail", ("email", (object)email));

    public void SetRemoteParamsVersion(int version) => Record("SetRemoteParamsVersion", ("version", version));

    public void AppPause(bool isPaused) => Record(isPaused ? "Suspend" : "Resume");

    /// <summary>
    /// Switching off stops new records and new sending rounds but keeps what is queued, which goes
    /// out once reporting is on again.
    /// </summary>
    public void SetAnalyticsCollectionEnabled(bool enabled) => this.enabled = enabled;

    /// <summary>
    /// A null value is taken as an empty address, for which SendRoutine starts no round; records
    /// still queue up meanwhile.
    /// </summary>
    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] is ["url_analytics"] && RemoteValue.Take(value ?? "", out urlAnalytics);

    private void RecordLaunch() =>
        Record(
            "GameLaunch",
            ("deviceModel", $"Desktop {RuntimeInformation.OSArchitecture}"),
            ("graphicsDeviceName", "OpenGL"),
            ("graphicsDeviceVendor", ""),
            ("graphicsDeviceVersion", "3.3"),
            ("graphicsMemorySize", 0),
            ("operatingSystem", RuntimeInformation.OSDescription),
            ("supportsAccelerometer", false),
            ("supportsGyroscope", false),
            ("supportsLocationService", false),
            ("systemMemorySize", GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            ("screenDpi", Screen.Dpi),
            ("screenWidth", Screen.Width),
            ("screenHeight", Screen.Height),
            ("appName", ProjectConfig.APP_NAME),
            ("appVersion", ProjectConfig.APP_VERSION),
            ("appBuildNumber", ProjectConfig.APP_BUILDNUMBER),
            ("appBundleIdentifier", ProjectConfig.BUNDLE_IDENTIFIER),
            ("releaseBuild", true)
        );

    /// <summary>
    /// Members are written after "identifier" and "type" into the same dictionary, so a member with
    /// either name would replace that entry.
    /// </summary>
    private void Record(string type, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        if (!enabled)
            return;

        // These values are read at the time of the report, so a queued record keeps the player id
        // it was made with even if it is sent much later.
        var identifier = new Dictionary<string, object?>
        {
            ["timestamp"] = Timestamp,
            ["launchTime"] = launchTime,
            ["deviceId"] = DeviceIdentity.UniqueIdentifier,
            ["playerId"] = gameServices.GetPlayerId(),
        };
        var record = new Dictionary<string, object?> { ["identifier"] = identifier, ["type"] = type };
        foreach (var (name, value) in members)
            record[name] = value;
        // Serializing now fixes the record's content and gives the queue plain strings, which
        // SendBatches can join as they are.
        memento.analyticsMessages.Add(Json.Serialize(record));
    }

    private IEnumerator<Wait> SendRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(SEND_DELAY);
            // Both conditions are checked anew after each delay. The address is handed over as an
            // argument, so a remote change during a round applies from the next one.
            if (enabled && urlAnalytics != "")
                yield return Wait.For(SendBatches(memento.analyticsMessages, urlAnalytics));
        }
    }

    private static IEnumerator<Wait> SendBatches(List<string> queue, string url)
    {
        while (queue.Count > 0)
        {
            // The count is fixed before the wait because reports may lengthen the queue during the
            // call. With 23 records and none added, the batches hold 10, 10 and 3.
            int count = Math.Min(queue.Count, MAX_MESSAGES_IN_BATCH);
            // The queued strings are already JSON, so they are joined with commas into the "regs"
            // array; serializing them again would turn each object into a quoted string.
            var call = HttpCall.PostJson(url, $"{{\"regs\":[{string.Join(',', queue.Take(count))}]}}");
            yield return call.Done;
            if (call.Error != null)
            {
                Log.d("AnalyticsMardovi: error sending messages. {0}", call.Error);
                // Leaving here keeps the batch at the front of the queue, so order is preserved
                // for the next round.
                yield break;
            }
            // New records go to the end, so the first count entries are still exactly the ones
            // just sent.
            queue.RemoveRange(0, count);
        }
    }
}

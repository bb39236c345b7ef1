/*
 * Passes app reports to the registered drivers, one call per driver in the order of registration.
 * Some reports do more: gem flows also raise counters at the game services, and screens, achieved
 * levels and remote versions ask the app, through a callback, for its custom dimensions. The
 * tracking switch lives in a stored object that is loaded on first use. Ad results become ordinary
 * events, with a counter deciding whether a failure is reported. Remote values arrive as a path,
 * of which this class handles one step and passes the rest on.
 */
using System.Globalization;
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>Hands every report to each registered driver, in order, and keeps the player's tracking switch.</summary>
public sealed class Analytics(IGameServicesInternal gameServices, IGameMetrics gameMetrics, IPersistentStorage storage)
    : IAnalytics,
        IRemoteConfigReceiver
{
    private const string SAVE_KEY = "ANALYTICS";
    private const int SAVE_VERSION = 1;

    public sealed class Memento
    {
        public bool analyticsEnabled = true;
    }

    private readonly List<IAnalyticsDriver> drivers = [];
    private AnalyticsMardovi? analyticsMardovi;
    private CustomDimensionCallback? cdc;
    private Memento? m_Memento;
    private string latestScreenClass = "";
    private string latestScreenName = "";
    /// <summary>
    /// Raised by AdNetworkTryDisplay and lowered when an ad is shown or fails; AdNetworkFailed
    /// reports while it is above zero.
    /// </summary>
    private int adDisplayLock;

    /// <summary>
    /// Later reads return the same object, so a change made through it is seen by the next reader
    /// until LoadMementoFromStorage replaces it.
    /// </summary>
    public Memento memento => m_Memento ?? LoadMementoFromStorage();

    public Memento LoadMementoFromStorage() => m_Memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>
    /// Drivers must not be added or removed from inside a report, because List.ForEach throws once
    /// the list has changed under it.
    /// </summary>
    public void RegisterDriver(IAnalyticsDriver driver)
    {
        drivers.Add(driver);
        if (driver is AnalyticsMardovi own)
        {
            Log.d("Got analytics driver AnalyticsMardovi.");
            // The extra reference lets UpdateParamFromRemote reach this one driver, as its remote
            // settings are not part of the calls made to the whole list.
            analyticsMardovi = own;
        }
    }

    public void UnregisterDriver(IAnalyticsDriver driver) => drivers.Remove(driver);

    /// <summary>
    /// Gives "Main_Shop" for class "Main" and name "Shop", and a lone "_" before the first
    /// EnterScreen.
    /// </summary>
    public string GetScreen() => $"{latestScreenClass}_{latestScreenName}";

    public void EnterScreen(string screenClass, string screenName)
    {
        (latestScreenClass, latestScreenName) = (screenClass, screenName);
        drivers.ForEach(driver => driver.EnterScreen(screenClass, screenName));
        // The app is asked after the drivers have the new screen, so dimensions it sends in answer
        // arrive behind the screen report.
        SetCustomDimension(CustomDimensionTrigger.EnterScreen, null);
    }

    public void LevelStarted(int level) => drivers.ForEach(driver => driver.LevelStarted(level));

    public void LevelAchieved(int level, int score, bool isTutorial)
    {
        drivers.ForEach(driver => driver.LevelAchieved(level, score, isTutorial));
        SetCustomDimension(CustomDimensionTrigger.LevelAchieved, null);
    }

    public void LevelFailed(int level, int score) => drivers.ForEach(driver => driver.LevelFailed(level, score));

    public void SendEvent(
        string category,
        string? action = "",
        string? label = "",
        long value = 0,
        Dictionary<string, string>? extraParams = null
    ) => drivers.ForEach(driver => driver.SendEvent(category, action, label, value, extraParams));

    public void SinkVirtualResource(string gemType, float amount, string itemType, string itemId)
    {
        drivers.ForEach(driver => driver.SinkVirtualResource(gemType, amount, itemType, itemId));
        // Other currencies go to the drivers alone. The cast cuts the fraction off, so an amount
        // of 2.9 raises the counter by 2.
        if (gemType == Store.Gems)
            gameServices.EventIncrement(ProjectConfig.GAMESRV_EVENTID_GEMS_SINK, (int)amount);
    }

    public void SourceVirtualResource(string gemType, float amount, string itemType, string itemId)
    {
        drivers.ForEach(driver => driver.SourceVirtualResource(gemType, amount, itemType, itemId));
        if (gemType == Store.Gems)
            gameServices.EventIncrement(ProjectConfig.GAMESRV_EVENTID_GEMS_SOURCE, (int)amount);
    }

    /// <summary>Hears every line of the log, so it makes nothing of its own for each.</summary>
    public void LogError(string logString, string stackTrace, LogSeverity type)
    {
        // A lambda would capture the arguments and allocate on every log line, while foreach over
        // a List uses a struct enumerator.
        foreach (var driver in drivers)
            driver.LogError(logString, stackTrace, type);
    }

    public void SetUserEmail(string email) => drivers.ForEach(driver => driver.SetUserEmail(email));

    public void SetSampleRate(int sampleRate) => drivers.ForEach(driver => driver.SetSampleRate(sampleRate));

    public void SetLeftHanded(bool active) => drivers.ForEach(driver => driver.SetLeftHanded(active));

    public void AppPause(bool isPaused) => drivers.ForEach(driver => driver.AppPause(isPaused));

    public void SendQualityEvent(string eventName) => drivers.ForEach(driver => driver.SendQualityEvent(eventName));

    public void SetRemoteParamsVersion(int version)
    {
        drivers.ForEach(driver => driver.SetRemoteParamsVersion(version));
        SetCustomDimension(CustomDimensionTrigger.RemoteParamsVersion, version.ToString(CultureInfo.InvariantCulture));
    }

    public void SendCustomDimension(int custId, string custString, string value) =>
        drivers.ForEach(driver => driver.SendCustomDimension(custId, custString, value));

    public void SetCustomDimensionCallback(CustomDimensionCallback? callback)
    {
        cdc = callback;
        // The new callback runs at once, so the app can send its first values without waiting for
        // a screen or level; passing null removes the callback and this call does nothing.
        SetCustomDimension(CustomDimensionTrigger.Constructor, null);
    }

    public void SetCustomDimension(CustomDimensionTrigger trigger, string? data) =>
        cdc?.Invoke(trigger, gameMetrics, data);

    public bool IsTrackingEnabled => memento.analyticsEnabled;

    public void EnableTracking() => SetTracking(true);

    public void DisableTracking() => SetTracking(false);

    public void AdNetworkTryDisplay(string network) => adDisplayLock++;

    public void AdNetworkDisplayedAd(string network)
    {
        SendAdEvent("Shown", network);
        adDisplayLock--;
    }

    public void AdNetworkFailed(string network)
    {
        // The test uses the count from before the decrement: after a single AdNetworkTryDisplay it
        // is 1, so the failure is reported and the count returns to 0. If the ad was shown in
        // between, the count is already 0 and no failure is sent.
        if (adDisplayLock-- > 0)
            SendAdEvent("Failed", network);
    }

    public void AdNetworkNotReady(string network) => SendAdEvent("NotReady", network);

    public void AdNetworkClickedAd(string network) => SendAdEvent("Clicked", network);

    /// <summary>
    /// Here the label is the placement's name, where the other ad events carry the network's name.
    /// </summary>
    public void AdNetworkTotalFailure(string placement) => SendAdEvent("TotalFailure", placement);

    public bool UpdateParamFromRemote(string[] path, int idx, object? value)
    {
        // A path that ends before idx yields null here and falls to the default case, so it is
        // refused instead of throwing.
        switch (path.ElementAtOrDefault(idx))
        {
            case "sample_rate":
                SetSampleRate(RemoteValue.Int(value));
                return true;
            case "mardovi":
                // Passing idx + 1 leaves the driver just its own part of the path; until such a
                // driver is registered the answer is false.
                return analyticsMardovi?.UpdateParamFromRemote(path, idx + 1, value) ?? false;
            default:
                return false;
        }
    }

    private void SendAdEvent(string action, string label) => SendEvent("AdNetwork", action, label);

    private void SetTracking(bool enabled)
    {
        // Reading memento loads the stored switch first if needed, so the new value is not
        // overwritten by a later first load.
        memento.analyticsEnabled = enabled;
        drivers.ForEach(driver => driver.SetAnalyticsCollectionEnabled(enabled));
    }
}

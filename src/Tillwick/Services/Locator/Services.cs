/*
 * Holds the single Services instance and hands out its systems. GetInstance only creates the
 * object; Init has to follow with the platform object, and start-up then fills the fields that the
 * getters return. Storage is the exception, since it builds itself and gameServices on first use.
 * Work that spans frames, such as the connection check and the screenshot, runs as a routine on
 * Host.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

/// <summary>The service locator. Its getters answer once <see cref="FullInitReady"/> holds; the storage answers at any time.</summary>
public sealed partial class Services
{
    private const string APPVERSION_METADATA_KEY = "appVersion";

    private static readonly TimeSpan s_ProbeLimit = TimeSpan.FromSeconds(5);
    private static Services? instance;

    private IPlatformServices? platformServices;
    /// <summary>
    /// The null! on these fields only quiets the compiler: each is really null until start-up, or
    /// for this one the Storage getter, assigns it.
    /// </summary>
    private IGameServicesInternal gameServices = null!;
    private PersistentStorageGameServices? storage;
    private Store store = null!;
    private Analytics analytics = null!;
    private AdNetwork adNetwork = null!;
    private IMediaShare mediaShare = null!;
    private GameSettings gameSettings = null!;
    private I18NSupport i18nSupport = null!;
    private GameMetrics gameMetrics = null!;
    private IHardware hardware = null!;
    private INotifications notifications = null!;
    private IPermissions permissions = null!;
    private CampaignReceiver campaignReceiver = null!;

    static Services() => RemoteGameDesign.ProcessStaticParams(typeof(Services));

    private Services() { }

    /// <summary>
    /// False also means "not known yet" while checkingInternet is true.
    /// </summary>
    public static bool internetWorks { get; private set; }

    /// <summary>
    /// Starts true, and OnInternetStatus turns it false together with storing the probe's outcome.
    /// </summary>
    public static bool checkingInternet { get; private set; } = true;

    public RemoteGameDesignParamsHolder gdParams { get; } = new();

    public RemoteConfigData? remoteConfigData => RemoteConfigData.GetInstance();

    /// <summary>Where the install came from, when that is known.</summary>
    public string? TrafficSource { get; set; }

    /// <summary>
    /// The scene component that runs the routines. It throws before Init, so
    /// CheckInternetConnection and ShareScreenshot do too.
    /// </summary>
    private Component Host =>
        platformServices?.GetSceneScript()
        ?? throw new InvalidOperationException("The services have not been started.");

    private PersistentStorageGameServices Storage
    {
        get
        {
            // The game services come first because the storage is built on them. Both are kept, so
            // later reads return the same objects.
            gameServices ??= GetPlatformFactory().NewGameServices();
            return storage ??= new PersistentStorageGameServices(gameServices, new PersistentStoragePreferences());
        }
    }

    public static Services GetInstance() => instance ??= new Services();

    /// <summary>
    /// Passed to the store as a callback in InstantiateSystems; a key other than the app version
    /// gets null.
    /// </summary>
    public static object? GetMetadata(string key) => key == APPVERSION_METADATA_KEY ? ProjectConfig.APP_VERSION : null;

    public static void LoadScene(string name) => Stage.Load(name);

    public static SceneLoad LoadSceneAsync(string name) => Stage.LoadInBackground(name);

    public static string GetActiveSceneName() => Stage.Open.Name;

    public static void ReloadActiveScene() => LoadScene(GetActiveSceneName());

    public IPlatformFactory GetPlatformFactory() => _platformFactory;

    public IPersistentStorage GetPersistentStorage() => Storage;

    /// <summary>
    /// Like the other plain getters, returns the field as it is, so a call before
    /// InstantiateSystems gets null.
    /// </summary>
    public IStore GetStore() => store;

    public IAnalytics GetAnalytics() => analytics;

    /// <summary>
    /// Calls into gameServices, so unlike the plain getters it throws, rather than returning null,
    /// until Storage has been read once.
    /// </summary>
    public IGameServices GetGameServices() => gameServices.GetPublicInterface();

    public IAdNetwork GetAdNetwork() => adNetwork;

    public IMediaShare GetMediaShare() => mediaShare;

    public IGameSettings GetGameSettings() => gameSettings;

    public II18NSupport GetI18NSupport() => i18nSupport;

    public INotifications GetNotifications() => notifications;

    public CampaignReceiver GetCampaignReceiver() => campaignReceiver;

    public IGameMetrics GetGameMetrics() => gameMetrics;

    public IPermissions GetPermissions() => permissions;

    public IHardware GetHardware() => hardware;

    public void RegisterAnalyticsDriver(IAnalyticsDriver driver) => analytics.RegisterDriver(driver);

    public void UnregisterAnalyticsDriver(IAnalyticsDriver driver) => analytics.UnregisterDriver(driver);

    public bool GetAnalyticsEnabledState() => analytics.memento.analyticsEnabled;

    /// <summary>
    /// Goes through Storage, so it works before start-up has finished.
    /// </summary>
    public int GetAbVersion() => Storage.GetSavedABVersion();

    /// <summary>
    /// Versions are cumulative: with a saved version of 3, features 2 and 3 are active and 4 is
    /// not.
    /// </summary>
    public bool IsAbFeatureActive(int version) => GetAbVersion() >= version;

    public void SetNotifications() => notifications.InitNotifications();

    /// <summary>
    /// Does nothing before Init, and GetBackKeyAction then answers null, so the back key calls need
    /// no readiness check.
    /// </summary>
    public void SetBackKeyAction(Action? action) => platformServices?.SetBackKeyAction(action);

    public Action? GetBackKeyAction() => platformServices?.GetBackKeyAction();

    public void ResetBackKeyAction() => platformServices?.ResetBackKeyAction();

    /// <summary>Sets the action of the next press of the back key, and answers the one that it replaces.</summary>
    public Action? SwapBackKeyAction(Action? action)
    {
        // Read before the set, which would otherwise overwrite the action to be returned.
        var previous = GetBackKeyAction();
        SetBackKeyAction(action);
        return previous;
    }

    /// <summary>
    /// The outcome goes to the callback alone; internetWorks keeps its value.
    /// </summary>
    public void CheckInternetConnection(Action<bool> callback) => Host.StartRoutine(HasInternetConnection(callback));

    public void ShareScreenshot(Action postShare) => Host.StartRoutine(ShareNextFrame(postShare));

    public void ShareText(Action? postShare, string subject, string message)
    {
        Log.d("Share Text...");
        mediaShare.ShareText(subject, message);
        // Runs as soon as ShareText returns, with no word on whether the player went through with
        // sharing.
        postShare?.Invoke();
    }

    public void OnLongTick() => store.LongTick();

    /// <summary>Runs when the app loses the focus, is minimised or quits.</summary>
    public void OnMaybeClosing()
    {
        // Needs campaignReceiver from Init and the store from InstantiateSystems, so it must not
        // be called before both have run.
        campaignReceiver.OnMaybeClosing();
        Storage.SaveToCloud();
        store.SetupNotifications(notifications);
    }

    /// <summary>
    /// Reports whether the probe address answers. An error status such as 404 counts as offline,
    /// since HttpCall turns it into an Error. With no address configured, the deployment's
    /// onlineWithoutProbe decides.
    /// </summary>
    private static IEnumerator<Wait> HasInternetConnection(Action<bool> callback)
    {
        var deployment = DeploymentSettings.Current;
        var probe = deployment.probeUrl == "" ? null : HttpCall.Get(deployment.probeUrl, s_ProbeLimit);
        // Without a probe it still waits a frame, so the callback does not run in the same step as
        // the start of the check.
        yield return probe?.Done ?? Wait.NextFrame;
        callback(probe == null ? deployment.onlineWithoutProbe : probe.Error == null);
    }

    private IEnumerator<Wait> ShareNextFrame(Action postShare)
    {
        // The extra frame lets changes made by the caller reach the screen, and the end of the
        // frame is when the picture to capture is complete.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        Log.d("Share screenshot...");
        mediaShare.ShareImage(Graphics.Capture(), "");
        postShare();
    }
}

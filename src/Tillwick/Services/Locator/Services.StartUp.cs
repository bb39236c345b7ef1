/*
 * Starts the services in stages. Init stores the platform object and starts InitAsync, which
 * creates the systems, wires them to one another, runs LoadResources, probes the connection and
 * then sets AllInitReady. The flags turn true in a fixed order: InitDoneInstantiate, L10NReady,
 * InitDoneLoadResources, AllInitReady. Dynamic links and remote configuration come after the last
 * flag, so code waiting in WaitForInit is not held up by them.
 */
namespace MardoviUtils;

public sealed partial class Services
{
    private const float StepSeconds = 0.1f;
    private const float SettleSeconds = 1.1f;
    private const string SettingsResource = "settings";

    /// <summary>
    /// Chosen once, when the instance is built; changing the developer setting later does not swap
    /// the factory.
    /// </summary>
    private readonly IPlatformFactory _platformFactory = DeveloperSettings.Current.dummyPlatform
        ? new PlatformFactoryDummy()
        : new PlatformFactoryAndroid();

    /// <summary>
    /// The systems exist and are wired, but their saved state has not been loaded yet.
    /// </summary>
    public bool InitDoneInstantiate { get; private set; }

    public bool L10NReady { get; private set; }

    /// <summary>
    /// Set just before store.Init and adNetwork.Init, so code that those two call already sees it
    /// as true.
    /// </summary>
    public bool InitDoneLoadResources { get; private set; }

    /// <summary>Every service is usable; remote values may still be on their way.</summary>
    public bool AllInitReady { get; private set; }

    /// <summary>
    /// Answers false while there is no instance and does not create one, so it can be polled from
    /// the very first frame.
    /// </summary>
    public static bool FullInitReady() => instance?.InitReady() ?? false;

    public static Wait WaitForInit() => Wait.Until(FullInitReady);

    public bool InitReady() => platformServices != null && AllInitReady;

    public bool PlatformObjectAlreadyExists() => platformServices != null;

    public void Init(IPlatformServices platformObject)
    {
        // Must come first: both lines below read Host, which throws while platformServices is
        // null.
        platformServices = platformObject;
        campaignReceiver = new CampaignReceiver(Host);
        Host.StartRoutine(InitAsync(platformObject));
    }

    private static void LoadSoundBank()
    {
        // The pattern binds result only on failure. A missing bank costs a warning, and start-up
        // goes on.
        if (Audio.LoadBank("SoundBank") is not BankResult.Success and var result)
            Log.w("Failed to load sound bank! {0}", result);
    }

    /// <summary>
    /// Null after a failed check. Quit does not end this method, so the null travels through
    /// SetupAdNetwork to AdNetwork.Setup, which then skips its configurator.
    /// </summary>
    private static Dictionary<string, object?>? ReadSettings()
    {
        byte[]? data = SignedResource.Load(SettingsResource);
        // The check covers the bytes as stored, so it has to run before Decompress.
        if (
            !SignedResource.CheckResourceHash(
                data,
                SignedResource.Load(SettingsResource + SignedResource.IntegritySuffix)
            )
        )
        {
            Log.e("Hash failed for settings! Aborting game...");
            Application.Quit();
            return null;
        }

        using var reader = new StreamReader(Envelope.Decompress(data!));
        return Json.ParseObject(reader.ReadToEnd());
    }

    private static void OnInternetStatus(bool itWorks)
    {
        Log.i("/// ServicesInitializer: Internet Status: {0}", itWorks);
        (internetWorks, checkingInternet) = (itWorks, false);
    }

    // The work is spread over frames so that the start-up scene keeps moving.
    private IEnumerator<Wait> InitAsync(IPlatformServices platformObject)
    {
        yield return Wait.NextFrame;
        LoadSoundBank();
        yield return Wait.Seconds(StepSeconds);
        InstantiateSystems(platformObject);
        SetDefaultHandlers();
        InitDoneInstantiate = true;
        yield return Wait.Seconds(StepSeconds);
        yield return Wait.For(LoadResources());
        yield return Wait.Seconds(SettleSeconds);

        analytics.EnterScreen("Load", "Loading");
        // The probe gives up after s_ProbeLimit, so a dead connection delays AllInitReady by about
        // five seconds. Its outcome does not matter here: readiness follows either way.
        yield return Wait.For(HasInternetConnection(OnInternetStatus));
        AllInitReady = true;
        if (analytics.LoadMementoFromStorage().analyticsEnabled)
            analytics.EnableTracking();
        else
            analytics.DisableTracking();

        setupDynamicLinks();
        yield return Wait.For(setupRemoteConfig());
        // A search-ads install overwrites whatever TrafficSource held before.
        if (ComeFromSearchAds())
            TrafficSource = SearchAdsSource;
    }

    private void InstantiateSystems(IPlatformServices platformObject)
    {
        // Reading Storage also fills gameServices on first use. GetGameServices() and the
        // Analytics constructor below read that field directly, so Storage has to be read before
        // them.
        store = new Store(_platformFactory.NewStore(), Storage);
        gameMetrics = new GameMetrics(Storage, GetGameServices(), store);
        gameSettings = new GameSettings(Storage);
        i18nSupport = new I18NSupport(gameSettings);
        adNetwork = new AdNetwork(Storage);
        mediaShare = new MediaShare(_platformFactory.NewMediaShare());
        hardware = _platformFactory.NewHardware();
        notifications = _platformFactory.NewNotifications();
        permissions = _platformFactory.NewPermissions();

        analytics = new Analytics(gameServices, gameMetrics, Storage);
        analytics.RegisterDriver(gameMetrics);
        analytics.RegisterDriver(new AnalyticsCloud(_platformFactory.NewCloudServices()));
        // Subscribed only once analytics exists, because HandleLog uses it without a null check.
        EngineLog.Logged += HandleLog;

        // These links form cycles that constructors cannot close: the store needs analytics,
        // analytics needs gameMetrics, and gameMetrics needs the store. Hence the setters, after
        // everything is built.
        platformObject.SetAdNetwork(adNetwork);
        platformObject.SetAnalytics(analytics);
        store.RegisterAdditionalMetadata(APPVERSION_METADATA_KEY, GetMetadata);
        store.SetAnalytics(analytics);
        store.SetPlatformServices(platformObject);
        adNetwork.SetAnalytics(analytics);
        adNetwork.SetStore(store);
        Storage.SetGameMetrics(gameMetrics);
        Storage.SetGameSettings(gameSettings);
    }

    private IEnumerator<Wait> LoadResources()
    {
        // Loads the saved placements and applies the settings; adNetwork.Init at the end loops
        // over the result, so the two cannot trade places.
        SetupAdNetwork();
        store.Setup(ignoreStorage: false);
        yield return Wait.Seconds(StepSeconds);
        gameMetrics.LoadStateFromStorage();
        gameSettings.LoadFromStorage();
        yield return Wait.NextFrame;
        i18nSupport.Init();
        i18nSupport.LoadL10NTable(null);
        L10NReady = true;
        yield return Wait.NextFrame;
        LoadGameDesign();
        yield return Wait.Seconds(StepSeconds);
        InitDoneLoadResources = true;
        store.Init();
        adNetwork.Init();
    }

    private static void LoadGameDesign()
    {
        // Defaults first, stored state second; the other way round, the defaults would be loaded
        // over the stored values.
        RemoteGameDesignParamsHolder.LoadDefaultValuesFromResource();
        RemoteGameDesignParamsHolder.LoadStateFromStorage();
    }

    private void SetupAdNetwork() =>
        adNetwork.Setup(ReadSettings()?.GetValueOrDefault("adnetwork") as Dictionary<string, object?>);

    private void HandleLog(LogEntry entry)
    {
        if (!Application.IsDeveloper)
            analytics.LogError(entry.Text, entry.Stack, entry.Severity);
    }
}

/*
 * Keeps the ad placements and their drivers, and picks who shows an ad. Setup loads the saved
 * placements and applies the settings, then Init prepares the drivers and every placement on each
 * of them. RequestAd checks the placement and lets FindAd choose a driver; the AdHolder it returns
 * starts the ad when its Show is called. A reward given to SetReward waits until CollectReward
 * grants it through the store.
 */
namespace MardoviUtils;

/// <summary>Paces the ad placements, finds a driver with an ad ready, and grants the reward of a watched video.</summary>
public sealed class AdNetwork(IPersistentStorage storage) : IAdNetwork, IRemoteConfigReceiver
{
    private const string SAVE_KEY = "PLACEMENTS";
    private const int SAVE_VERSION = 4;

    /// <summary>
    /// The saved state, stored under SAVE_KEY with SAVE_VERSION.
    /// </summary>
    public sealed class Memento
    {
        public SerializableDictionary<string, AdPlacement> placements = [];
        public GameplayTime lastAdShown = new();
    }

    /// <summary>
    /// Keyed by the driver's own name, which the network names in a placement's preferences have to
    /// match.
    /// </summary>
    private readonly Dictionary<string, IAdNetworkDriver> drivers = [];
    private Memento memento = new();
    private Analytics? analytics;
    private Store? store;
    /// <summary>
    /// Null when there is nothing to collect.
    /// </summary>
    private IAdReward? activeReward;
    private string networkReward = "";
    private int minAdIntervalTime = 60;
    private bool adsDisableInterstitial;

    public void SetAnalytics(Analytics value) => analytics = value;

    public void SetStore(Store value) => store = value;

    public void SetMinAdIntervalTime(int secs) => minAdIntervalTime = secs;

    /// <summary>
    /// Add throws when a driver of the same name is already registered.
    /// </summary>
    public void RegisterDriver(IAdNetworkDriver driver) => drivers.Add(driver.GetName(), driver);

    public void Setup(Dictionary<string, object?>? settings)
    {
        // Has to precede the configurator: loading replaces memento, so placements added earlier
        // would be lost.
        memento = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
        if (settings != null)
            new AdNetworkConfigurator(this).Setup(settings);
    }

    public void Init()
    {
        foreach (var driver in drivers.Values)
            driver.Init();

        // Runs after the drivers' own Init. Three placements and two drivers make six InitOn
        // calls.
        foreach (var placement in memento.placements.Values)
        {
            foreach (var driver in drivers.Values)
                placement.InitOn(driver);
        }
        DumpToDebugLog();
    }

    /// <summary>
    /// Replaces the placements and the ad timer together; the drivers and a pending reward stay.
    /// </summary>
    public void ResetAll() => memento = storage.RegisterNew<Memento>(SAVE_KEY, SAVE_VERSION);

    /// <summary>
    /// Returns the stored placement when there is one, so its saved state survives; otherwise adds
    /// a new one to the memento.
    /// </summary>
    public AdPlacement NewPlacement(string name) =>
        memento.placements.TryGetValue(name, out var stored)
            ? stored
            : memento.placements[name] = new AdPlacement(name);

    public AdPlacement? GetPlacement(string placementName)
    {
        if (!memento.placements.TryGetValue(placementName, out var placement))
            Log.e("AdNetwork placement {0} not found!", placementName);
        return placement;
    }

    /// <summary>
    /// Never returns null: a refusal gives an empty AdHolder whose WillShow is false. Placements
    /// that are not rewarded are refused even before their pacing is asked.
    /// </summary>
    public IAdHolder RequestAd(string placementName)
    {
        Log.d("Requested ad on placement {0}", placementName);
        var placement = GetPlacement(placementName);
        if (placement == null)
            Log.w("Null when requesting placement {0}", placementName);
        else if (!placement.IsRewarded)
            Log.d("Ignoring placement {0}... regular ads disabled.", placementName);
        else if (!placement.ShouldShowAd())
            Log.d("Placement {0} will not display ad at this time.", placementName);
        else
            return FindAd(placement);
        return new AdHolder();
    }

    /// <summary>
    /// Holds one reward only; a second call before CollectReward replaces the first.
    /// </summary>
    public void SetReward(IAdReward reward, string network) => (activeReward, networkReward) = (reward, network);

    /// <summary>Grants the pending reward, once.</summary>
    public bool CollectReward(out string sku)
    {
        sku = "";
        // Without a store the reward stays pending, so a later call can still grant it.
        if (activeReward == null || store == null)
            return false;

        activeReward.InformReward(store, networkReward);
        sku = activeReward.getSku();
        // Cleared last, because the two lines above still use it. The next call then returns false
        // and grants nothing.
        activeReward = null;
        return true;
    }

    /// <summary>
    /// Matches the path from idx on. For ["ads", "placement", "video", "cap"] and idx 1, the name
    /// is "video" and the placement continues at index 3, "cap". An unknown placement or setting
    /// answers false.
    /// </summary>
    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] switch
        {
            ["placement", var name, ..] => memento.placements.TryGetValue(name, out var placement)
                && placement.UpdateParamFromRemote(path, idx + 2, value),
            ["min_ad_interval"] => RemoteValue.Take(value, out minAdIntervalTime),
            ["disable_interstitial"] => RemoteValue.Take(value, out adsDisableInterstitial),
            _ => false,
        };

    private AdHolder FindAd(AdPlacement placement)
    {
        // Tried in the placement's own order, and the first network that passes wins.
        foreach (var preference in placement.GetNetworks())
        {
            Log.d("will try showing ad from network {0}", preference.GetName());
            // The driver is looked up first, so an unknown network is logged even when its
            // preference is disabled.
            if (
                GetNetworkDriver(preference.GetName()) is { } driver
                && preference.IsEnabled()
                && placement.IsReadyOn(driver)
            )
            {
                // The timer restarts when the ad is handed out, not when Show is called.
                memento.lastAdShown.ResetTimer();
                return new AdHolder(driver, placement, this, analytics);
            }
        }

        Log.d("Unable to display ad placement={0}", placement.GetName());
        // Reached only when none of the networks could serve; a single network's miss is not
        // reported.
        analytics?.AdNetworkTotalFailure(placement.GetName());
        return new AdHolder();
    }

    private IAdNetworkDriver? GetNetworkDriver(string network)
    {
        if (!drivers.TryGetValue(network, out var driver))
            Log.e("Driver for ad network {0} unkown!", network);
        return driver;
    }

    private void DumpToDebugLog()
    {
        const string Rule = "******* ******* ******* ******* ******* ******* ******* ******* ******* *******";
        Log.t(Rule);
        Log.t("******* Placements");
        foreach (var entry in memento.placements)
        {
            // Binds to the object overload of Log.t, so the entry is printed as a value and not
            // read as a format.
            Log.t(entry);
            foreach (var preference in entry.Value.GetNetworks())
                Log.t(preference);
        }
        Log.t(Rule);
    }
}

/*
 * Fetches the remote configuration and spreads its values over the services. The setupRemoteConfig
 * routine sets defaults, waits for the fetch and calls FetchComplete, which applies values only on
 * success. Entries of the "params" table are named by slash-separated paths: UpdateParamFromRemote
 * handles the first piece itself or passes the path on to the service it names. Experiments are
 * drawn last, and then the received event is raised.
 */
namespace MardoviUtils;

public sealed partial class Services : IRemoteConfigReceiver
{
    /// <summary>Raised after a successful fetch, once all remote values have been applied.</summary>
    public static Action? OnReceivedDataFromRemoteConfig;

    /// <summary>
    /// Says only that the fetch is over; code that needs the values should use
    /// OnReceivedDataFromRemoteConfig, which is raised on success alone.
    /// </summary>
    private bool fetchedRemoteConfigCompleted;

    public static void OnUpdateFromRemoteConfig() => Log.d("Got a new RemoteConfig container!");

    /// <summary>Whether the fetch has ended, whatever its outcome.</summary>
    public bool FetchedRemoteConfig() => fetchedRemoteConfigCompleted;

    public void ProcessRemoteValues(Dictionary<string, object?> container)
    {
        foreach (var (name, value) in container)
        {
            // The try sits inside the loop so that a value of the wrong shape costs only its own
            // entry. Other kinds of exception still end the loop.
            try
            {
                if (!UpdateParamFromRemote(name.Split('/'), 0, value))
                    Log.w("Invalid remote param {0}", name);
            }
            catch (Exception error) when (RemoteValue.IsWrongShape(error))
            {
                Log.w("Invalid remote param {0}: {1}", name, error.Message);
            }
        }
    }

    public bool UpdateParamFromRemote(string[] path, int idx, object? value)
    {
        if (path[idx] == "version")
        {
            analytics.SetRemoteParamsVersion(RemoteValue.Int(value));
            return true;
        }

        // "store/x" goes to the store with the index at 1, pointing at "x". An unknown first piece
        // gives false, which the caller logs, while "store_url_ios" is accepted without being
        // used, so it causes no warning.
        return path[idx] switch
        {
            "min_build_number" => RemoteValue.Take(value, out minBuildNumber),
            "store_url_android" => RemoteValue.Take(value, out androidStoreURL),
            "store_url_ios" => true,
            var name => Receiver(name)?.UpdateParamFromRemote(path, idx + 1, value) ?? false,
        };
    }

    private static void Report(string progress) => EngineLog.Info("RemoteConfig->FetchComplete: " + progress);

    private IRemoteConfigReceiver? Receiver(string name) =>
        name switch
        {
            "gdparams" => gdParams,
            "store" => store,
            "adnetwork" => adNetwork,
            "analytics" => analytics,
            "game_metrics" => gameMetrics,
            _ => null,
        };

    private IEnumerator<Wait> setupRemoteConfig()
    {
        EngineLog.Info("Remote Config setup");
        // Defaults go in before the fetch, so they are in place even if it fails.
        RemoteConfigService.SetDefaults(remoteConfigData?.SetDefaults() ?? []);
        EngineLog.Info("Remote Config defaults");
        DebugHUD.remoteState = "fetching";
        yield return Wait.For(RemoteConfigService.Fetch());
        FetchComplete();
    }

    private void FetchComplete()
    {
        bool fetched = RemoteConfigService.LastFetchStatus == RemoteConfigService.FetchStatus.Success;
        fetchedRemoteConfigCompleted = true;
        Report(fetched ? "Fetch completed successfully!" : "Fetch encountered an error.");
        Report(fetched ? "Success" : "Failure");
        if (fetched)
            ApplyFetchedValues();
        Report("finished!");
    }

    private void ApplyFetchedValues()
    {
        // Activation comes first, since the reads that follow need the fetched values.
        RemoteConfigService.Activate();
        remoteConfigData?.SetRemoteConfigValues();
        DebugHUD.remoteState = "fetched";

        string table = RemoteConfigService.GetValue("params");
        // An empty table is normal and passes silently; only text that is not a JSON object is
        // warned about.
        if (Json.ParseObject(table) is { } values)
            ProcessRemoteValues(values);
        else if (table != "")
            Log.w("The remote \"params\" are not a JSON object.");

        string experiments = RemoteConfigService.GetValue("experiments");
        Report("experiments: " + experiments);
        // Runs after SetRemoteConfigValues so that a drawn variant has the last word on its field.
        // An install with no invited campaign takes the "organic" experiments.
        if (remoteConfigData is { } config)
            Experiments.ProcessExperiments(experiments, campaignReceiver.GetInvitedCampaignName() ?? "organic", config);
        OnReceivedDataFromRemoteConfig.RaiseSafely();
    }
}

/*
 * Carries out the restart, reset, pause and cloud-save steps that touch several services at once.
 * The game plugs in its own handlers for restart, pause, resume and cloud conflicts;
 * SetDefaultHandlers supplies the first three, and without a conflict handler the cloud copy wins.
 * A cloud save enters through LoadGameStateFromCloud and, once a conflict is resolved for the
 * remote side, ends in ReloadGameState. There the services are reset before their state is read
 * back, and the restart comes last.
 */
using Tillwick.App.Config;

namespace MardoviUtils;

public sealed partial class Services
{
    private const string ForceResetParam = "cls_Services_forceReset";

    [GameDesignParam("DEBUG", Help = "Wipes all saved data at the next restart of the game.")]
    private static bool forceReset;

    private readonly bool forceDisableCloud = ProjectConfig.FORCE_DISABLE_CLOUD;
    private Action? restartGame;
    private Action? pauseGame;
    private Action? resumeGame;
    private Action<
        SerializableDictionary<string, object>,
        SerializableDictionary<string, object>?
    >? resolveCloudConflict;
    /// <summary>
    /// The time scale from before the pause, which the default resume handler puts back.
    /// </summary>
    private float currentTimeScale = 1f;
    private DateTime pauseTime;
    private int minBuildNumber;
    private string androidStoreURL = ProjectConfig.ANDROID_STORE_URL;

    public static void ResetGameDesignParam(string name)
    {
        RemoteGameDesignParamsHolder.ResetValue(name);
        RemoteGameDesignParamsHolder.SaveStateToPrefs();
    }

    public void SetRestartGame(Action handler) => restartGame = handler;

    public void SetPauseGame(Action handler) => pauseGame = handler;

    public void SetResumeGame(Action handler) => resumeGame = handler;

    /// <summary>The handler sees the local and the remote metadata, and later calls one of the three resolutions.</summary>
    public void SetResolveCloudConflict(
        Action<SerializableDictionary<string, object>, SerializableDictionary<string, object>?> handler
    ) => resolveCloudConflict = handler;

    public void PauseGame() => pauseGame?.Invoke();

    public void ResumeGame() => resumeGame?.Invoke();

    public void RestartGame()
    {
        // The notice goes out before a forced wipe, so its subscribers still find the old data;
        // the restart handler then runs on whatever is left.
        platformServices?.SendGameWillRestart();
        CheckResetAll();
        restartGame?.Invoke();
    }

    public void LoadGameStateFromCloud(long playTime, string data)
    {
        if (forceDisableCloud || !gameSettings.GetBool(GameSettings.KEY_CLOUDSAVE, true))
        {
            Log.d("Cloud save disabled, ignoring cloud save game...");
            return;
        }
        // False from storage ends the matter: no conflict is raised and nothing is reloaded.
        if (!Storage.LoadFromCloud(playTime, data))
            return;

        // With a handler set, nothing more happens until it calls one of the CloudConflictResolve
        // methods.
        if (resolveCloudConflict == null)
            CloudConflictResolveRemote();
        else
            resolveCloudConflict(Storage.LocalMetadata, Storage.RemoteMetadata);
    }

    public void CloudConflictResolveRemote()
    {
        // Storage must settle on the remote copy before the reload reads from it. The other two
        // resolutions only tell storage and do not reload or restart.
        Storage.ConflictResolveRemote();
        ReloadGameState(ignoreStorage: false);
    }

    public void CloudConflictResolveLocal() => Storage.ConflictResolveLocal();

    public void CloudConflictResolveDisable() => Storage.ConflictResolveDisable();

    public void CloudGameStateNotFound() => Storage.CloudDataNotFound();

    public bool RestartingCloudSave() => storage?.restartingCloudSave ?? false;

    public void ReloadGameState(bool ignoreStorage)
    {
        // The reset has to come before the loads, or it would clear the metrics just read. The
        // ignoreStorage flag goes only to the store's setup; metrics and settings are read from
        // storage either way.
        ResetServices(ignoreStorage);
        gameMetrics.LoadStateFromStorage();
        gameSettings.LoadFromStorage();
        restartGame?.Invoke();
    }

    public void ResetGameState()
    {
        ReloadGameState(ignoreStorage: true);
        Storage.restartingCloudSave = true;
        Storage.SaveToCloud();
    }

    public void GameServicesAccountChange()
    {
        // The player is checked before the cloud state is requested, so data of a previous player
        // is reloaded first.
        if (!Storage.CheckPlayerId())
        {
            Log.d("Resetting data after detecting player id change.");
            Storage.ReloadData();
        }
        gameServices.LoadGameStateAsync();
        GetGameServices().SubmitScore(gameMetrics.GetMaxScoreAchieved());
    }

    /// <summary>Deletes every record, the farm's save slots included.</summary>
    public void ResetAll()
    {
        Log.d("********* RESET ALL *************");
        Storage.DeleteAll();
        // Registered after the deletion, which would otherwise take the key with it.
        Storage.RegisterABKey();
        // Clears the request for a wipe and saves that, so the next start does not wipe again.
        ResetGameDesignParam(ForceResetParam);
        ResetServices(ignoreStorage: false);
        gameSettings.LoadFromStorage();
        RemoteGameDesignParamsHolder.LoadStateFromStorage();
        OnUpdateFromRemoteConfig();
        gameServices.DeleteGameState();
        Log.d("******* RESET ALL DONE !!! *******");
    }

    public void CheckBuildNumber()
    {
        Log.d("Checking game build {0} >= {1}", ProjectConfig.APP_BUILDNUMBER, minBuildNumber);
        // With a minimum of 120, build 119 is sent to the update scene and build 120 plays on. The
        // minimum is 0 until "min_build_number" arrives, which lets ordinary builds through.
        if (minBuildNumber > ProjectConfig.APP_BUILDNUMBER)
            LoadScene("NeedUpdate");
    }

    public void OpenStoreForUpdate() => HttpCall.OpenInBrowser(androidStoreURL);

    public void ApplicationPause()
    {
        pauseTime = TimeKeeper.LocalNow;
        Log.d("PAUSE: {0}", pauseTime);
    }

    public void ApplicationResume() =>
        Log.d(
            "RESUME: now is {0}, paused at {1}, application paused for {2} secs",
            TimeKeeper.LocalNow,
            pauseTime,
            (TimeKeeper.LocalNow - pauseTime).TotalSeconds
        );

    private void CheckResetAll()
    {
        if (forceReset)
            ResetAll();
        // Cleared after use, so later restarts in the same session keep their data.
        forceReset = false;
    }

    private void ResetServices(bool ignoreStorage)
    {
        // The store is emptied, set up and then started, in that order; the ad network likewise is
        // set up again only after its reset.
        store.ResetAll();
        store.Setup(ignoreStorage);
        store.Init();
        adNetwork.ResetAll();
        SetupAdNetwork();
        gameMetrics.ResetAll();
    }

    private void SetDefaultHandlers()
    {
        restartGame = ReloadActiveScene;
        // The right side of the tuple is read before either assignment, so the old scale is kept
        // before time stops: 1.5 is stored, the clock goes to 0, and resuming restores 1.5.
        pauseGame = () =>
        {
            Audio.Suspend(fully: false);
            Audio.ListenerPaused = true;
            (currentTimeScale, Time.Scale) = (Time.Scale, 0f);
        };
        resumeGame = () =>
        {
            Audio.WakeUp();
            Audio.ListenerPaused = false;
            Time.Scale = currentTimeScale;
        };
    }
}

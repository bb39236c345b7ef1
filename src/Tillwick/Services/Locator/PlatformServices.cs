using Tillwick.App.Notifications;

namespace MardoviUtils;

/// <summary>Starts the service library, runs the back key, and tells the library when the app may be closing.</summary>
public sealed partial class PlatformServices : Component, IPlatformServices
{
    private const int ShortestLongTick = 60;
    private const int LongTickLimit = 70;

    public static Action? OnApplicationResume;

    private AdNetwork? adNetwork;
    private Analytics? analytics;
    private Action? backAction;

    private static Services Locator => Services.GetInstance();

    /// <summary>Sends a message as the native side does: by name, with one text.</summary>
    public static void Deliver(string message, string text) =>
        Stage.Find(nameof(PlatformServices))?.Send(message, text);

    public Component GetSceneScript() => this;

    public void SetAdNetwork(AdNetwork value) => adNetwork = value;

    public void SetAnalytics(Analytics value) => analytics = value;

    public Action? GetBackKeyAction() => backAction;

    public void SetBackKeyAction(Action? action)
    {
        backAction = action;
        if (Locator.InitDoneInstantiate)
            Locator.GetHardware().EnableExitSystemDialog(action == null);
    }

    public void ResetBackKeyAction() => SetBackKeyAction(null);

    protected override void OnWake()
    {
        if (Locator.PlatformObjectAlreadyExists())
        {
            SceneObject.DestroyNow();
            return;
        }

        SceneObject.KeepAcrossScenes();
        Locator.Init(this);
        StartRoutine(RunWhenReady());
    }

    protected override void OnUpdate()
    {
        if (!Services.FullInitReady() || !Devices.Keyboard[Key.Escape].WasPressed)
            return;

        if (backAction is not { } action)
        {
            EngineLog.Info("System exit app dialog.");
            return;
        }

        // An action that wants the next press too has to set itself again.
        ResetBackKeyAction();
        action();
    }

    protected override void OnQuit()
    {
        if (Services.FullInitReady())
            Locator.OnMaybeClosing();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!Services.FullInitReady())
            return;

        analytics?.AppPause(isPaused);
        SetAway(isPaused);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!Services.FullInitReady())
            return;

        // Leaving, the pause is noted before the sound stops and the game is saved; coming back, the sound wakes first.
        if (hasFocus)
        {
            SetAway(false);
            ApplicationResume();
        }
        else
        {
            Locator.ApplicationPause();
            SetAway(true);
        }
    }

    private static void ApplicationResume()
    {
        Locator.ApplicationResume();
        EngineLog.Info("OnApplicationResume");
        OnApplicationResume?.Invoke();
    }

    private static void SetAway(bool away)
    {
        if (away)
        {
            Audio.Suspend();
            Locator.OnMaybeClosing();
        }
        else
        {
            Audio.WakeUp();
        }
    }

    private static IEnumerator<Wait> RunWhenReady()
    {
        yield return Wait.Until(Services.FullInitReady);
        Telemetry.GetInstance();
        while (true)
        {
            Locator.OnLongTick();
            yield return Wait.Seconds(Rng.Range(ShortestLongTick, LongTickLimit));
        }
    }
}

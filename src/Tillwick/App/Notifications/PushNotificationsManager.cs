/*
 * Waits for the services, clears the game timer notifications, then starts cloud messaging and the
 * notification service. The same clearing runs again on loss of focus and on quitting. From the
 * first ready scene on, each update copies the id of the last received push message into the
 * stored memento.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.App.Notifications;

/// <summary>Starts the notification services, takes each push message once, and clears stale reminders.</summary>
public sealed class PushNotificationsManager : Singleton<PushNotificationsManager>
{
    private const string SAVE_KEY = "PUSH_NOTIFICATION_MANAGER";
    private const int SAVE_VERSION = 0;

    public sealed class Memento
    {
        public bool permissionAsked;
        public string lastNotifId = "";
    }

    /// <summary>
    /// Holds back the clearing on loss of focus only; quitting still clears.
    /// </summary>
    public bool disableFocusClearing;

    private bool sceneIsReady;

    public CloudMessaging? messaging { get; private set; }

    /// <summary>
    /// Loaded from storage on first use and then kept, so all callers share and change one object.
    /// </summary>
    public Memento memento =>
        field ??= Services.GetInstance().GetPersistentStorage().LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);

    public static void SetupNotifications()
    {
        // Focus can be lost or the app closed before the services are up, and there is then
        // nothing to call.
        if (Services.FullInitReady())
            Services.GetInstance().GetStore().CleanGameTimersNotifications();
    }

    public void InitNotifications()
    {
        messaging = new CloudMessaging();
        messaging.Init();
        Services.GetInstance().SetNotifications();
        memento.permissionAsked = true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Only the surviving instance listens for scenes.
        if (!IsInstance)
            return;

        SceneObject.KeepAcrossScenes();
        EventDispatcher.OnEndLoadingScene += OnEndLoadingScene;
    }

    protected override void OnStart() => StartRoutine(InitWhenReady());

    protected override void OnUpdate()
    {
        if (sceneIsReady && PushNotificationService.GetLastNotificationRecived() is { } last)
            memento.lastNotifId = last.notificationId;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && !disableFocusClearing)
            SetupNotifications();
    }

    protected override void OnQuit() => SetupNotifications();

    protected override void OnDestroy()
    {
        EventDispatcher.OnEndLoadingScene -= OnEndLoadingScene;
        base.OnDestroy();
    }

    private IEnumerator<Wait> InitWhenReady()
    {
        // Both calls below use the services, so neither may run before this wait ends.
        yield return Services.WaitForInit();
        SetupNotifications();
        InitNotifications();
    }

    /// <summary>
    /// The |= makes this a latch: once a scene outside these three has loaded, a later LOADING does
    /// not turn it off.
    /// </summary>
    private void OnEndLoadingScene(ScenesManager.Scenes scene) =>
        sceneIsReady |=
            scene
                is not (
                    ScenesManager.Scenes.INITIALIZATION
                    or ScenesManager.Scenes.LOADING
                    or ScenesManager.Scenes.INTRO_SCENE
                );
}

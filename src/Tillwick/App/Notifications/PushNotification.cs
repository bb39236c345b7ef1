namespace Tillwick.App.Notifications;

/// <summary>A kind of local notification, owned by the app's notifications manager.</summary>
public abstract class PushNotification(PushNotificationsManager pushNotificationsManager)
{
    public PushNotificationsManager pushNotificationsManager { get; } = pushNotificationsManager;

    public abstract void Start();

    public abstract void Destroy();

    public abstract void SetupNotification();
}

namespace Tillwick.App.Notifications;

/// <summary>The notification kind of the notifications test scene: it schedules nothing of its own.</summary>
public sealed class TestNotification(PushNotificationsManager manager) : PushNotification(manager)
{
    public override void Start() { }

    public override void Destroy() { }

    public override void SetupNotification() { }
}

using MardoviUtils;
using Tillwick.App.Notifications;

namespace Tillwick.App.TestScenes;

/// <summary>
/// Makes one local notification of the test kind, with the notifications kept when the app loses focus, so that a
/// reminder can be watched while the app is in the background.
/// </summary>
public sealed class NotificationsTest : Component
{
    public TestNotification? notification;

    protected override void OnEnable()
    {
        if (PushNotificationsManager.GetInstance() is not { } manager)
        {
            Log.w("The notifications test found no notifications manager.");
            Enabled = false;
            return;
        }
        manager.disableFocusClearing = true;
        notification = new TestNotification(manager);
        notification.SetupNotification();
        Enabled = false;
    }
}

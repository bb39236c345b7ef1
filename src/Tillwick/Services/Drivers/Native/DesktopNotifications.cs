/*
 * Answers the calls that NotificationsAndroid makes by method name through NativeObject, so names
 * and parameter lists must match those calls. Nothing is queued: a notification is logged at once,
 * with its delay as part of the text.
 */
namespace MardoviUtils;

/// <summary>The desktop behind the native notifications class, which only logs them.</summary>
internal sealed class DesktopNotifications
{
    public void ScheduleLocalNotification(int secondsFromNow, string title, string text, int requestCode) =>
        Log.i("Notification {0} in {1} s: {2}: {3}", requestCode, secondsFromNow, title, text);

    public void CleanScheduledNotifications() => Log.d("The scheduled notifications are cancelled.");

    public bool IsNotificationsEnabled() => true;

    public void OpenApplicationSettings(string title, string message, string yes, string no) =>
        Log.i("{0}: {1} ({2} / {3})", title, message, yes, no);
}

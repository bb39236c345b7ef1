/*
 * Hands notification requests to the native Notifications object by method name; on the desktop
 * that is DesktopNotifications, which logs them.
 */
namespace MardoviUtils;

/// <summary>The notifications driver over the native bridge.</summary>
public sealed class NotificationsAndroid : INotifications
{
    private NativeObject javaObj = new("Notifications");

    /// <summary>
    /// Replaces the native object with a new one; the field is already filled at construction, so
    /// the other methods work before this call too.
    /// </summary>
    public void InitNotifications() => javaObj = new NativeObject("Notifications");

    public void ScheduleLocalNotification(int secondsFromNow, string title, string text, int requestCode) =>
        javaObj.Call("ScheduleLocalNotification", secondsFromNow, title, text, requestCode);

    public void CleanScheduledNotifications() => javaObj.Call("CleanScheduledNotifications");

    public bool IsNotificationsEnabled() => javaObj.Call<bool>("IsNotificationsEnabled");

    public void OpenApplicationSettings(string title, string message, string yes, string no) =>
        javaObj.Call("OpenApplicationSettings", title, message, yes, no);
}

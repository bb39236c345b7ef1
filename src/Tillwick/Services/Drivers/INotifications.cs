namespace MardoviUtils;

/// <summary>Notifications that the device shows while the app is closed.</summary>
public interface INotifications
{
    void InitNotifications();

    void ScheduleLocalNotification(int secondsFromNow, string title, string text, int requestCode);

    void CleanScheduledNotifications();

    bool IsNotificationsEnabled();

    void OpenApplicationSettings(string title, string message, string yes, string no);
}

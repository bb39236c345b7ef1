namespace MardoviUtils;

/// <summary>A reminder to schedule whenever the app may be closing.</summary>
public sealed record TimerNotification(string? title, string notificationText, int notificationDelay = -1)
{
    public int SecondsTillNotification() => Math.Max(notificationDelay, 0);
}

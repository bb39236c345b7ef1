namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The named events that have happened during the running cutscene.</summary>
public static class TimelineEventTracker
{
    private static readonly HashSet<string> eventsReceived = [];

    public static void ReportEvent(string eventID) => eventsReceived.Add(eventID);

    public static bool CheckEvent(string eventID) => eventsReceived.Contains(eventID);

    public static void ClearEvents() => eventsReceived.Clear();
}

namespace Tillwick.Engine.Loop;

/// <summary>
/// Ends each component's doze when its game time is up, or before the deltas of the frames it passed over drop out of
/// <see cref="Time.RecentDeltas"/>. A doze that ended early leaves its entries behind, known by their old ticket.
/// </summary>
internal static class Dozes
{
    // Entries left behind are dropped in one sweep once they outnumber the live ones by this much.
    private const int StaleAllowance = 4;
    private const int StaleFloor = 256;

    private static readonly PriorityQueue<Entry, double> s_ByTime = new();
    private static readonly Queue<Entry> s_ByFrame = new();
    private static readonly List<(Entry Entry, double Due)> s_KeptByTime = [];
    private static readonly List<Entry> s_KeptByFrame = [];
    private static int s_LastTicket;
    private static int s_Live;

    public static int Begin(Component component, float seconds, int firstFrame)
    {
        if (Math.Max(s_ByTime.Count, s_ByFrame.Count) > StaleAllowance * s_Live + StaleFloor)
            DropStale();

        // A length that is not a number would sort first and hold up every doze behind it; it lasts as long as may be.
        var entry = new Entry(component, ++s_LastTicket, firstFrame);
        s_ByTime.Enqueue(
            entry,
            float.IsNaN(seconds) ? double.PositiveInfinity : Time.Precise(realTime: false) + seconds
        );
        s_ByFrame.Enqueue(entry);
        s_Live++;
        return entry.Ticket;
    }

    public static void Ended() => s_Live--;

    /// <summary>Ends the dozes that are due in this frame, before its update reaches anyone.</summary>
    public static void EndDue()
    {
        double now = Time.Precise(realTime: false);
        while (s_ByTime.TryPeek(out var entry, out double due) && due <= now)
        {
            s_ByTime.Dequeue();
            entry.EndIfLive();
        }

        // Dozes begin in the order of their first frames. Those whose first would not be kept in the next frame end now.
        while (s_ByFrame.TryPeek(out var entry) && entry.FirstFrame <= Time.Frame - Time.DeltaHistory + 1)
        {
            s_ByFrame.Dequeue();
            entry.EndIfLive();
        }
    }

    public static void Reset()
    {
        s_ByTime.Clear();
        s_ByFrame.Clear();
        s_Live = 0;
    }

    private static void DropStale()
    {
        while (s_ByTime.TryDequeue(out var entry, out double due))
        {
            if (entry.IsLive)
                s_KeptByTime.Add((entry, due));
        }
        foreach (var (entry, due) in s_KeptByTime)
            s_ByTime.Enqueue(entry, due);

        while (s_ByFrame.TryDequeue(out var entry))
        {
            if (entry.IsLive)
                s_KeptByFrame.Add(entry);
        }
        foreach (var entry in s_KeptByFrame)
            s_ByFrame.Enqueue(entry);

        s_KeptByTime.Clear();
        s_KeptByFrame.Clear();
    }

    private readonly record struct Entry(Component Component, int Ticket, int FirstFrame)
    {
        public bool IsLive => Component.DozeTicket == Ticket;

        public void EndIfLive()
        {
            if (IsLive)
                Component.EndDoze();
        }
    }
}

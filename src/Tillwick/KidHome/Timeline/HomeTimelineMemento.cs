namespace Tillwick.KidHome.Timeline;

/// <summary>What the feed keeps across runs: how far the family has read, and whether the welcome still shows.</summary>
public sealed class HomeTimelineMemento
{
    /// <summary>Timestamp of the entry last marked read; a later entry is unread.</summary>
    public double lastPostSeenFromDate;

    /// <summary>Cleared for good once the feed has held 30 entries.</summary>
    public bool spawnWelcome = true;
}

namespace Tillwick.KidHome.Timeline;

/// <summary>One entry a provider handed out: its key and its timestamp.</summary>
public readonly record struct HomeTimelineFeedItem(int Key, double Timestamp);

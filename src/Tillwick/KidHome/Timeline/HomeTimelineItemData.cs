namespace Tillwick.KidHome.Timeline;

/// <summary>Names an entry of the feed by its provider and that provider's key.</summary>
public readonly record struct HomeTimelineItemData(int providerID, int key);

namespace Tillwick.KidHome.Timeline;

/// <summary>The entries of one collection from a provider, in the order they are laid out.</summary>
public sealed class HomeTimelineFeedItemCollection : List<HomeTimelineFeedItem>;

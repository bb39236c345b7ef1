namespace Tillwick.KidHome.Timeline;

/// <summary>What a feed row is: only posts are paged and marked read.</summary>
public enum HomeTimelineItemType
{
    None = 0,
    Post = 1,
    Separator = 2,
    Header = 3,
}

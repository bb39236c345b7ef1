namespace Tillwick.KidHome.Filter;

/// <summary>The activities downloaded and not opened yet, in order of arrival, without repeats.</summary>
public sealed class KidsideCarouselFilterMemento
{
    public List<string> ActivitysRecentlyDownloaded = [];
}

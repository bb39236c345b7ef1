using Tillwick.KidHome.Carousel;

namespace Tillwick.Tests.KidHome;

public sealed class DownloadRingTests
{
    /// <summary>Three quarters of a turn in whole sections, and one more for a piece left over.</summary>
    [Theory]
    [InlineData(30f, 9)]
    [InlineData(40f, 7)]
    [InlineData(90f, 3)]
    [InlineData(100f, 3)]
    [InlineData(0f, 1)]
    public void TheRingHasASectionForEachShareOfThreeQuarters(float angle, int sections) =>
        Assert.Equal(sections, KidsideVideoDownloading.SectionsFor(angle));

    /// <summary>Nothing shows before the download moves; then section i shows from i ninths on, all of them at the end.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.5f, 5)]
    [InlineData(0.99f, 9)]
    [InlineData(1f, 9)]
    public void TheSectionsShowAsTheProgressReachesTheirShare(float progress, int shown)
    {
        int count = 0;
        for (int i = 0; i < 9; i++)
            if (KidsideVideoDownloading.IsSectionShown(i, 9, progress))
                count++;
        Assert.Equal(shown, count);
    }
}

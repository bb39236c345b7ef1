using Tillwick.App.Config;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Recordings;
using Tillwick.FaceCam.Themes;
using Tillwick.FaceCam.Tracking;

namespace Tillwick.Tests.FaceCam;

public sealed class FaceCamRulesTests
{
    [Theory]
    [InlineData(SeasonCategory.Standard, "ThemeDefault")]
    [InlineData(SeasonCategory.Halloween, "ThemeHalloween")]
    [InlineData(SeasonCategory.Christmas, "ThemeXmas")]
    [InlineData(SeasonCategory.Space, "ThemeSpace")]
    [InlineData(SeasonCategory.Dinos, "ThemeDefault")]
    public void EachSeasonOpensTheCameraWithItsTheme(SeasonCategory season, string expected)
    {
        var collection = Collection("ThemeDefault", "ThemeHalloween", "ThemeXmas", "ThemeSpace");
        Assert.Equal(expected, collection.ForSeason(season).Id);
    }

    [Fact]
    public void ASeasonWhoseThemeIsMissingFallsBackToTheEverydayOne()
    {
        var collection = Collection("ThemeDefault", "ThemeSpace");
        Assert.Equal("ThemeDefault", collection.ForSeason(SeasonCategory.Halloween).Id);
        Assert.Null(collection.FindTheme("ThemeXmas"));
    }

    [Theory]
    [InlineData("1", FaceTracking.ZibboCamPermission.granted)]
    [InlineData("2", FaceTracking.ZibboCamPermission.denied)]
    [InlineData("0", FaceTracking.ZibboCamPermission.notAsked)]
    [InlineData("7", FaceTracking.ZibboCamPermission.denied)]
    [InlineData("yes", FaceTracking.ZibboCamPermission.denied)]
    [InlineData(null, FaceTracking.ZibboCamPermission.denied)]
    public void ARepliesNumberGivesThePermission(string? reply, FaceTracking.ZibboCamPermission expected) =>
        Assert.Equal(expected, PermissionReply.Parse(reply));

    [Theory]
    [InlineData(2.5, 10.0, 0.25f)]
    [InlineData(12.0, 10.0, 1f)]
    [InlineData(0.0, 0.0, 0f)]
    [InlineData(1.0, 0.0, 0f)]
    public void TheReplaysRingFillsWithItsLoopAndStaysEmptyForAFacelessOne(double at, double duration, float share) =>
        Assert.Equal(share, Tillwick.FaceCam.Panel.HomeAvatarCameraPanel.ReplayProgress(at, duration));

    [Fact]
    public void AmplifiedSoundStaysWithinRange()
    {
        Assert.Equal([0.5f, -1f], AudioRecorder.Amplified([0.5f, -0.5f]));
        // Unheld, -0.9 would become -2.52, far past what a sample can be.
        Assert.Equal([0.9f, -1f], AudioRecorder.Amplified([0.9f, -0.9f]));
    }

    [Fact]
    public void TheSampleTrackerLoopsFiveSecondsOfRecordsThatReadAsFaces()
    {
        var loop = FakeFaceTracking.MakeLoop();
        Assert.Equal(300, loop.Length);
        var blink = FaceRecord.Parse(FakeFaceTracking.Record(1.5f))!;
        Assert.True(blink.HasTransform);
        Assert.Equal(1f, blink.Coefficient("eyeBlink_L"));
        Assert.Equal(0f, blink.Coefficient("jawOpen"));
        Assert.All(loop, record => Assert.NotNull(FaceRecord.Parse(record)));
    }

    private static ThemeCollection Collection(params string[] ids)
    {
        var themes = ids.Select(id => new Theme { Id = id }).ToList();
        return new ThemeCollection { themes = themes, defaultTheme = themes[0] };
    }
}

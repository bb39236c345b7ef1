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
    public void TheSampleFacesAreFiveSecondsOfFullRecordsThatShowEveryGestureBetweenThem()
    {
        var samples = Enumerable.Range(0, FaceTestData.Samples).Select(FaceTestData.Make).ToList();
        Assert.All(samples, sample => Assert.Equal(300, sample.Count));
        var records = samples
            .Select(sample => sample.Select(frame => FaceRecord.Parse(frame.Record)!).ToList())
            .ToList();
        Assert.All(
            records.SelectMany(sample => sample),
            record =>
            {
                Assert.True(record.HasTransform);
                Assert.Equal(52, record.Coefficients.Count);
            }
        );

        bool Shows(int sample, Func<FaceRecord, bool> gesture) => records[sample].Any(gesture);
        Assert.True(Shows(0, r => r.Coefficient("browOuterUp_L") > 0.5f && r.Coefficient("browOuterUp_R") > 0.5f));
        Assert.True(Shows(1, r => r.Coefficient("eyeBlink_L") > 0.9f && r.Coefficient("eyeBlink_R") < 0.1f));
        Assert.True(Shows(1, r => r.Coefficient("eyeBlink_R") > 0.9f && r.Coefficient("eyeBlink_L") < 0.1f));
        Assert.True(Shows(2, r => r.Coefficient("jawOpen") > 0.7f && r.Coefficient("tongueOut") > 0.9f));
        // The head turns: the first and a middle record face different ways.
        Assert.NotEqual(records[0][0].Column(2), records[0][75].Column(2));
    }

    private static ThemeCollection Collection(params string[] ids)
    {
        var themes = ids.Select(id => new Theme { Id = id }).ToList();
        return new ThemeCollection { themes = themes, defaultTheme = themes[0] };
    }
}

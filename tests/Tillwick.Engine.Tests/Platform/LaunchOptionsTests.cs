/*
 * Checks how launch settings and window sizes are read, refused and fitted. Command-line words go
 * through LaunchOptions.With, picture sizes through ParseSize, and windows larger than the screen
 * through Window.Fit. A mistake in the words ends in a LaunchException, while an unusable size in
 * Preferences just comes back as null.
 */
using Tillwick.Engine.Platform.Sdl;

namespace Tillwick.Engine.Tests.Platform;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void TheCommandLineChangesOnlyWhatItNames()
    {
        var options = new LaunchOptions { Scene = "First" }.With([
            "--",
            "--size",
            "800x600",
            "--developer",
            "--data-dir",
            "my saves",
        ]);

        // The scene is not on the command line and keeps its value, the bare -- changes nothing,
        // and a folder with a space arrives as one word.
        Assert.Equal(
            ("First", new Vector2Int(800, 600), true, "my saves"),
            (options.Scene, options.Size, options.IsDeveloper, options.DataFolder)
        );
    }

    /// <summary>
    /// The line is cut at its spaces, so --scene stands without a value. 1280x72O ends in the
    /// letter O, and 320x240 is well formed but still refused.
    /// </summary>
    [Theory]
    [
        InlineData("--size 800"),
        InlineData("--size 0x600"),
        InlineData("--size -8x6"),
        InlineData("--size 1280x72O"),
        InlineData("--size 320x240"),
        InlineData("--scene"),
        InlineData("--fast")
    ]
    public void AMistakeIsRefused(string line) =>
        Assert.Throws<LaunchException>(() => new LaunchOptions().With(line.Split(' ')));

    [Fact]
    public void AWindowMayBeAskedForLargerThanAnyScreenButAPictureMayNot()
    {
        Assert.Equal(new Vector2Int(20000, 10000), new LaunchOptions().With(["--size", "20000x10000"]).Size);
        Assert.Throws<LaunchException>(() => LaunchOptions.ParseSize("20000x10000"));
        Assert.Equal(new Vector2Int(200, 100), LaunchOptions.ParseSize("200x100"));
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides: 3000x2000 gives 1600/3000 = 0.533 and
    /// 900/2000 = 0.45, hence 1350x900. 900x1600 gives a width of 506.25, which ends as 506.
    /// </summary>
    [Theory]
    [
        InlineData(3000, 2000, 1350, 900),
        InlineData(20000, 10000, 1600, 800),
        InlineData(1280, 720, 1280, 720),
        InlineData(1600, 900, 1600, 900),
        InlineData(900, 1600, 506, 900)
    ]
    public void AWindowTooLargeForTheScreenKeepsItsShape(int width, int height, int fittedWidth, int fittedHeight) =>
        Assert.Equal(
            new Vector2Int(fittedWidth, fittedHeight),
            Window.Fit(new Vector2Int(width, height), new Vector2Int(1600, 900))
        );

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(480, 270, true)]
    [InlineData(479, 600, false)]
    [InlineData(0, 0, false)]
    [InlineData(20000, 800, false)]
    public void OnlyASizeAWindowCanOpenAtIsRecalled(int width, int height, bool isRecalled)
    {
        // Preferences are static, so they are closed on both sides of the test to keep its sizes
        // apart from other tests.
        Preferences.Close();
        Preferences.SetInt(Screen.WindowWidthPreference, width);
        Preferences.SetInt(Screen.WindowHeightPreference, height);
        Assert.Equal(isRecalled ? new Vector2Int(width, height) : null, Screen.RecalledWindowSize);
        Preferences.Close();
    }
}

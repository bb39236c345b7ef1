namespace Tillwick.Engine.Tests.Platform;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void TheCommandLineChangesOnlyWhatItNames()
    {
        var options = new LaunchOptions { Scene = "First" }.With([
            "--size",
            "800x600",
            "--developer",
            "--data-dir",
            "my saves",
        ]);

        Assert.Equal(
            ("First", new Vector2Int(800, 600), true, "my saves"),
            (options.Scene, options.Size, options.IsDeveloper, options.DataFolder)
        );
    }

    [Theory]
    [
        InlineData("--size 800"),
        InlineData("--size 0x600"),
        InlineData("--size -8x6"),
        InlineData("--scene"),
        InlineData("--fast")
    ]
    public void AMistakeIsRefused(string line) =>
        Assert.Throws<LaunchException>(() => new LaunchOptions().With(line.Split(' ')));
}

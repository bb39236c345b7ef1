/*
 * Checks that MachineCache.Root takes a configured path only when it is a full one, and else gives
 * .cache in the user's home folder.
 */
namespace Tillwick.Engine.Tests.Storage;

public sealed class MachineCacheTests
{
    private static readonly string s_Default = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        ".cache"
    );

    /// <summary>
    /// A null expectation stands for that default.
    /// </summary>
    [Theory]
    [InlineData(null, null), InlineData("", null), InlineData("cache", null), InlineData("../cache", null)]
    [InlineData("/var/cache/player", "/var/cache/player")]
    public void OnlyAFullPathNamesTheCaches(string? configured, string? expected) =>
        Assert.Equal(expected ?? s_Default, MachineCache.Root(configured));
}

using Tillwick.Family.Avatars.Maker;

namespace Tillwick.Tests.Family.Avatars;

public sealed class AvatarMakerTests
{
    /// <summary>Steps through five parts: round at both ends, and a stale index left by a longer list wraps.</summary>
    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(0, false, 4)]
    [InlineData(7, true, 3)]
    [InlineData(2, true, 3)]
    [InlineData(2, false, 1)]
    public void StepsWrapRoundTheList(int current, bool next, int expected) =>
        Assert.Equal(expected, AvatarMaker.GetNewIndex(new int[5], current, next));
}

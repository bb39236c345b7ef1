namespace Tillwick.Engine.Tests.Loop;

public sealed class HeapTidierTests
{
    private const long Burst = HeapTidier.Burst;

    [Theory]
    [InlineData(0L, 1, false)]
    [InlineData(Burst / 2 - 1, 1, false)]
    [InlineData(Burst / 2, 1, true)] // a light frame gathers half a burst
    [InlineData(Burst / 2, 10, true)]
    [InlineData(Burst / 2, 11, false)] // a heavy one leaves it to a lighter one
    [InlineData(Burst - 1, 40, false)]
    [InlineData(Burst, 40, true)] // however heavy, no frame lets a whole burst wait
    public void A_frame_tidies_once_a_burst_is_made_and_a_light_one_once_half_of_it_is(
        long allocated,
        int frameMilliseconds,
        bool isDue
    ) => Assert.Equal(isDue, HeapTidier.IsDue(allocated, TimeSpan.FromMilliseconds(frameMilliseconds)));
}

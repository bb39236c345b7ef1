namespace Tillwick.Engine.Tests.Loop;

public sealed class HeapTidierTests
{
    private const long Burst = HeapTidier.Burst;

    [Theory]
    [InlineData(0L, 1.0, false)]
    [InlineData(Burst - 1, 1.0, false)]
    [InlineData(Burst, 1.0, true)]
    [InlineData(Burst, 11.9, true)]
    [InlineData(Burst, 12.0, false)]
    [InlineData(HeapTidier.Overdue - 1, 40.0, false)]
    [InlineData(HeapTidier.Overdue, 40.0, true)]
    public void AHeavyFrameLeavesABurstToTheNextUntilItIsOverdue(long allocated, double milliseconds, bool isDue) =>
        Assert.Equal(isDue, HeapTidier.IsDue(allocated, TimeSpan.FromMilliseconds(milliseconds)));
}

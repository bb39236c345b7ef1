/*
 * Compares the listing of a rectangle's cells by distance from the origin with a plain sorted
 * reference, and then checks that a listing allocates only its result.
 */
using Tillwick.Farming.Bosses.Fights;

namespace Tillwick.Tests.Farming.Bosses;

public class CellRingTests
{
    [Theory]
    [InlineData(-6, -6, 13, 13)]
    [InlineData(-2, -1, 5, 3)]
    [InlineData(0, 0, 4, 2)]
    [InlineData(3, -2, 1, 1)]
    [InlineData(0, 0, 0, 5)]
    [InlineData(0, 0, -2, 3)]
    public void OffsetsComeNearestFirstAndTiesInTheRectanglesOrder(int x, int y, int width, int height)
    {
        var rect = new RectInt(x, y, width, height);
        var inRectOrder = new List<Vector2Int>();
        foreach (var offset in rect)
            inRectOrder.Add(offset);

        // OrderBy is stable, so cells at equal distance keep the rectangle's own order, and the
        // listing must match that as well.
        Assert.Equal(
            inRectOrder.OrderBy(offset => offset.LengthSquared()),
            SpecialCellOperations.GetCoordsBySqrDistance(rect)
        );
    }

    /// <summary>Rings are listed whenever a boss lays an effect over the ground; the answer is the only new object.</summary>
    [Fact]
    public void ListingTheRingsMakesNothingButTheAnswer()
    {
        var rect = new RectInt(-6, -6, 13, 13);
        // An unmeasured first call takes any one-time allocations out of the count.
        SpecialCellOperations.GetCoordsBySqrDistance(rect);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var rings = SpecialCellOperations.GetCoordsBySqrDistance(rect);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // An array of the same length is the yardstick, so no byte size is written into the test.
        before = GC.GetAllocatedBytesForCurrentThread();
        var answer = new Vector2Int[rings.Length];
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, made);
        GC.KeepAlive(answer);
    }
}

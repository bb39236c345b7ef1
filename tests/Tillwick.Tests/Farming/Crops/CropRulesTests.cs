/*
 * Pins three separate farming rules, each a static calculation checked against a table of inputs
 * and results.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Crops.Special;

namespace Tillwick.Tests.Farming.Crops;

public class CropRulesTests
{
    /// <summary>
    /// Halves round up, so 3 leaves 2 and 5 leaves 3; a single seed is the exception and leaves
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 5)]
    public void HalfTheSeedsStayTheNightButNeverALoneOne(int evening, int morning) =>
        Assert.Equal(morning, FarmingSeedCreatureManager.CountSurvivors(evening));

    /// <summary>
    /// Level n reaches 2n(n+1) cells, a diamond without its centre: level 2 gives 2 x 2 x 3 = 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(2, 12)]
    [InlineData(5, 60)]
    public void AMergedFruitReachesEveryCellWithinItsLevelOnceAndTheNearestFirst(int level, int cells)
    {
        var reach = MergeCrop.ReachOfLevel(level);
        var steps = reach.ConvertAll(cell => Math.Abs(cell.X) + Math.Abs(cell.Y));

        Assert.Equal(cells, reach.Distinct().Count());
        Assert.Equal(cells, reach.Count);
        Assert.Equal(steps.Order(), steps);
        Assert.All(steps, step => Assert.InRange(step, 1, level));
    }

    /// <summary>
    /// An index of -1 is accepted and gives the same 5 ghouls as index 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 5)]
    [InlineData(4, 0)]
    [InlineData(7, 15)]
    public void GhoulCountsFollowThePlaceInTheYear(int seasonIndex, int ghouls) =>
        Assert.Equal(ghouls, FarmingDeadNight.GetGhoulSpawnCount(seasonIndex));
}

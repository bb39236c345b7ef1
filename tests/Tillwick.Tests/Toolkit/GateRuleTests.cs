/*
 * Checks the pure rules behind two grown-up gates, the birth year and the dragged circle, on both
 * sides of each limit without building a dialog.
 */
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Tests.Toolkit;

public sealed class GateRuleTests
{
    /// <summary>Grown-ups of at least thirteen pass; a year before 1901 is no one's.</summary>
    [Theory]
    [InlineData(1900, 2027, false)]
    [InlineData(1901, 2027, true)]
    [InlineData(2014, 2027, true)]
    [InlineData(2015, 2027, false)]
    [InlineData(2014, 2026, false)]
    [InlineData(0, 2027, false)]
    public void TheBirthYearGateLetsThroughGrownUpsOnly(int year, int now, bool passes) =>
        Assert.Equal(passes, DadSidePromptBirthYear.IsGrownUpsYear(year, now));

    /// <summary>
    /// The distance is measured in a straight line and the limit itself is outside: (6, 7.9) gives
    /// 36 + 62.41 = 98.41, under 100, but (6, 8) gives exactly 100 and fails. The offset (-7, -7)
    /// gives 98, so direction makes no difference.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(6f, 7.9f, true)]
    [InlineData(6f, 8f, false)]
    [InlineData(-7f, -7f, true)]
    public void TheDragGateSnapsWithinTenUnits(float dx, float dy, bool snaps) =>
        Assert.Equal(snaps, DadSidePromptDragCircle.IsWithinSnap(new(100f + dx, 50f + dy), new(100f, 50f), 10f));
}

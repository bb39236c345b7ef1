/*
 * Checks the date picker's mapping from grid cells to days, its month names and its written date.
 * Today's date is passed in as a fixed value, so the results do not depend on the day the tests
 * run.
 */
using Tillwick.Toolkit.Forms;

namespace Tillwick.Tests.Toolkit;

public sealed class DatePickerTests
{
    private static readonly DateTime s_Today = new(2024, 3, 5);

    /// <summary>Each case names a month and the cells where its first and last days fall, a week a row from Sunday.</summary>
    [Theory]
    [InlineData(2024, 3, 5, 35)]
    [InlineData(2020, 8, 6, 36)]
    [InlineData(2026, 2, 0, 27)]
    [InlineData(2024, 2, 4, 32)]
    public void DaysFallInTheirWeekdaysColumns(int year, int month, int firstCell, int lastCell)
    {
        // March 2024 starts on a Friday, column 5 counted from Sunday as 0, so its 31 days fill
        // cells 5 to 35 and the grid needs 36 cells, the blank ones in front included.
        var shown = new DateTime(year, month, 1);

        Assert.Null(DatePicker.DayOfCell(firstCell - 1, shown, false, s_Today));
        Assert.Equal(1, DatePicker.DayOfCell(firstCell, shown, false, s_Today)?.Day);
        Assert.Equal(DateTime.DaysInMonth(year, month), DatePicker.DayOfCell(lastCell, shown, false, s_Today)?.Day);
        Assert.Null(DatePicker.DayOfCell(lastCell + 1, shown, false, s_Today));
        Assert.Equal(lastCell + 1, DatePicker.CellsNeeded(shown));
    }

    [Fact]
    public void PickingOnlyForwardHidesTheDaysBeforeToday()
    {
        var march = new DateTime(2024, 3, 1);

        // With the first in cell 5, cell 8 is the 4th, already past, and cell 9 is the 5th, which
        // is today and can still be picked.
        Assert.Null(DatePicker.DayOfCell(8, march, true, s_Today));
        Assert.Equal(s_Today, DatePicker.DayOfCell(9, march, true, s_Today));
    }

    /// <summary>
    /// Names may be short, as June's is, and month 13 wraps round to January, so a caller can ask
    /// for the month after December.
    /// </summary>
    [Theory]
    [InlineData(6, "Jun")]
    [InlineData(12, "December")]
    [InlineData(13, "January")]
    public void MonthsHaveTheirNames(int month, string name) => Assert.Equal(name, DatePicker.GetMonth(month));

    [Fact]
    public void ADateReadsDayMonthYear() =>
        Assert.Equal("05-03-2024", new DatePicker().FormatDate(new DateTime(2024, 3, 5)));
}

using System.Globalization;
using MardoviUtils;

namespace Tillwick.Toolkit.Forms;

/// <summary>
/// A month calendar to pick a day from, a week to a row starting on Sunday. Choosing a day shows it as
/// "dd-MM-yyyy" and closes the picker.
/// </summary>
public sealed class DatePicker : Component
{
    private static readonly string[] s_Months =
    [
        "January",
        "February",
        "March",
        "April",
        "May",
        "Jun",
        "July",
        "August",
        "September",
        "October",
        "November",
        "December",
    ];

    [Authored]
    public IText? SelectedDateText;

    [Authored]
    public IText? CurrentMonth;

    [Authored]
    public IText? CurrentYear;

    [Authored]
    public string DateFormat = "dd-MM-yyyy";

    /// <summary>Days before today cannot be chosen.</summary>
    [Authored]
    public bool ForwardPickOnly;

    public DayScript[] DayList = [];

    public DateTime SelectedDate = Today;

    /// <summary>The date whose month is shown.</summary>
    public DateTime ReferenceDate = Today;

    private static DateTime Today => TimeKeeper.LocalNow.Date;

    /// <summary>The day a cell of a month's grid stands for, or none for a cell left empty or closed to the pick.</summary>
    public static DateTime? DayOfCell(int cell, DateTime month, bool forwardPickOnly, DateTime today)
    {
        var first = new DateTime(month.Year, month.Month, 1);
        int offset = (int)first.DayOfWeek;
        int days = DateTime.DaysInMonth(month.Year, month.Month);
        if (cell < offset || cell >= offset + days)
            return null;

        var day = first.AddDays(cell - offset);
        return forwardPickOnly && day < today ? null : day;
    }

    /// <summary>How many cells a month's grid needs.</summary>
    public static int CellsNeeded(DateTime month) =>
        (int)new DateTime(month.Year, month.Month, 1).DayOfWeek + DateTime.DaysInMonth(month.Year, month.Month);

    public static string GetMonth(int index)
    {
        if (index is >= 1 and <= 12)
            return s_Months[index - 1];

        Log.w(" Error : Improbable month");
        return s_Months[0];
    }

    public DateTime GetSelectedDate() => SelectedDate;

    public bool ValidateForwardPickOnly(DateTime date) => true;

    public string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public void OnToday() => Show(Today);

    public void OnCurrentSelectedDay() => Show(SelectedDate);

    public void OnYearInc() => Move(date => date.AddYears(1));

    public void OnYearDec() => Move(date => date.AddYears(-1));

    public void OnMonthInc() => Move(date => date.AddMonths(1));

    public void OnMonthDec() => Move(date => date.AddMonths(-1));

    public void OnDaySelected(DateTime date)
    {
        SelectedDate = date;
        ReferenceDate = date;
        SetupVariables();
        SceneObject.SetActive(false);
    }

    protected override void OnWake() => DayList = GetAllInChildren<DayScript>().ToArray();

    protected override void OnStart() => SetupVariables();

    private void Show(DateTime date)
    {
        ReferenceDate = date;
        SetupVariables();
    }

    // A step that would show a month before today, when only later days may be picked, is taken from today instead.
    private void Move(Func<DateTime, DateTime> step)
    {
        if (ForwardPickOnly && step(ReferenceDate) < Today)
            Show(Today);
        ReferenceDate = step(ReferenceDate);
        SetupVariables();
    }

    private void SetupVariables()
    {
        SelectedDateText?.Text = FormatDate(SelectedDate);
        CurrentMonth?.Text = GetMonth(ReferenceDate.Month);
        CurrentYear?.Text = ReferenceDate.Year.ToString(CultureInfo.InvariantCulture);
        for (var cell = 0; cell < DayList.Length; cell++)
        {
            var day = DayOfCell(cell, ReferenceDate, ForwardPickOnly, Today);
            DayList[cell].SetShown(day != null);
            if (day is { } date)
                DayList[cell].Setup(date, date == SelectedDate.Date, OnDaySelected);
        }
    }
}

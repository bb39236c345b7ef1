using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Forms;

/// <summary>Shows today's weekday, translated, whole or cut to its first few letters.</summary>
public sealed class DayNameSetter : Component
{
    private static readonly string[] s_DayNames =
    [
        "DAY_SUNDAY",
        "DAY_MONDAY",
        "DAY_TUESDAY",
        "DAY_WEDNESDAY",
        "DAY_THURSDAY",
        "DAY_FRIDAY",
        "DAY_SATURDAY",
    ];

    [Authored]
    public IText day;

    [Authored]
    public string prevConcatenation = "";

    /// <summary>How many letters to keep; 0 or less keeps the whole name.</summary>
    [Authored]
    public int charsAmount;

    public static string DayName(DayOfWeek weekday, int charsAmount)
    {
        string name = s_DayNames[(int)weekday].Localized();
        return charsAmount > 0 && charsAmount < name.Length ? name[..charsAmount] : name;
    }

    protected override void OnStart() =>
        day.Text = prevConcatenation + DayName(TimeKeeper.LocalNow.DayOfWeek, charsAmount);
}

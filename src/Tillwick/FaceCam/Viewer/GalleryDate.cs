/*
 * Turns a save date into text by filling a localized pattern with a localized month name, the day
 * and the year, and shows or hides the label apart from that.
 */
using Tillwick.Toolkit.Wording;

namespace Tillwick.FaceCam.Viewer;

/// <summary>The zoomed picture's save date, in words of the player's language.</summary>
public sealed class GalleryDate : Component
{
    public const string DATE_FORMAT = "DATE_FORMAT";

    private static readonly string[] s_MonthNames =
    [
        "MONTH_JANUARY_TXT",
        "MONTH_FEBRUARY_TXT",
        "MONTH_MARCH_TXT",
        "MONTH_APRIL_TXT",
        "MONTH_MAY_TXT",
        "MONTH_JUNE_TXT",
        "MONTH_JULY_TXT",
        "MONTH_AGUST_TXT",
        "MONTH_SEPTEMBER_TXT",
        "MONTH_OCTOBER_TXT",
        "MONTH_NOVEMBER_TXT",
        "MONTH_DECEMBER_TXT",
    ];

    [Authored]
    public SceneObject dateLabel = null!;

    [Authored]
    public Label date = null!;

    /// <summary>
    /// Without a localized pattern the order is month, day, year; a translation may reorder the
    /// three placeholders.
    /// </summary>
    public void UpdateDate(DateTime moment) => date.Text = Format(DATE_FORMAT.Localized() ?? "{0} {1}, {2}", moment);

    /// <summary>
    /// Months count from 1 and the name table from 0, hence the subtraction.
    /// </summary>
    public static string Format(string format, DateTime moment) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            format,
            s_MonthNames[moment.Month - 1].Localized(),
            moment.Day,
            moment.Year
        );

    public void ShowDate(bool active) => dateLabel.SetActive(active);
}

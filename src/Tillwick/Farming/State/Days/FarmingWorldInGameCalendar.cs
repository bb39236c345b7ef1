/*
 * Writes the season's name and the day's number on two optional labels, at the start and again
 * whenever a day begins.
 */
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.State.Days;

/// <summary>The calendar that stands in the world and shows the season and the day.</summary>
public sealed class FarmingWorldInGameCalendar : FarmingBehaviour
{
    [Authored]
    private WorldText? m_MonthLabel;

    [Authored]
    private WorldText? m_DayLabel;

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnDayBegin += ShowDate;
        // OnDayBegin may not come until the next day, so the labels are filled now.
        ShowDate();
    }

    protected override void OnDestroy() => FarmingTimeOfDay.OnDayBegin -= ShowDate;

    private void ShowDate()
    {
        m_MonthLabel?.Text = LocalizationUtility.Localized(Season.CurrentSeason.NameKey);
        // Pads to two digits: day 3 shows as 03.
        m_DayLabel?.Text = $"{Season.CurrentDayNumber:D2}";
    }
}

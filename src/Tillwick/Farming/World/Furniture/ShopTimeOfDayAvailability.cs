namespace Tillwick.Farming.World.Furniture;

/// <summary>The stages of the day in which a shop is open: one bit for each, in the stages' order.</summary>
[Flags]
public enum ShopTimeOfDayAvailability
{
    None = 0,
    Day = 1,
    Night = 2,
    DayNight = Day | Night,
    DeadNight = 4,
    DayDeadnight = Day | DeadNight,
    NightDeadnight = Night | DeadNight,
    AllDay = -1,
}

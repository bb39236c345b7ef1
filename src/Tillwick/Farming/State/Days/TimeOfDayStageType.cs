namespace Tillwick.Farming.State.Days;

/// <summary>The parts of a day, in their order.</summary>
public enum TimeOfDayStageType
{
    None = -1,
    Day,
    Night,
    DeadNight,
}

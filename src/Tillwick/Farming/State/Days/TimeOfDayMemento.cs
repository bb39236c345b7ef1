using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.State.Days;

/// <summary>The saved day, hour and year, each counted from 0.</summary>
public sealed class TimeOfDayMemento : FarmingMementoLoader<TimeOfDayMemento>
{
    public const string SAVE_KEY = "QVM_DAYTIME";
    public const int SAVE_VERSION = 1;

    public int CurrentDay;
    public float CurrentTimeOfDay;
    public int CurrentYear;
}

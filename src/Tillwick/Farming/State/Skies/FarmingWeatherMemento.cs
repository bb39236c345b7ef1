using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.State.Skies;

/// <summary>Today's weather, and the days until the next rain and storm.</summary>
public sealed class FarmingWeatherMemento : FarmingMementoLoader<FarmingWeatherMemento>
{
    public const string SAVE_KEY = "QVM_WEATHER";
    public const int SAVE_VERSION = 3;

    public WeatherCondition currentWeatherCondition = WeatherCondition.Clear;
    public int rainCooldownRemainingDays;
    public int stormCooldownRemainingDays;

    // Written by older versions only; a new season record starts from them.
    public int currentSeasonIndex;
    public int currentSeasonDay;
}

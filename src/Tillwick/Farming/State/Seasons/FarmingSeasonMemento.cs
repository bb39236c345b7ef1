namespace Tillwick.Farming.State.Seasons;

/// <summary>The slot's order of seasons and its place in them.</summary>
public sealed class FarmingSeasonMemento : FarmingMementoLoader<FarmingSeasonMemento>
{
    public const string SAVE_KEY = "QVM_SEASONS";
    public const int SAVE_VERSION = 1;

    public int currentSeasonIndex;
    public int currentSeasonDay;
    public FarmingSeasonType[] seasonOrder = [];
    public SerializableDictionary<FarmingSeasonType, bool> seasonUnlockedFlags = [];
    public List<FarmingSeasonType> visitedSeasons = [];

    /// <summary>Appends the seasons that the record does not know yet.</summary>
    public void CompleteFrom(FarmingSeasonCycle cycle)
    {
        seasonOrder = [.. seasonOrder.Union(cycle.SeasonCycle.Select(season => season.SeasonType))];
        foreach (var season in cycle.SeasonCycle)
            seasonUnlockedFlags.TryAdd(season.SeasonType, season.UnlockedByDefault);
    }

    protected override void OnCreated()
    {
        // Older saves kept the season's position with the weather.
        if (FarmingWeatherMemento.CachedMemento is { } weather)
            (currentSeasonIndex, currentSeasonDay) = (weather.currentSeasonIndex, weather.currentSeasonDay);
        base.OnCreated();
    }
}

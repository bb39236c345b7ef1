using MardoviUtils;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Skies;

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

    /// <summary>The season at a place in the order; the cycle's first stands in for one that the game no longer has.</summary>
    public FarmingSeason SeasonAt(FarmingSeasonCycle cycle, int index) =>
        cycle.GetSeasonByType(seasonOrder[index % seasonOrder.Length]) ?? cycle.SeasonCycle[0];

    /// <summary>
    /// Where the next day falls: on in this season while it has days left, or else on the first day of the next season
    /// that is unlocked and active, which may be this one again.
    /// </summary>
    public (int SeasonIndex, int DayIndex, bool BeginsASeason) DayAfter(FarmingSeasonCycle cycle, bool skipSeason)
    {
        if (!skipSeason && currentSeasonDay + 1 < SeasonAt(cycle, currentSeasonIndex).Days)
            return (currentSeasonIndex, currentSeasonDay + 1, false);

        for (var ahead = 1; ahead <= seasonOrder.Length; ahead++)
        {
            var index = (currentSeasonIndex + ahead) % seasonOrder.Length;
            if (
                seasonUnlockedFlags.GetValueOrDefault(seasonOrder[index])
                && cycle.GetSeasonByType(seasonOrder[index]) is { Active: true }
            )
                return (index, 0, true);
        }
        return (0, 0, true);
    }

    protected override void OnCreated()
    {
        // Older saves kept the season's position with the weather.
        if (FarmingWeatherMemento.CachedMemento is { } weather)
            (currentSeasonIndex, currentSeasonDay) = (weather.currentSeasonIndex, weather.currentSeasonDay);
        base.OnCreated();
    }
}

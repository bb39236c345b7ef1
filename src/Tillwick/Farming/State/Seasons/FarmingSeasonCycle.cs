namespace Tillwick.Farming.State.Seasons;

/// <summary>The seasons of a year, in their usual order.</summary>
public sealed class FarmingSeasonCycle : DataAsset
{
    [Authored]
    public FarmingSeason[] SeasonCycle { get; private set; } = [];

    public FarmingSeason? GetSeasonByType(FarmingSeasonType type)
    {
        foreach (var season in SeasonCycle)
        {
            if (season.SeasonType == type)
                return season;
        }
        return null;
    }
}

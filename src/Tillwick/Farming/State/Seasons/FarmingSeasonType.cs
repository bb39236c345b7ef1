namespace Tillwick.Farming.State.Seasons;

/// <summary>The kinds of season. Summer and Fall have no data of their own and are not part of the year.</summary>
public enum FarmingSeasonType
{
    Spring,
    Summer,
    Fall,
    Zerorori,
    Volcanic,
    RadioactiveFall,
    Underwater,
    Timewarp,
}

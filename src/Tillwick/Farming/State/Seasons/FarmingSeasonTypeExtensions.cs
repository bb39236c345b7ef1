namespace Tillwick.Farming.State.Seasons;

/// <summary>The seasons of the year, and the tuning that comes as one field for each season.</summary>
public static class FarmingSeasonTypeExtensions
{
    /// <summary>The six seasons in the order of the year.</summary>
    public static IReadOnlyList<FarmingSeasonType> Year { get; } =
    [
        FarmingSeasonType.Spring,
        FarmingSeasonType.Volcanic,
        FarmingSeasonType.RadioactiveFall,
        FarmingSeasonType.Zerorori,
        FarmingSeasonType.Underwater,
        FarmingSeasonType.Timewarp,
    ];

    /// <summary>Whether the season's first day is also the first day of a new year.</summary>
    public static bool BeginsAYear(this FarmingSeasonType season) => season == FarmingSeasonType.Spring;

    /// <summary>The value for this season, out of six given in the order of the year.</summary>
    public static T Choose<T>(
        this FarmingSeasonType season,
        T spring,
        T volcanic,
        T radioactive,
        T zerorori,
        T underwater,
        T timewarp,
        T otherwise
    ) =>
        season switch
        {
            FarmingSeasonType.Spring => spring,
            FarmingSeasonType.Volcanic => volcanic,
            FarmingSeasonType.RadioactiveFall => radioactive,
            FarmingSeasonType.Zerorori => zerorori,
            FarmingSeasonType.Underwater => underwater,
            FarmingSeasonType.Timewarp => timewarp,
            _ => otherwise,
        };
}

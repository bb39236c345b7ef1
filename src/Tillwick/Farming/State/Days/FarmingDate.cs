using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Days;

/// <summary>A day of the game: its place in the season, the season's place in the year, and the year.</summary>
public record struct FarmingDate(int Day, int Season, int Year) : IComparable<FarmingDate>
{
    public static FarmingDate Default => default;

    /// <summary>Today, with everything counted from 1.</summary>
    public static FarmingDate Current =>
        new(
            FarmingBehaviour.Season.CurrentDayNumber,
            FarmingBehaviour.Season.CurrentSeasonNumber,
            FarmingBehaviour.TimeOfDay.CurrentYearNumber
        );

    /// <summary>Today, with everything counted from 0.</summary>
    public static FarmingDate CurrentAsIndexes => new(Current.Day - 1, Current.Season - 1, Current.Year - 1);

    public static bool operator <(FarmingDate a, FarmingDate b) => a.CompareTo(b) < 0;

    public static bool operator >(FarmingDate a, FarmingDate b) => a.CompareTo(b) > 0;

    public static bool operator <=(FarmingDate a, FarmingDate b) => a.CompareTo(b) <= 0;

    public static bool operator >=(FarmingDate a, FarmingDate b) => a.CompareTo(b) >= 0;

    public readonly int CompareTo(FarmingDate other) =>
        (Year, Season, Day).CompareTo((other.Year, other.Season, other.Day));

    public override readonly string ToString() => $"{Season}/{Day}/{Year}";

    /// <summary>Fills in a format in which S, D and Y stand for the season, the day and the year.</summary>
    public readonly string ToString(string format) =>
        format.ToLowerInvariant().Replace("s", $"{Season}").Replace("d", $"{Day}").Replace("y", $"{Year}");
}

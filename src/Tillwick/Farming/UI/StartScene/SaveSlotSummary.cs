using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.UI.StartScene;

/// <summary>
/// What a slot's card tells of its farm, read from the slot's records as loading it would read them: a farm left in the
/// night market wakes on the next morning, so its card tells of that morning.
/// </summary>
/// <param name="SeasonIndex">The season's place in the year.</param>
/// <param name="Day">The day of the season, from 1.</param>
/// <param name="Year">From 1.</param>
public readonly record struct SaveSlotSummary(int SeasonIndex, int Day, int Year, int Coins, float PlayTime)
{
    // A record that never changed is never written, so any of these may be missing from a used slot.
    public static SaveSlotSummary Read(string prefix, FarmingSeasonCycle cycle)
    {
        var seasons = FarmingSeasonMemento.GetExistingMementoWithPrefix(prefix);
        var summary = new SaveSlotSummary(
            Math.Max(seasons?.currentSeasonIndex ?? 0, 0),
            (seasons?.currentSeasonDay ?? 0) + 1,
            (TimeOfDayMemento.GetExistingMementoWithPrefix(prefix)?.CurrentYear ?? 0) + 1,
            CurrencyMemento
                .GetExistingMementoWithPrefix(prefix)
                ?.SavedCurrency.GetValueOrDefault(FarmingCurrencyUtility.Coin)
                ?? 0,
            GameStateMemento.GetExistingMementoWithPrefix(prefix)?.PlayTime ?? 0f
        );
        return FarmingSaveUtilsMemento.GetExistingMementoWithPrefix(prefix) is { sleepFlowState: true }
            ? summary.NextMorning(seasons ?? new FarmingSeasonMemento(), cycle)
            : summary;
    }

    /// <summary>
    /// The morning after, as the farm's own day change makes it: a season that begins takes its share of the coins,
    /// and the season that opens the year begins a new one. The night market's save waits for the end of the
    /// tutorial, so a farm saved there always pays the share.
    /// </summary>
    private SaveSlotSummary NextMorning(FarmingSeasonMemento seasons, FarmingSeasonCycle cycle)
    {
        foreach (var each in cycle.SeasonCycle)
            each.ProcessGDParams();
        seasons.CompleteFrom(cycle);
        seasons.currentSeasonIndex = SeasonIndex;
        var (seasonIndex, dayIndex, beginsASeason) = seasons.DayAfter(cycle, skipSeason: false);
        if (!beginsASeason)
            return this with { Day = dayIndex + 1 };

        var season = seasons.SeasonAt(cycle, seasonIndex);
        return this with
        {
            SeasonIndex = seasonIndex,
            Day = dayIndex + 1,
            Year = Year + (season.SeasonType.BeginsAYear() ? 1 : 0),
            Coins = FarmingSeasonalTax.CoinsAfterTax(Coins, season.SeasonalTax),
        };
    }
}

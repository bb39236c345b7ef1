/*
 * Runs a chain of game processes, one link for each entry of s_Nights. Each link sets up its night
 * and its coins, goes to bed, waits for the save made on the way to the night shop and crashes the
 * game. The next process reads the date and coins off the slot card, opens the farm, compares the
 * card with what the farm itself says, and starts the next night from there. Only the night's
 * index crosses the restart, in play.Notes.
 */
using System.Globalization;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>
/// A farm killed in Dudid's night market wakes on the next morning, and its card on the slot screen tells of that
/// morning before the farm is chosen: the date, and the coins once a new season has taken its share.
/// </summary>
internal static class NightKillPlaythroughs
{
    private const int Coins = 1000;

    /// <summary>
    /// Played in this order, each on the farm that the one before left behind: the second night
    /// finds the farm still in spring and needs no skip to another season.
    /// </summary>
    private static readonly (string Night, FarmingSeasonType Season, bool IsItsLast)[] s_Nights =
    [
        ("a night in the middle of spring", FarmingSeasonType.Spring, false),
        ("the last night of spring", FarmingSeasonType.Spring, true),
        ("the last night of the year", FarmingSeasonType.Timewarp, true),
    ];

    [Playthrough("shell-night-market-card")]
    public static async Task TheCardShowsTheMorningAfterANightCutShort(Player play)
    {
        await Farmer.OpenTheFirstSlot(play);
        await KillInTheNightMarket(play, night: 0);
    }

    private static async Task KillInTheNightMarket(Player play, int night)
    {
        var (name, season, isItsLast) = s_Nights[night];
        play.Step(name);
        var seasons = FarmingBehaviour.Season;
        if (seasons.CurrentSeasonType != season)
            await Farmer.SkipToAClearDayOf(play, season);
        // The day index counts from zero, so a season of 28 days would end on index 27.
        if (isItsLast)
            seasons.CurrentDayIndex = seasons.CurrentSeason.Days - 1;
        FarmingCurrencyManager.SetCurrency("coin", Coins);

        var saved = false;
        // Subscribed before the hero goes to bed, so that a save made on the way to the shop is
        // not missed. Killing the game before that save would leave the card with the day before.
        FarmingSaveManager.GetInstance()!.OnGameSaved += () => saved = true;
        await new Farmer(play).GoToBed();
        await Farmer.UntilTheNightShop(play);
        await play.Until(() => saved);
        play.Notes["night"] = $"{night}";
        play.Restart(TheCardTellsOfTheMorning, crash: true);
    }

    private static async Task TheCardTellsOfTheMorning(Player play)
    {
        var night = int.Parse(play.Notes["night"], CultureInfo.InvariantCulture);
        await Farmer.ReachTheSlots(play);
        // Read before Enter chooses the farm, so these texts come from the saved slot alone and
        // not from a farm already running.
        var (date, coins) = (CardText(play, "Date"), CardText(play, "Coins"));
        play.Shot($"card-{night}");
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);

        var seasons = FarmingBehaviour.Season;
        var morning = SaveSlotTexts.Date(
            seasons.CurrentDayNumber,
            seasons.CurrentSeason.NameKey,
            FarmingBehaviour.TimeOfDay.CurrentYearNumber
        );
        play.Step($"the farm wakes on {morning} with {Farmer.Coins} coins");
        // The expected coins are the farm's own after it wakes, so whatever the new season takes
        // from the 1000 needs no sum here.
        play.ExpectEqual((morning, FarmingCurrencyUtility.FormatAmount(Farmer.Coins, "en")), (date, coins), "the card");
        if (night + 1 < s_Nights.Length)
            await KillInTheNightMarket(play, night + 1);
    }

    private static string CardText(Player play, string fact) =>
        play.Find($"SlotA/Saved/{fact}/Label")!.Require<Label>().Text;
}

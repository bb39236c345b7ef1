using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Playthroughs.Shell;
using static Tillwick.Farming.Cheats.FarmingCheatManager;
using static Tillwick.Playthroughs.Farming.Story.LaterSeasonsPlaythroughs;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// The kept mid-game farm carried to the last days of its year and slept through into the next, by gamepad: the new
/// year's first days, a trip to the title and back, and a day or two of each season of the second year.
/// </summary>
internal static class YearEndPlaythroughs
{
    /// <summary>The days of the year's last season that are slept through rather than skipped.</summary>
    private const int LastDaysPlayed = 2;

    private static FarmingSeasonManager Calendar => FarmingBehaviour.Season;

    private static FarmingTimeOfDay Clock => FarmingBehaviour.TimeOfDay;

    [Playthrough("year-end-gamepad", IsLong = true)]
    public static Task FromTheMidGameSave(Player play) =>
        MidGamePlaythroughs.RestartFromTheKeptSave(play, TheLastDaysOfTheYear);

    private static async Task TheLastDaysOfTheYear(Player play)
    {
        var hands = await Open(play, "first");
        var last = Calendar.SeasonCycle.Length - 1;
        while (Calendar.CurrentSeasonIndex < last)
        {
            SkipSeason();
            await Night(play, $"skip-{Calendar.CurrentSeasonIndex}");
        }
        while (Calendar.CurrentDayNumber <= Calendar.CurrentSeason.Days - LastDaysPlayed)
        {
            var day = Farmer.Day;
            SkipDay();
            await play.Until(() => Farmer.Day > day && !FarmingTimeOfDay.ForceSkipDay);
        }
        await ReadOn(play, "last-days");
        // The skipped days' bills have emptied the purse; the shops are to be seen with something to spend.
        AddCurrency();
        ExpectDate(play, last, Calendar.CurrentSeason.Days - LastDaysPlayed + 1, year: 1);

        for (var day = 0; day < LastDaysPlayed + 2; day++)
        {
            var label = $"y{Clock.CurrentYearNumber}-{Calendar.CurrentSeasonType}-{Calendar.CurrentDayNumber:00}";
            await Chores(play, hands, label, extras: day % 3);
            await ToBed(play, hands, label);
            await Night(play, label);
        }
        ExpectDate(play, 0, 3, year: 2);
        await ToTheTitleAndBack(play, "Spring 3, year 2");
        ExpectDate(play, 0, 3, year: 2);
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Restart(TheSecondYear);
    }

    private static async Task TheSecondYear(Player play)
    {
        var hands = await Open(play, "second", "Spring 3, year 2");
        ExpectDate(play, 0, 3, year: 2);
        await TheCave(play);
        for (var season = 1; season < Calendar.SeasonCycle.Length; season++)
        {
            SkipSeason();
            await Night(play, $"y2-skip-{season}");
            ExpectDate(play, season, 1, year: 2);
            AddCurrency();
            await Shops(play, $"y2-{Calendar.CurrentSeasonType}");
            for (var day = 0; day < 2; day++)
            {
                var label = $"y2-{Calendar.CurrentSeasonType}-{Calendar.CurrentDayNumber:00}";
                await Chores(play, hands, label, extras: (season + day) % 3);
                if (season == 2 && day == 1)
                {
                    // A year of clutter stands between the hero and the octopus's lair: the field is cleared first.
                    ClearClutterCollectables();
                    await Boss(play, hands, label);
                    continue;
                }
                await ToBed(play, hands, label);
                await Night(play, label);
            }
        }
    }

    /// <summary>Leaves for the title by the pause menu, and takes the slot again from its card.</summary>
    private static async Task ToTheTitleAndBack(Player play, string date)
    {
        await play.Press(GamepadButton.Start);
        await play.Seconds(1f);
        await Choose(play, "ExitToTitle", GamepadButton.DpadDown);
        await play.Seconds(1f);
        await Choose(play, "Second", GamepadButton.DpadRight);
        await play.UntilFound<FarmingSplashScreen>(30f);
        await play.Seconds(1.5f);
        await play.Press(GamepadButton.South);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.5f);
        await Looked(play, "title-slots");
        play.Expect(play.Sees(date), $"the slot shows {date}");
        await play.Press(GamepadButton.South);
        await play.UntilFound<TillwickCharacterController>();
        await play.Seconds(2f);
        PointerShots.Add("title-arrival-0");
        await ReadOn(play, "title-arrival");
    }

    /// <summary>Steps along the choices to the named one, and takes it.</summary>
    private static async Task Choose(Player play, string choice, GamepadButton towards)
    {
        for (var i = 0; EventSystem.Current?.Selected?.Name != choice; i++)
        {
            play.Expect(i < 8, $"{choice} can be reached, not only {EventSystem.Current?.Selected?.Name}");
            await play.Press(towards);
            await play.Seconds(0.3f);
        }
        await Looked(play, $"choose-{choice}");
        await play.Press(GamepadButton.South);
    }

    /// <summary>The cave that the new year opened: its skips are looked at, and it is left without buying.</summary>
    private static async Task TheCave(Player play)
    {
        var cave = Stage.Find<FarmingWorldCave>()!;
        play.ExpectEqual(FarmingWorldCaveState.Opened, cave.State);
        await new Farmer(play).StandAt(54, 17);
        play.Shot("y2-cave");
        await play.ClickWorld(cave.Position2D);
        var shop = await play.UntilFound<FarmingShopListScreen>();
        await play.Seconds(1.5f);
        play.Shot("y2-cave-shop");
        play.Step($"the cave: {string.Join(", ", play.Texts)}");
        play.Expect(shop.FindItem(static _ => true) is not null, "the cave has a season for sale");
        await play.Press(Key.Escape);
        await play.Until(() => !shop.IsAlive && Farmer.HasControl);
        await BackToThePad(play);
    }

    /// <summary>Sees what the food truck and the seed shop have for sale, by the pointer.</summary>
    private static async Task Shops(Player play, string label)
    {
        var farmer = new Farmer(play);
        foreach (var (who, screen) in new[] { ("npc_chef", "food"), ("npc_seedkeeper", "seeds") })
        {
            var folk = (FarmingRoamingCharacter)Farmer.World.FarmingCharacterManager.FindCharacter(who)!;
            await farmer.StandAt(folk.CellCoord.X + 3, 16);
            await play.Tap(folk);
            await play.HearOut($"{label}-{screen}-hello");
            var shop = await play.UntilFound<FarmingShopListScreen>();
            await play.Seconds(1.5f);
            while (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
                await farmer.TakeAPresent();
            play.Shot($"{label}-{screen}");
            play.Step($"{label} {screen}: {string.Join(", ", play.Texts)}");
            play.Expect(shop.FindItem(static _ => true) is not null, $"the {screen} shop has something for sale");
            await play.Press(Key.Escape);
            await play.Until(() => !shop.IsAlive && Farmer.HasControl);
        }
        await BackToThePad(play);
    }

    /// <summary>Opens and closes the pause menu by the pad, which the pointer's shop visit left in use.</summary>
    private static async Task BackToThePad(Player play)
    {
        await play.Press(GamepadButton.Start);
        await play.Seconds(1f);
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
    }

    /// <summary>Goes from the splash screen into the first slot by the pad, expecting the slot's date when given.</summary>
    private static async Task<ButtonHands> Open(Player play, string visit, string? date = null)
    {
        await play.Resize(1280, 720);
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.5f);
        await play.Press(GamepadButton.South);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.5f);
        await Looked(play, $"{visit}-slots");
        if (date is not null)
            play.Expect(play.Sees(date), $"the first slot shows {date}");
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.Press(GamepadButton.South);
        await play.UntilFound<TillwickCharacterController>();
        await play.Seconds(2f);
        PointerShots.Add($"{visit}-arrival-0");
        await ReadOn(play, $"{visit}-arrival");
        // A visit begins with the pointer in hand: the pause menu, opened and closed, hands it to the pad.
        await play.Press(GamepadButton.Start);
        await play.Seconds(1f);
        await Looked(play, $"{visit}-pause");
        await play.Press(GamepadButton.East);
        await play.Seconds(1f);
        return hands;
    }

    /// <param name="season">Counted from 0.</param>
    /// <param name="day">Counted from 1.</param>
    /// <param name="year">Counted from 1.</param>
    private static void ExpectDate(Player play, int season, int day, int year) =>
        play.ExpectEqual(
            $"{season} {day} {year}",
            $"{Calendar.CurrentSeasonIndex} {Calendar.CurrentDayNumber} {Clock.CurrentYearNumber}"
        );
}

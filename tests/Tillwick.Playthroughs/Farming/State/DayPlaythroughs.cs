using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.State;

/// <summary>Days, nights, seasons and weather.</summary>
public static class DayPlaythroughs
{
    private static FarmingTimeOfDay TimeOfDay => FarmingBehaviour.TimeOfDay;

    [Playthrough("day-stages", Scene = Farm)]
    public static async Task TheDayRunsOutAndStopsForThePauseScreen(Player play)
    {
        await Arrive(play);
        await play.SetFocus(false);
        await play.Until(() => FarmingPauseManager.IsPausedAllProfileActive);
        var pausedAt = TimeOfDay.CurrentTimeOfDay;
        await play.SetFocus(true);
        await play.Seconds(2f);
        play.ExpectEqual(pausedAt, TimeOfDay.CurrentTimeOfDay);
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);

        foreach (var (end, next) in new[] { (150f, TimeOfDayStageType.Night), (300f, TimeOfDayStageType.DeadNight) })
        {
            TimeOfDay.CurrentTimeOfDay = end - 1f;
            await play.Until(() => TimeOfDay.CurrentStageType == next, 1.5f);
            await play.Seconds(4f);
            play.Shot($"{next}");
        }
        TimeOfDay.CurrentTimeOfDay = 449f;
        await play.Seconds(2f);
        play.ExpectEqual((450f, 0), (TimeOfDay.CurrentTimeOfDay, Day));
    }

    [Playthrough("day-sleep", Scene = Farm)]
    public static async Task TheBedEndsTheDayOnlyOnAYes(Player play)
    {
        var farmer = await Arrive(play);
        await farmer.StandAt(39, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        await play.UntilText("end the day?");
        await play.Seconds(1f);
        play.Shot("question");
        await play.ClickText("No");
        await play.Until(() => HasControl);
        play.ExpectEqual(0, Day);

        var saves = 0;
        FarmingSaveManager.GetInstance()!.OnGameSaved += () => saves++;
        GameState.SetStamina(3);
        await farmer.Sleep();
        await play.Seconds(1f);
        play.ExpectEqual((2, 30, 2), (FarmingBehaviour.Season.CurrentDayNumber, GameState.Stamina, saves));
        play.Expect(World.GetEntityCount<FarmingWorldSeedCreature>() + World.GetEntityCount<FarmingWorldCrop>() >= 9);
        play.Expect(!SleepFlow.IsInUse);
    }

    [Playthrough("day-crash-at-night", Scene = Farm)]
    public static async Task AGameKilledInTheNightShopWakesOneDayLater(Player play)
    {
        await Arrive(play);
        GameState.ForcePassOut(hitByEnemy: false);
        for (var presses = 0; !await play.Within(1f, () => Stage.Find<FarmingDudidShopScreen>() is not null); presses++)
        {
            play.Expect(presses < 40, "a faint leads to the night shop");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
        await play.Seconds(1f);
        play.Restart(ItIsTheNextMorning, crash: true);
    }

    private static async Task ItIsTheNextMorning(Player play)
    {
        await Arrive(play);
        play.ExpectEqual((1, 1), (Day, FarmingGameState.GetPassoutCount()));
        play.Restart(ItIsStillThatMorning, crash: true);
    }

    private static async Task ItIsStillThatMorning(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(1, Day);
    }

    [Playthrough("day-taxes", Scene = Farm)]
    public static async Task FaintsCostMoreEachTimeAndLazinessCostsAll(Player play)
    {
        await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 70);
        play.ExpectEqual((10, 20), (FarmingGameState.GetPassoutCurrency(), FarmingGameState.GetPassoutCurrency()));

        int[] sales = [14, 0, 15, 3, 10, 14];
        play.Expect(sales.Select(FarmingGameState.ApplyDudidTaxes).SequenceEqual(sales));
        play.ExpectEqual(-Coins, FarmingGameState.ApplyDudidTaxes(2));
    }

    [Playthrough("day-seasons", Scene = Farm)]
    public static async Task EachSeasonHasItsWeatherAndTheSeaTakesTheBreath(Player play)
    {
        var farmer = await Arrive(play);
        var daysEnded = 0;
        FarmingTimeOfDay.OnDayEnded += () => daysEnded++;
        await farmer.StandAt(39, 12);

        foreach (var season in FarmingBehaviour.Season.SeasonCycle[1..5])
        {
            FarmingBehaviour.Season.AdvanceToSeasonWrapper(season);
            await play.Until(() =>
                FarmingBehaviour.Season.CurrentSeasonType == season && !FarmingTimeOfDay.ForceSkipDay
            );
            await play.Seconds(1f);
            FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
            await play.Seconds(3f);
            play.Shot($"{season}");
        }
        play.ExpectEqual((4, 4), (Day, daysEnded));

        await play.Until(() => GameState.Oxygen < 42);
        await farmer.StandAt(39, 20);
        play.Expect(GameState.Oxygen == 45 && !FarmingWeather.EnableWeatherVisualEffects);
        await farmer.StandAt(39, 12);
        GameState.Oxygen = 1;
        await play.Until(() => Hero.CurrentState is TillwickPassOutState);
    }

    [Playthrough("day-storm", Scene = Farm)]
    public static async Task AStormBreaksAboutOneCropInFive(Player play)
    {
        await Arrive(play);
        var field = new RectInt(34, 6, 10, 10);
        foreach (var place in field)
            Place<FarmingWorldCrop>("worldcrop_tomato", place.X, place.Y);
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
        await play.Seconds(3f);

        FarmingBehaviour.TimeOfDay.SkipDay();
        await play.Until(() => Day == 1);
        await play.Seconds(2f);
        play.Shot("after");
        var broken = 0;
        World.ForEachCellInRect(field, cell => broken += cell.IsCollectable ? 1 : 0);
        play.Expect(broken is > 8 and < 32, $"{broken} of 100 are broken");
    }

    [Playthrough("day-dream-land", Scene = Farm)]
    public static async Task DreamLandLastsUntilTheShopCloses(Player play)
    {
        var farmer = await Arrive(play);
        FarmingDreamLandManager.DREAM_LAND_ENABLED = true;
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        for (var presses = 0; !await play.Within(1f, () => FarmingBehaviour.DreamLand.CanEnterToDreamLand); presses++)
        {
            play.Expect(presses < 40, "the bed leads to the night shop");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }

        await play.ClickText("Dream");
        await play.Seconds(2f);
        play.Shot("dreaming");
        play.Expect(FarmingBehaviour.DreamLand.IsOnDreamLand);
        play.Expect(!play.Sees("Good night"), "the shop makes way for the dream");
        var hero = TillwickCharacterController.Instance;
        var from = hero.WorldPosition2D;
        await play.Hold(1f, Key.S);
        play.Expect(Vector2.Distance(from, hero.WorldPosition2D) > 0.5f, "the hero walks about in the dream");

        Stage.Find<FarmingDudidShopScreen>()!.Close();
        await play.Until(() => Day == 1 && HasControl, 40f);
        play.Expect(!FarmingBehaviour.DreamLand.IsOnDreamLand);
    }
}

/*
 * Plays through the farm's cycle of day, night, season and weather as a player would, and checks
 * what the player sees against the state of the game. Each playthrough begins with Arrive and then
 * mixes real input with direct writes to the clock, stamina, oxygen, coins or weather, so that a
 * long wait shrinks to seconds. Results are mostly awaited with Until or Within under a time
 * limit, because nights and screens run over many frames. The game's managers and events are
 * static, so handlers go on before the step they watch, and counts are compared after it. The
 * crash playthrough alone runs over several starts of the game, each handing the next method to
 * Restart.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Presentation.SeasonalLook;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;
using static Tillwick.Playthroughs.Farming.Steering.Yard;

namespace Tillwick.Playthroughs.Farming.State;

/// <summary>Days, nights, seasons and weather.</summary>
public static class DayPlaythroughs
{
    private static FarmingTimeOfDay TimeOfDay => FarmingBehaviour.TimeOfDay;

    /// <summary>
    /// The pause is tested first, while it is still day, and the clock is then set close to each
    /// later boundary. Escape has to end the pause before that, since a paused clock would never
    /// reach the boundary.
    /// </summary>
    [Playthrough("day-stages", Scene = Farm)]
    public static async Task TheDayRunsOutAndStopsForThePauseScreen(Player play)
    {
        await Arrive(play);
        // The same variable holds first the reading at the start and then the difference. The
        // memento is asked for again after the wait, and the margin of 2.9 to 3.2 seconds leaves
        // room for whole frames.
        var played = GameStateMemento.GetMemento().PlayTime;
        await play.Seconds(3f);
        played = GameStateMemento.GetMemento().PlayTime - played;
        play.Expect(played is > 2.9f and < 3.2f, $"three seconds of play count as {played:0.00} s");

        // Losing the focus, the pause is noted while the sound still plays, and the sound is then stopped.
        var level = Log.Level;
        // The level is lowered only around the loss of focus, so that debug entries reach the
        // handler, and it is put back as soon as the handler is taken off.
        Log.Level = LogLevel.DEBUG;
        bool? heardAtPause = null;
        // Entries that don't begin with PAUSE: yield null and leave the field open, and the first
        // that does settles it, since ??= assigns only over null. If no such entry comes, the
        // value stays null and the comparison with true fails.
        void Note(LogEntry entry) => heardAtPause ??= entry.Text.StartsWith("PAUSE:") ? !Audio.IsSuspended : null;
        EngineLog.Logged += Note;
        await play.SetFocus(false);
        EngineLog.Logged -= Note;
        Log.Level = level;
        play.ExpectEqual((true, true), (heardAtPause, Audio.IsSuspended));
        await play.Until(() => FarmingPauseManager.IsPausedAllProfileActive);
        // Both clocks are noted, because the day's time and the gameplay clock could stop
        // separately. After the focus has come and gone again and two seconds have passed, both
        // must read the same: getting the focus back does not resume play, and a second loss does
        // not stack a second pause screen.
        var pausedAt = (TimeOfDay.CurrentTimeOfDay, TimeManager.GameplayClock.GetTotalElapsedTime());
        await play.SetFocus(true);
        await play.SetFocus(false);
        await play.SetFocus(true);
        await play.Seconds(2f);
        play.ExpectEqual(
            (pausedAt, 1, "true"),
            (
                (TimeOfDay.CurrentTimeOfDay, TimeManager.GameplayClock.GetTotalElapsedTime()),
                Stage.FindAll<FarmingPauseScreen>().Length,
                Audio.GetState("qvm_pause")
            )
        );
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);
        play.ExpectEqual("false", Audio.GetState("qvm_pause"));
        play.Expect(Audio.IsPlaying("music_spring"), "Spring's tune plays by day");

        foreach (
            var (end, next, tune) in new[]
            {
                (150f, TimeOfDayStageType.Night, "music_night"),
                (300f, TimeOfDayStageType.DeadNight, "music_dead_of_night"),
            }
        )
        {
            // One second before the boundary, so 149 has to turn to Night and 299 to DeadNight
            // within 1.5 seconds. The four seconds after that give the old tune time to go, as the
            // check wants the new one playing and Spring's silent.
            TimeOfDay.CurrentTimeOfDay = end - 1f;
            await play.Until(() => TimeOfDay.CurrentStageType == next, 1.5f);
            await play.Seconds(4f);
            play.Expect(Audio.IsPlaying(tune) && !Audio.IsPlaying("music_spring"), $"{tune} plays in the {next}");
            play.Shot($"{next}");
        }
        // Two seconds on from 449 would read 451 if the clock ran freely. Exactly 450 with Day
        // still 0 shows that the clock stops at its end and that running out of time has not
        // turned the day by then.
        TimeOfDay.CurrentTimeOfDay = 449f;
        await play.Seconds(2f);
        play.ExpectEqual((450f, 0), (TimeOfDay.CurrentTimeOfDay, Day));
    }

    /// <summary>
    /// The same bed is used twice: a No must leave the day at 0, and the full night that follows
    /// must bring the save, the rest, the calendar's new page and the seeds.
    /// </summary>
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

        var calendar = Stage.Find<FarmingWorldInGameCalendar>()!.SceneObject;
        play.Expect(calendar.GetAllInChildren<WorldText>().Any(text => text.Text == "01"), "the calendar shows 01");
        var (saves, iconShown) = (0, 0);
        var icon = Stage.Find<FarmingLoadingIndicator>()!;
        // The icon is looked at in the very moment of each save, so the later pair of 2 and 2
        // means two saves with the icon showing at both. A save with the icon hidden would raise
        // only the first count.
        FarmingSaveManager.GetInstance()!.OnGameSaved += () =>
            (saves, iconShown) = (saves + 1, iconShown + (icon.IsVisible ? 1 : 0));
        // Lowered on purpose, so that the 30 found in the morning can only come from the night's
        // rest.
        GameState.SetStamina(3);
        // No wild seeds tonight, so that the first day's gift can be counted.
        (FarmingGameState.minWildSeedSpawnCount, FarmingGameState.maxWildSeedSpawnCount) = (0, 0);
        await farmer.Sleep();
        await play.Seconds(1f);
        // The season's day number counts from one, while Day counts from zero: the first morning
        // is Day 0 and shows 01, and after one night the number is 2.
        play.ExpectEqual(
            (2, 30, 2, 2),
            (FarmingBehaviour.Season.CurrentDayNumber, GameState.Stamina, saves, iconShown)
        );
        play.Expect(calendar.GetAllInChildren<WorldText>().Any(text => text.Text == "02"), "the calendar shows 02");
        play.ExpectEqual(
            9,
            Stage.FindAll<FarmingWorldSeedCreature>().Count(seed => seed.CropData.Name.Contains("corn"))
        );
        play.Expect(!SleepFlow.IsInUse);
        var before = Hero.WorldPosition2D;
        await play.Hold(0.6f, Key.S);
        play.Expect(Vector2.Distance(before, Hero.WorldPosition2D) > 1f, "the hero obeys the keys");
    }

    /// <summary>
    /// A chain of three starts. The hero faints, the game is killed in the night shop, and the next
    /// start must find Day 1 with one faint counted. That start is killed too, to show that loading
    /// does not move the day on again.
    /// </summary>
    [Playthrough("day-crash-at-night", Scene = Farm)]
    public static async Task AGameKilledInTheNightShopWakesOneDayLater(Player play)
    {
        await Arrive(play);
        GameState.ForcePassOut(hitByEnemy: false);
        await UntilTheNightShop(play);
        await play.Seconds(1f);
        play.Restart(ItIsTheNextMorning, crash: true);
    }

    private static async Task ItIsTheNextMorning(Player play)
    {
        await Arrive(play);
        play.ExpectEqual((1, 1), (Day, FarmingGameState.GetPassoutCount()));
        play.Restart(ItIsStillThatMorning, crash: true);
    }

    /// <summary>
    /// If each load ended the unfinished night once more, Day would be 2 here.
    /// </summary>
    private static async Task ItIsStillThatMorning(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(1, Day);
    }

    [Playthrough("day-left-at-night", Scene = Farm)]
    public static async Task LeavingTheFarmInTheNightFreesTheNextVisit(Player play)
    {
        var farmer = await Arrive(play);
        // A cast to an enum is not checked in C#, so the undefined value 99 reaches the manager.
        // The log line is awaited before the state is compared, so the request has been dealt with
        // by then.
        FarmingBehaviour.CutsceneManager.PlayCutscene((FarmingCutsceneID)99);
        await play.ExpectLog("There is no data for the cutscene 99");
        await play.Frames(2);
        play.Expect(
            HasControl && GameState.GameplayStateMachine.CurrentState == GameState.DailyGameState,
            "a cutscene without data changes nothing"
        );

        await farmer.GoToBed();
        // Both the cutscene and the sleep flow must be running when the scene is loaded again, or
        // there would be nothing left over for the new visit to clear.
        await play.Until(() => CutsceneManager.IsPlayingCutscene && SleepFlow.IsInUse);
        Stage.Load(Farm);
        await play.Frames(3);
        await Arrive(play);
        play.Expect(
            !SleepFlow.IsInUse
                && SleepFlow.CurrentBed is null
                && !CutsceneManager.IsPlayingCutscene
                && TimeManager.GetAllClocks().All(clock => !clock.IsPaused),
            "the new visit starts free"
        );
        // The night that was cut short must not count. The full sleep after it then proves that
        // the bed still works, taking Day from 0 to 1.
        play.ExpectEqual(0, Day);
        await farmer.Sleep();
        play.ExpectEqual(1, Day);
    }

    /// <summary>
    /// Each quiet wait lasts four seconds because the request comes about three seconds into the
    /// morning. A shorter wait could pass on the second or fourth morning before an unwanted
    /// request had time to appear.
    /// </summary>
    [Playthrough("day-review-request", Scene = Farm)]
    public static async Task TheThirdMorningAsksForAReviewOnce(Player play)
    {
        var farmer = await Arrive(play);
        var requests = new List<float>();
        var mornings = new List<float>();
        EngineLog.Logged += entry =>
        {
            if (entry.Text.Contains("Store review requested"))
                requests.Add(Time.UnscaledNow);
        };
        FarmingTimeOfDay.OnDayBegin += () => mornings.Add(Time.UnscaledNow);
        await farmer.Sleep();
        await play.Seconds(4f);
        play.ExpectEqual(0, requests.Count);
        await farmer.Sleep();
        await play.Until(() => requests.Count > 0, 10f);
        play.ExpectEqual(3, FarmingBehaviour.Season.CurrentDayNumber);
        // The third sleep has not begun yet, so the last morning noted is the third day's, the one
        // that the request belongs to.
        var delay = requests[0] - mornings[^1];
        play.Expect(delay is > 2.9f and < 3.2f, $"the request comes {delay:F2} s into the morning");
        await farmer.Sleep();
        await play.Seconds(4f);
        play.ExpectEqual(1, requests.Count);
    }

    [Playthrough("day-taxes", Scene = Farm)]
    public static async Task FaintsCostMoreEachTimeAndLazinessCostsAll(Player play)
    {
        await Arrive(play);
        FarmingCurrencyManager.AddCurrency("coin", 70);
        // This getter is no plain read: each call moves the price on. Tuple items are evaluated
        // from left to right, so the first call gives 10 and the second 20.
        play.ExpectEqual((10, 20), (FarmingGameState.GetPassoutCurrency(), FarmingGameState.GetPassoutCurrency()));

        // Five of these six sales are under 15, and all must come back untaxed. The 15 in the
        // middle does not clear the count, so the sale of 2 that follows is the sixth lazy one and
        // returns the whole purse as a loss.
        int[] sales = [14, 0, 15, 3, 10, 14];
        play.Expect(sales.Select(FarmingGameState.ApplyDudidTaxes).SequenceEqual(sales));
        play.ExpectEqual(-Coins, FarmingGameState.ApplyDudidTaxes(2));

        play.Step("the sixth night in a row that sells under 15 takes every coin, though a good night came between");
        var farmer = new Farmer(play);
        var corn = InventoryItem.Find("reward_corn")!.ShopSellPrice;
        FarmingCurrencyManager.SetCurrency("coin", 500);
        // The count must start afresh after the sixth lazy sale above. Night counts every turn and
        // lazy only the poor ones, so with the good third night the loop takes seven nights.
        for (var (night, lazy) = (1, 0); lazy < 6; night++)
        {
            var isGood = night == 3;
            // The first division rounds up to the fewest corns that fetch at least 15, the second
            // down to the most that stay at 14 or less. At a price of 4 that is 18 / 4 = 4 corns
            // for 16 coins, or 14 / 4 = 3 corns for 12.
            var sold = isGood ? (15 + corn - 1) / corn : 14 / corn;
            Give("reward_corn", sold);
            lazy += isGood ? 0 : 1;
            var (today, before) = (Day, Coins);
            await farmer.StandAt(38, 20);
            await play.ClickWorld(Cell(37, 21).WorldPosition);
            // The last night is stopped at the sale to read the bill, which takes the purse and
            // tonight's sale together. At a price of 4, the first six nights bring 500 to 576, the
            // seventh adds 12, and the bill shows -588.
            if (lazy == 6)
            {
                await play.ClickText("Yes");
                await play.UntilFound<FarmingSellScreen>();
                await play.Seconds(8f);
                play.Shot("impounded");
                play.Expect(play.Sees("QVM_BILL_TAX_LAZY".Localized()) && play.Sees($"-{before + sold * corn}"));
            }
            await farmer.SeeNightThrough(today);

            // The seed shop introduces itself on the third morning.
            await play.Seconds(1f);
            await farmer.SeeNightThrough(today);
            play.ExpectEqual(lazy == 6 ? 0 : before + sold * corn, Coins, $"coins after night {night}");
        }
    }

    [Playthrough("day-faints", Scene = Farm)]
    public static async Task EachFaintIsBilledTenMoreWithoutAQuestion(Player play)
    {
        var farmer = await Arrive(play);
        foreach (var bill in new[] { 10, 20 })
        {
            var (today, coins) = (Day, Coins);
            // The question could come up at any moment of the night, so every half-second poll
            // adds to the flag and it is judged once the day has turned. The deadline keeps a
            // stuck night from looping for ever.
            var (asked, deadline) = (false, Time.UnscaledNow + 90f);
            GameState.ForcePassOut(hitByEnemy: false);
            await play.UntilState<TillwickPassOutState>();
            while (!await play.Within(0.5f, () => Day > today))
            {
                play.Expect(Time.UnscaledNow < deadline, "the night ends");
                asked |= play.Sees("end the day?");
                if (Stage.Find<FarmingDudidShopScreen>() is not null)
                    await play.Press(Key.Escape);
                else if (UIManagerBase.HasAnyScreen)
                    await play.Press(Key.Enter);
            }
            play.Expect(!asked, "a faint asks nothing");
            // Nothing is put up for sale, so the bill is the only change to the purse: 10 for the
            // first faint and 20 for the second.
            play.ExpectEqual(coins - bill, Coins);
            await farmer.SeeNightThrough(today);
        }
        play.ExpectEqual(2, FarmingGameState.GetPassoutCount());
    }

    [Playthrough("day-seasons", Scene = Farm)]
    public static async Task EachSeasonHasItsWeatherAndTheSeaTakesTheBreath(Player play)
    {
        var farmer = await Arrive(play);
        var daysEnded = 0;
        FarmingTimeOfDay.OnDayEnded += () => daysEnded++;
        var changes = new List<(FarmingSeasonType Season, float At)>();
        FarmingSeasonManager.OnSeasonChanged += season => changes.Add((season.SeasonType, Time.UnscaledNow));
        await farmer.StandAt(39, 12);
        var year = FarmingBehaviour.TimeOfDay.CurrentYearNumber;

        var spring = FarmingBehaviour.Season.CurrentSeason.GraphicData;
        var (springLut, springGround, hasSea) = Look();
        play.Expect(
            hasSea && springLut == spring.ColorGradingLUT && springGround.Contains(spring.WGColor),
            "the farm wears Spring's look"
        );

        Give("pwr_to_underwater");
        var cycle = FarmingBehaviour.Season.SeasonCycle;
        // The range leaves out its end, so this takes the four seasons at 1 to 4 and skips Spring
        // at 0. Each lasts only about half a second while days are skipped, so it has to be caught
        // and compared as it passes.
        foreach (var season in cycle[1..5])
        {
            await play.Until(() => FarmingBehaviour.Season.CurrentSeasonType == season, 5f);
            await play.Frames(1);
            play.ExpectEqual(FarmingBehaviour.Season.CurrentSeason.GraphicData.ColorGradingLUT, Look().Lut);
            play.Shot($"{season}");
        }
        await play.Until(() => !FarmingTimeOfDay.ForceSkipDay && HasControl);
        await play.Until(() => Audio.IsPlaying("music_underwater") && !Audio.IsPlaying("music_spring"), 2f);
        var sea = FarmingBehaviour.Season.CurrentSeason.GraphicData;
        // The pattern names the two looks and demands false for the sea in one step. Spring's
        // ground colour must be gone from every tilemap, not just joined by the new one.
        play.Expect(
            Look() is (var seaLut, var seaGround, false)
                && seaLut == sea.ColorGradingLUT
                && seaLut != springLut
                && sea.WGColor != spring.WGColor
                && seaGround.Contains(sea.WGColor)
                && !seaGround.Contains(spring.WGColor),
            "the sea floor has a look of its own, and no sea above it"
        );
        play.Expect(changes.Select(change => change.Season).SequenceEqual(cycle[1..5]), "one season after another");
        // Pairing the list with itself shifted by one gives the three gaps between the four
        // changes.
        play.Expect(
            changes.Zip(changes.Skip(1)).All(pair => pair.Second.At - pair.First.At is > 0.45f and < 0.6f),
            $"seasons step 0.5 s apart: {string.Join(", ", changes.Select(change => change.At))}"
        );
        // Four seasons cost four days, one each, and the year stays as it was. It turns only on
        // the way back to Spring below.
        play.ExpectEqual((4, 4, year), (Day, daysEnded, FarmingBehaviour.TimeOfDay.CurrentYearNumber));
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
        await play.Seconds(3f);
        play.Shot("storm-under-the-sea");

        // The oxygen must first drop clearly below 45, or finding 45 in the house would not show
        // that the air there restores it.
        await play.Until(() => GameState.Oxygen < 42);
        await farmer.StandAt(39, 20);
        play.Expect(GameState.Oxygen == 45 && !FarmingWeather.EnableWeatherVisualEffects);
        await farmer.StandAt(39, 12);

        Give("pwr_to_spring");
        await play.Until(() => FarmingBehaviour.Season.CurrentSeasonType == FarmingSeasonType.Spring, 5f);
        await play.Until(() => !FarmingTimeOfDay.ForceSkipDay && HasControl);
        play.ExpectEqual(year + 1, FarmingBehaviour.TimeOfDay.CurrentYearNumber);

        FarmingBehaviour.Season.AdvanceToSeasonWrapper(FarmingSeasonType.Underwater);
        await play.Until(() => FarmingBehaviour.Season.CurrentSeasonType == FarmingSeasonType.Underwater, 5f);
        await play.Until(() => !FarmingTimeOfDay.ForceSkipDay && HasControl);

        // A bed out on the sea floor: the faint ends there, and the morning begins outdoors.
        Place<FarmingWorldBed>("world_bed", 41, 12);
        var night = Day;
        GameState.Oxygen = 1;
        await play.Until(() => Hero.CurrentState is TillwickPassOutState);
        await farmer.SeeNightThrough(night);
        play.Expect(!Hero.InteriorSensor.IsInsideInterior, "the hero wakes outdoors");
        await play.Until(() => GameState.Oxygen < 45);
    }

    /// <summary>The colour table that tints the screen, the colours of the ground's tiles, and whether the sea shows.</summary>
    private static (Texture? Lut, HashSet<Color> Ground, bool Sea) Look() =>
        (
            Shader.Globals.GetTexture("_GlobalAmbientLUT"),
            [.. Stage.FindAll<Tilemap>().Select(static tilemap => tilemap.Color)],
            Stage.Find<FarmingWorldSea>()!.Transform.Find("Water")!.SceneObject.Require<SpriteRenderer>().Enabled
        );

    /// <summary>
    /// The storm has to be in force before the day is skipped, since the damage is counted the next
    /// morning. The field has 100 cells, and a collectable one counts as broken. If each crop broke
    /// on its own with a chance of one in five, 20 would be expected with a standard deviation of
    /// 4, so the bounds lie three deviations out.
    /// </summary>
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

    [Playthrough("day-rain", Scene = Farm, IsLong = true)]
    public static async Task SpringRainComesEveryTwoToFourDays(Player play)
    {
        var farmer = await Arrive(play);
        Give("tool_watercan_1");
        var soil = Cell(38, 12);
        var rainyDays = new List<int>();
        while (Day < 14)
        {
            // Tilled again before every night, so that there is open soil for the morning's rain
            // to wet, whatever the last days did to it.
            soil.PerformFullTill();
            await farmer.Sleep();
            if (FarmingBehaviour.Weather.CurrentWeatherCondition != WeatherCondition.Rain)
                continue;

            rainyDays.Add(Day);
            play.Expect(soil.IsWet, $"the rain of day {Day} wets the soil");
            // A morning's visitor may have called the hero out of doors already.
            await farmer.StandAt(38, 20);
            play.Expect(!FarmingWeather.EnableWeatherVisualEffects, "no rain falls in the house");
            await farmer.StandAt(39, 12);
            play.Expect(FarmingWeather.EnableWeatherVisualEffects, "rain falls outdoors");
            if (rainyDays.Count == 1)
            {
                await play.Seconds(1f);
                play.Shot("rain");
            }
        }
        // Only gaps between recorded days are checked, so the first rain may come at any time as
        // long as three fit into the fortnight. Rain on days 3, 5, 9 and 12 gives gaps of 2, 4 and
        // 3 and passes.
        play.Expect(
            rainyDays.Count >= 3
                && rainyDays.Zip(rainyDays.Skip(1)).All(pair => pair.Second - pair.First is >= 2 and <= 4),
            $"rain on days {string.Join(", ", rainyDays)}"
        );

        // The sky is emptied so that the next cloud found must be a new one. The wait allows 40
        // seconds, beyond the 30.5 that are accepted, so that a somewhat late cloud fails with its
        // time in the message.
        foreach (var cloud in Stage.FindAll<FarmingWorldCloud>())
            cloud.SceneObject.Destroy();
        await play.Frames(2);
        var gone = Time.Now;
        await play.Until(() => Stage.Find<FarmingWorldCloud>() is not null, 40f);
        play.Expect(Time.Now - gone <= 30.5f, $"a cloud comes {Time.Now - gone:F1} s after the last");
    }

    [Playthrough("day-dream-land", Scene = Farm)]
    public static async Task DreamLandLastsUntilTheShopCloses(Player play)
    {
        var farmer = await Arrive(play);
        var daysReported = 0;
        EngineLog.Logged += entry => daysReported += entry.Text.Contains("SendEvent: QVM_Days") ? 1 : 0;
        FarmingDreamLandManager.DREAM_LAND_ENABLED = true;
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        // The bed's question, the sale and whatever else opens are answered with Enter, one press
        // a second at most, until the dream is on offer. A turn with no screen open also counts
        // towards the 40.
        for (var presses = 0; !await play.Within(1f, () => FarmingBehaviour.DreamLand.CanEnterToDreamLand); presses++)
        {
            play.Expect(presses < 40, "the bed leads to the night shop");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
        // Taken before the dream starts, as the table to differ from during it and to find back in
        // place afterwards.
        var seasonColours = Shader.Globals.GetTexture("_GlobalAmbientLUT");

        await play.ClickText("Dream");
        await play.Seconds(2f);
        play.Shot("dreaming");
        play.Expect(FarmingBehaviour.DreamLand.IsOnDreamLand);
        play.Expect(!play.Sees("Good night"), "the shop makes way for the dream");
        var hero = TillwickCharacterController.Instance;
        var from = hero.WorldPosition2D;
        await play.Hold(1f, Key.S);
        play.Expect(Vector2.Distance(from, hero.WorldPosition2D) > 0.5f, "the hero walks about in the dream");
        var dreamColours = FarmingBehaviour.DreamLand.ColorGradingLUT;
        play.Expect(
            dreamColours is not null
                && dreamColours != seasonColours
                && Shader.Globals.GetTexture("_GlobalAmbientLUT") == dreamColours,
            "the dream has colours of its own"
        );

        // The shop's own button waits while the hero dreams; the menu key closes it all the same.
        await play.Press(Key.Escape);
        await play.Until(() => Day == 1 && HasControl, 40f);
        play.Expect(!FarmingBehaviour.DreamLand.IsOnDreamLand);
        play.ExpectEqual(seasonColours, Shader.Globals.GetTexture("_GlobalAmbientLUT"));
        var bed = FarmingDreamLandManager.GetNearestBed()!;
        play.Expect(Vector2.Distance(bed.Position.XY, Hero.WorldPosition2D) < 1.5f, "the hero wakes at the bed");
        // A night with a dream in it must still be reported as one day. The faint that follows
        // ends a second day without a dream and brings the total to two.
        play.ExpectEqual(1, daysReported);

        GameState.ForcePassOut(hitByEnemy: false);
        await new Farmer(play).SeeNightThrough(1);
        play.ExpectEqual(2, daysReported);
    }
}

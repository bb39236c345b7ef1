using System.Globalization;
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.ToolTutorials;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>A new player's first days after the intro, farmed, sold and slept through by hand.</summary>
internal static class SeasonPlaythroughs
{
    [Playthrough("season-first-days")]
    public static async Task TheFirstDays(Player play)
    {
        var (smallholder, _) = await FarmFrom(play, days: 4);
        // After the theft the harvest buys something new within the first days.
        play.Expect(smallholder.FirstBought.Count >= 3, "the harvest pays for new seeds");
    }

    /// <summary>
    /// The whole first Spring, boss day included, on which the octopus is fought by hand. What the farm earns, counted
    /// as the morning's coins and what the night shop has had, pays for a lot before the season ends, and for something
    /// new within every three days.
    /// </summary>
    [Playthrough("season-first-spring", IsLong = true)]
    public static async Task TheFirstSpring(Player play)
    {
        var (smallholder, earned) = await FarmFrom(play, days: 30);
        play.ExpectEqual(30, earned.Keys.Max());
        var lot = Stage.FindAll<FarmingLot>().Where(static lot => lot.BuyPrice > 0).Min(static lot => lot.BuyPrice);
        var first = earned.Where(day => day.Value >= lot).Select(static day => day.Key).DefaultIfEmpty().Min();
        play.Step($"the cheapest lot costs {lot}, first earned by the morning of day {first}");
        play.Expect(first > 0, "a lot before the season ends");
        // Something new comes within every three days, to the season's end: a kind of seed, or a card from the night
        // shop, whose buyer waits three nights between cards.
        var news = smallholder
            .FirstBought.Values.Concat(smallholder.NightBought.Select(static bought => bought.Day))
            .Append(1)
            .Append(earned.Keys.Max())
            .Distinct()
            .Order()
            .ToList();
        var gaps = news.Zip(news.Skip(1), static (from, to) => to - from).ToList();
        play.Expect(gaps.Max() <= 3, $"something new on days {string.Join(", ", news)}");
        play.Expect(smallholder.NightBought.Count >= 6, "the night shop sells a card every few nights");
        // The first octopus comes after two weeks, and the next one fifteen days or more later: on the season's last
        // days at the soonest.
        var fights = BossFightMemento.GetMemento().fightHistory?.Count ?? 0;
        play.Expect(fights is 1 or 2, $"{fights} fights with the octopus in the first Spring");
        play.Expect(smallholder.HeadsUp >= 1, "the pods bring the octopus's tentacles down");
    }

    /// <summary>
    /// Plays the intro and farms on to the given day or the season's end; says what the farm had earned by each
    /// morning, as coins in hand and coins spent at the night shop.
    /// </summary>
    private static async Task<(Smallholder, Dictionary<int, int>)> FarmFrom(Player play, int days)
    {
        var smallholder = new Smallholder(play, await PlayTheIntro(play));
        Dictionary<int, int> earned = [];
        var passOuts = 0;
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        while (Farmer.Day <= days && FarmingBehaviour.Season.CurrentSeasonType == season)
        {
            var (day, morning) = (Farmer.Day, Farmer.Coins);
            earned[day] = morning + smallholder.NightSpent;
            await smallholder.BuySeeds();
            await smallholder.Tend(100f);
            BossfightResult? fight = FarmingBossFightManager.IsBossFightDay ? await smallholder.FaceTheOctopus() : null;
            var evening = Farmer.Coins;
            await smallholder.Sleep();
            play.Step($"day {day}: {morning} in the morning, {evening} by evening, {Farmer.Coins} next morning");
            if (fight is { } result)
            {
                smallholder.ExpectTheAftermath(result);
                // A fight is lost only when its time runs out, which knocks the hero out.
                passOuts += result == BossfightResult.PlayerLose ? 1 : 0;
            }
        }
        earned[Farmer.Day] = Farmer.Coins + smallholder.NightSpent;
        play.Step($"{smallholder.Planted} planted, {smallholder.Harvested} harvested, stuck {smallholder.Stuck} times");
        play.Step(
            string.Join(", ", smallholder.FirstBought.Select(static bought => $"{bought.Key} on day {bought.Value}"))
        );
        play.Step(
            string.Join(", ", smallholder.NightBought.Select(static bought => $"{bought.Name} on night {bought.Day}"))
        );
        play.Step($"earned by morning: {string.Join(", ", earned.Select(static day => $"{day.Key}: {day.Value}"))}");
        play.Expect(smallholder.Harvested > 0, "the farm bears");
        play.ExpectEqual(passOuts, FarmingGameState.GetPassoutCount());
        return (smallholder, earned);
    }

    /// <summary>From a new slot to the first free morning, by the mouse.</summary>
    private static async Task<MouseHands> PlayTheIntro(Player play)
    {
        var hands = new MouseHands(play);
        var newcomer = await Newcomer.ReachTheSeedRescue(play, hands);
        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
        return hands;
    }

    /// <summary>
    /// The farm saves up for the spyglass and buys it at the night shop; its lesson then waits for a crop worth a
    /// closer look, the hand presses and holds on that crop, and holding the mouse there ends the lesson.
    /// </summary>
    [Playthrough("season-spyglass")]
    public static async Task TheSpyglassAndItsLesson(Player play)
    {
        const string spyglass = "skill_inspect_1";
        var smallholder = new Smallholder(play, await PlayTheIntro(play)) { Wish = spyglass };
        var inventory = FarmingGameState.GetInventory();
        while (!inventory.HasPermanentItem(spyglass))
        {
            play.Expect(Farmer.Day <= 10, "the spyglass is bought within ten days");
            await smallholder.BuySeeds();
            await smallholder.Tend(100f);
            await smallholder.Sleep();
        }

        var bought = smallholder.NightBought.Single(bought => bought.Name == spyglass);
        play.Step($"the spyglass bought on night {bought.Day} for {bought.Coins}");
        play.ExpectEqual(100, bought.Coins);

        play.Step("The lesson comes once a crop worth inspecting grows");
        var lesson = Assets.Require<DoruzovOzadezaravMissionBase>("mis_tool_inspect");
        var lessons = FarmingToolTutorialMissionManager.GetInstance()!;
        for (var until = Time.UnscaledNow + 240f; !lesson.IsActive; )
        {
            play.Expect(Time.UnscaledNow < until && !lesson.IsComplete(), "the spyglass's lesson starts");
            // The lessons come one at a time; those of other tools are seen in playthroughs of their own.
            if (lessons.ActiveTutorialMission is { IsActive: true } other && other != lesson)
            {
                play.Step($"{other.Name} is done for the player");
                other.ForceComplete();
            }

            var day = Farmer.Day;
            await smallholder.Tend(10f);
            if (Farmer.Day == day && Smallholder.IsTired)
                await smallholder.Sleep();
        }

        play.Step("The hand presses and holds on the crop that the lesson means");
        var hand = play.Find("TaskHand")!.Require<TutorialPointer>();
        var animator = hand.Require<Animator>();
        var pointing = await play.UntilFound<TutorialPointerInspectCropBehaviour>();
        await play.Until(
            () =>
                Farmer.HasControl
                && pointing.TargetCrop is { IsAlive: true }
                && animator.GetBool(Animator.Hash("Press")),
            10f
        );
        var crop = pointing.TargetCrop!;
        // A player holds on the crop, not on the hero standing over it: the hero steps aside first.
        if (Vector2.Distance(Farmer.Hero.Transform.Position2D, crop.Transform.Position2D) < 1.5f)
        {
            await play.ClickWorld(crop.Transform.Position2D + new Vector2(0f, -2.5f));
            await play.Frames(3);
            await play.Until(static () => Farmer.HasControl, 10f);
        }
        play.Expect(FarmingInspectSkillTutorialUtility.ValidationFunction(crop), $"{crop.Name} has a pattern to see");
        play.ExpectEqual(play.ScreenPoint(crop.Transform.Position2D), play.ScreenPoint(hand.Transform.Position2D));
        play.Expect(play.Sees("closer look"), "the hint says what to do");
        play.Shot("lesson");

        play.Step("Holding the mouse on that crop takes the closer look, and the lesson is done");
        await play.MoveMouse(play.ScreenPoint(crop.Transform.Position2D));
        play.Down(MouseButton.Left);
        await play.UntilText(crop.CropData.DisplayName, 5f);
        await play.Until(() => lesson.IsComplete(), 5f);
        // The pattern comes up, and the hint turns to its done face.
        await play.Seconds(0.8f);
        play.Shot("inspected");
        play.Up(MouseButton.Left);
        play.Expect(!lesson.WasSkipped, "the lesson was done, not skipped");
        await play.Until(() => Farmer.HasControl && !animator.GetBool(Animator.Hash("IsVisible")), 5f);
        // The lesson's second hint follows its first.
        await play.UntilText("A close look shows", 6f);
    }
}

/// <summary>
/// A year and a little more on one farm: a day farmed by hand in each of the six seasons, the rest of each season
/// skipped, and the game closed and opened again in every one of them, until Spring comes round in the second year.
/// </summary>
internal static class YearPlaythroughs
{
    private const string Seasons = "seasons";

    [Playthrough("season-a-year", Scene = Farmer.Farm, IsLong = true)]
    public static async Task AYearGoesRound(Player play)
    {
        await Farmer.Arrive(play);
        // The shops' first visits have playthroughs of their own.
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        ShopFTUEManager.SetFTUEComplete(DudidShop.GetVendorData());
        play.ExpectEqual(FarmingSeasonType.Spring, FarmingBehaviour.Season.CurrentSeasonType);
        play.Notes[Seasons] = "0";
        await FarmASeason(play);
    }

    /// <summary>Farms a day of the season that the last run left, skips to the next season and starts again.</summary>
    private static async Task FarmASeason(Player play)
    {
        await Farmer.Arrive(play);
        var seen = int.Parse(play.Notes[Seasons], CultureInfo.InvariantCulture);
        var cycle = FarmingBehaviour.Season.SeasonCycle;
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        play.ExpectEqual(cycle[seen % cycle.Length], season);
        play.ExpectEqual(1 + seen / cycle.Length, FarmingBehaviour.TimeOfDay.CurrentYearNumber);
        play.ExpectEqual(
            string.Join(' ', cycle[..Math.Min(seen + 1, cycle.Length)]),
            string.Join(' ', FarmingBehaviour.Season.VisitedSeasons),
            "each season that the farm has opened in counts as seen, once"
        );
        play.Step($"{season} of year {FarmingBehaviour.TimeOfDay.CurrentYearNumber}, with {Farmer.Coins} coins");
        if (seen == cycle.Length)
            return;

        var smallholder = new Smallholder(play, new MouseHands(play));
        var day = Farmer.Day;
        await smallholder.BuySeeds();
        await smallholder.Tend(60f);
        play.Shot($"{season}");
        await smallholder.Sleep();
        play.ExpectEqual(day + 1, Farmer.Day);

        var next = cycle[(seen + 1) % cycle.Length];
        await Farmer.AdvanceToSeason(play, next);
        // The slot is written at night, so the first night of the new season is slept before the game closes.
        day = Farmer.Day;
        await smallholder.Sleep();
        play.ExpectEqual(day + 1, Farmer.Day);
        play.ExpectEqual(0, FarmingGameState.GetPassoutCount());
        play.Notes[Seasons] = $"{seen + 1}";
        play.Restart(FarmASeason);
    }
}

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>A new player's first days after the intro, farmed, sold and slept through by hand.</summary>
internal static class SeasonPlaythroughs
{
    [Playthrough("season-first-days")]
    public static Task TheFirstDays(Player play) => FarmFrom(play, days: 4);

    private static async Task FarmFrom(Player play, int days)
    {
        var hands = new MouseHands(play);
        await IntroPlaythroughs.StartTheFirstSlot(play, hands);
        await play.Until(static () => Farmer.Hero.IsAlive);
        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        await newcomer.FetchTheCoins();
        await newcomer.ReadUntil(static () => Newcomer.Step == "seed_rescue");
        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();

        var smallholder = new Smallholder(play, hands);
        List<string> diary = [];
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        while (Farmer.Day <= days && FarmingBehaviour.Season.CurrentSeasonType == season)
        {
            var (day, morning) = (Farmer.Day, Farmer.Coins);
            await smallholder.BuySeeds();
            await smallholder.Tend(100f);
            var evening = Farmer.Coins;
            await smallholder.Sleep();
            diary.Add($"day {day}: {morning} in the morning, {evening} by evening, {Farmer.Coins} next morning");
            play.Step(diary[^1]);
        }
        play.Step($"{smallholder.Planted} planted, {smallholder.Harvested} harvested, stuck {smallholder.Stuck} times");
        play.Step(
            string.Join(", ", smallholder.FirstBought.Select(static bought => $"{bought.Key} on day {bought.Value}"))
        );
        play.Expect(smallholder.Harvested > 0, "the farm bears");
        // After the theft the harvest buys something new within the first days.
        play.Expect(smallholder.FirstBought.Count >= 3, "the harvest pays for new seeds");
        play.ExpectEqual(0, FarmingGameState.GetPassoutCount());
    }
}

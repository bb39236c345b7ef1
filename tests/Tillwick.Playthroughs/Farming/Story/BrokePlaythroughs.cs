using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>A farm with nothing left on it still earns: the wild seeds of the next morning pay for a new start.</summary>
internal static class BrokePlaythroughs
{
    [Playthrough("season-broke", Scene = Farmer.Farm)]
    public static async Task NothingLeftStillEarns(Player play)
    {
        await Farmer.Arrive(play);
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        var smallholder = new Smallholder(play, new MouseHands(play));
        // The first morning's present of seeds is past.
        await smallholder.Sleep();
        play.Step("No coins, no seeds and no crops");
        FarmingCurrencyManager.SetCurrency("coin", 0);
        foreach (var seed in FarmingSeedCreatureManager.SeedCreatures.ToList())
            FarmingSeedCreatureManager.SafeDestroySeedCreature(seed);
        Farmer.World.ForEachCellInRect(
            FarmingBehaviour.WorldRegions.GetRegionRectInt("home_lot"),
            static cell =>
            {
                if (cell.IsCrop)
                    cell.PerformFullClear();
            }
        );
        await smallholder.Sleep();
        play.ExpectEqual(0, Farmer.Coins);
        await play.Until(static () => FarmingSeedCreatureManager.SeedCreatures.Any(static seed => seed.IsAlive), 10f);
        play.Step($"{FarmingSeedCreatureManager.SeedCreatures.Count} wild seeds come in the morning");
        play.Shot("wild-seeds");

        // Two days of planting what comes along, with nothing to buy it with, sell for coins.
        for (var day = 0; day < 2 && Farmer.Coins == 0; day++)
        {
            await smallholder.Tend(140f);
            await smallholder.Sleep();
        }
        play.Expect(Farmer.Coins > 0, "the wild seeds' harvest pays");
        play.Step($"{smallholder.Planted} planted, {smallholder.Harvested} harvested, {Farmer.Coins} coins");
    }
}

/*
 * Turns seeds into creatures that stand in the world. The first day's gift and the shop's seeds go
 * through the inventory, whose seed slots SpawnSeedCreatures empties as it lets the creatures out,
 * while wild ones are picked straight from an authored collection. Both ways end in
 * SpawnSeedCreature. The shop's method sets HasBoughtSeedsToday in the save, which the wild
 * spawning can take as a reason to stay away.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.State.Player;

// The seed creatures that arrive on the farm: the first day's gift, wild ones, and those bought in the shop.
public sealed partial class FarmingGameState
{
    private const string SeedKeeperMailLayout = "mail_layout_NPC_Seedkeeper_05";

    [GameDesignParam]
    public static string starterSeeds = "seed_corn";

    [GameDesignParam]
    public static int starterSeedCount = 9;

    [GameDesignParam]
    public static int starterSeedSpawnDay = 1;

    [GameDesignParam]
    public static bool wildSeedSpawnOnlyWhenNoSeeds;

    [GameDesignParam]
    public static bool wildSeedSpawnOnlyWhenNoSeedsBought;

    [GameDesignParam]
    public static int minWildSeedSpawnCount = 1;

    /// <summary>The day's wild seeds stay below this number.</summary>
    [GameDesignParam]
    public static int maxWildSeedSpawnCount = 3;

    [Authored]
    private InventoryItemCollection wildSeedItemCollection;

    public static void SpawnStarterSeedsIfRequired()
    {
        // The day must match exactly, so a call on a later day does not make up for a missed one.
        if (TimeOfDay.GlobalDaysElapsed != starterSeedSpawnDay)
            return;

        if (InventoryItem.Find(starterSeeds) is ConsumableItem seeds)
            GetInventory().AddItem(seeds, starterSeedCount);
        SpawnSeedCreatures(World.FirstDaySeedSpawner, followPlayer: false);
    }

    public static void SpawnWildSeedCreaturesIfRequired()
    {
        // The flag is cleared as it is acted on, so one purchase holds back one call.
        if (wildSeedSpawnOnlyWhenNoSeedsBought && Memento.HasBoughtSeedsToday)
        {
            Memento.HasBoughtSeedsToday = false;
            return;
        }
        if (!TutorialManager.IsTutorialComplete())
            return;

        var count = Rng.Range(minWildSeedSpawnCount, maxWildSeedSpawnCount);
        // Creatures already out count against the maximum: with 3 allowed and 2 present at most 1
        // comes, and with 4 present the count is -1 and the loop below does not run.
        if (wildSeedSpawnOnlyWhenNoSeeds)
            count = Math.Min(count, maxWildSeedSpawnCount - World.GetEntityCount<FarmingWorldSeedCreature>());

        var inSeason = GameState
            .wildSeedItemCollection.OfType<SeedCreatureItem>()
            .Where(seed => seed.CropData.GetAvailableInSeason(Season.CurrentSeasonType))
            .ToArray();
        // The length is tested so that nothing is picked from an empty array in a season without
        // seeds. Each turn picks from the whole array, so a kind can come twice.
        for (var i = 0; i < count && inSeason.Length > 0; i++)
            SpawnSeedCreature(Rng.Pick(inSeason), World.WildSeedSpawner);
    }

    /// <summary>Lets out the seeds that were just bought, to follow the hero home.</summary>
    public static void SpawnInventorySeedCreatures()
    {
        SpawnSeedCreatures(World.SeedSpawner, followPlayer: true);
        Memento.HasBoughtSeedsToday = true;
        if (!FarmingMailManager.HasMailWithLayout(SeedKeeperMailLayout))
            FarmingMailManager.CreateMail(
                new FarmingMailData { LayoutID = SeedKeeperMailLayout, Date = FarmingDate.Current }
            );
    }

    private static void SpawnSeedCreatures(SpawnerRegion region, bool followPlayer)
    {
        foreach (var slot in GetInventory().GetSlots<SeedCreatureItem>())
        {
            for (var i = 0; i < slot.Count && slot.Item is SeedCreatureItem seed; i++)
            {
                var creature = SpawnSeedCreature(seed, region);
                if (followPlayer)
                    creature?.StartFollowingPlayer();
            }
            // The seeds now live as creatures; a slot left filled would let them out again at the
            // next call.
            slot.Clear();
        }
    }

    /// <summary>
    /// Null when the prefab yields anything but a seed creature, which is why the caller tests
    /// before making it follow.
    /// </summary>
    private static FarmingWorldSeedCreature? SpawnSeedCreature(SeedCreatureItem seed, SpawnerRegion region) =>
        World.SpawnDetachedEntity(seed.EntityPrefab, null, region.GetRandomPoint()) as FarmingWorldSeedCreature;
}

/*
 * Decides each morning whether a raid is due and spawns its eaters. CountDownToRaid lowers the
 * saved SpawnDaysLeft while the season, the room for eaters and the crops allow it, then starts
 * Raid and draws a new cooldown. Raid picks a region and a weighted template for each eater, and
 * registers it at once.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.State.Collections;
using Tillwick.Farming.State.Editions;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Spawnables;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Population;

// When eaters come, how many, and from where.
public sealed partial class FarmingCropEaterManager
{
    private readonly CollectionWeights m_Weights = new();

    /// <summary>The first is always in use; each level of the upgrade adds the next.</summary>
    [Authored]
    private SpawnerRegion[] m_SpawnRegion;

    [Authored]
    private SpawnableDataCollection m_CropEaterCollection;

    [Authored]
    private InventoryItem m_UpgradeItem;

    public static int SpawnDaysLeft
    {
        get => CropEaterManagerMemento.GetMemento().CropEaterSpawnDaysLeft;
        set => CropEaterManagerMemento.GetMemento().CropEaterSpawnDaysLeft = value;
    }

    private static bool IsSpawningEnabled =>
        GameState.GetGameplayFlagValue(GameplayFlags.EnableCropEaterSpawner)
        && GameVersionSettings.AllowCropEaters
        && Season.CurrentSeason.CropEaterSpawnEnabled;

    private static bool HasRoomForMore => Count < Season.CurrentSeason.CropEaterMaxCount;

    /// <summary>
    /// Without a crop manager the count is null and the comparison false, so no raid comes.
    /// </summary>
    private static bool IsWorthRaiding =>
        FarmingCropManager.GetInstance()?.Count(Tempts) >= Season.CurrentSeason.CropEaterSpawnMinCropCount;

    public static FarmingCropEater? SpawnCropEaterAtRandomPoint() =>
        GetInstance() is { } manager ? SpawnCropEater(manager.PickSpawnPoint()) : null;

    public static FarmingCropEater? SpawnCropEater(Vector2 position)
    {
        if (GetInstance() is not { } manager)
            return null;

        var template = manager.m_CropEaterCollection.GetRandomWeighted(manager.m_Weights)?.GetEntity();
        if (World.SpawnDetachedEntity(template, null, position.XY0) is not FarmingCropEater eater)
            return null;

        // It would list itself only on its first frame, too late for the cap on this raid.
        Register(eater);
        return eater;
    }

    protected override void OnCheck(ContentCheck check)
    {
        // For an empty array PickSpawnPoint would index at -1 and throw.
        if (m_SpawnRegion.Length == 0)
            check.Error("Crop eaters need a region to come from.");
    }

    private static void ResetSpawnCooldown(bool useClearedBonus) =>
        SpawnDaysLeft = useClearedBonus
            ? Season.CurrentSeason.GetCropEaterClearSpawnCooldown()
            : Season.CurrentSeason.GetCropEaterSpawnCooldown();

    /// <summary>
    /// A crop that is not yet collectable counts unless the season wants grown crops only, and a
    /// tree needs the season's consent as well.
    /// </summary>
    private static bool Tempts(FarmingWorldCrop crop) =>
        !crop.IsPlantWithered
        && (crop.IsCollectEnabled || !Season.CurrentSeason.CropEaterSpawnCountGrownCropsOnly)
        && (crop.Type != CropType.Tree || Season.CurrentSeason.CropEaterSpawnCountTrees);

    private static void Raid()
    {
        // Count rises with each registered eater, so the cap is asked before every spawn. With 6
        // eaters, a cap of 8 and a draw of 5, two come.
        for (var left = Season.CurrentSeason.GetRandomCropEaterSpawnCount(); left > 0 && HasRoomForMore; left--)
            SpawnCropEaterAtRandomPoint();
    }

    /// <summary>
    /// The decrement stands last in the condition, so a day passes only when the other checks hold.
    /// From 3, the raid comes on the third such morning. The morning after a season change only
    /// draws a new cooldown.
    /// </summary>
    private void CountDownToRaid()
    {
        if (m_SeasonChanged)
        {
            m_SeasonChanged = false;
            ResetSpawnCooldown(useClearedBonus: false);
        }
        else if (IsSpawningEnabled && HasRoomForMore && IsWorthRaiding && --SpawnDaysLeft < 1)
        {
            Raid();
            ResetSpawnCooldown(useClearedBonus: false);
        }
    }

    private Vector2 PickSpawnPoint()
    {
        var level = Inventory.GetPermanentItemLevel(m_UpgradeItem.Name);
        // Levels beyond the last region are clamped to it: with three regions, any draw above 2
        // becomes 2, which makes the last region likelier.
        return m_SpawnRegion[Math.Min(Rng.Range(0, level + 1), m_SpawnRegion.Length - 1)].GetRandomPoint().XY;
    }
}

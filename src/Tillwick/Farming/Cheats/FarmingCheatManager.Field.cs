/*
 * Grows, webs and clears crops, drives crop eaters and the octopus boss, and builds test layouts
 * at fixed cell coordinates. Cheats aimed at existing things go through ForEachEntity and do
 * nothing when none are found. The layouts are built by Place and PlaceEaters, which take lists of
 * cells; Place skips a cell the world does not have. Order matters within a layout, since a later
 * step can clear, web or stand on what an earlier one placed. Only the boss kill goes on over
 * several frames, as a routine on each head.
 */
using Tillwick.Farming.Creatures.Eaters;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Farming.Cheats;

// Crops, pests, the boss, and ready-made layouts on the home lot.
public static partial class FarmingCheatManager
{
    private const string Corn = "worldcrop_corn";
    private const string Tomato = "worldcrop_tomato";
    private const string Eggplant = "worldcrop_eggplant";
    private const string Potato = "worldcrop_potato";
    private const string Boulder = "clt_spring_boulder_01";
    private const int PickupsPerRow = 8;

    public static void SpawnNewCurrencies()
    {
        foreach (var (index, type) in Enum.GetValues<FarmingCurrencyCollectableType>().Index())
        {
            // Lays the types out in rows of eight starting at (32, 10): index 10 lands at x = 32 +
            // 2 and y = 10 + 1, so (34, 11).
            var position = new Vector3(32 + index % PickupsPerRow, 10 + index / PickupsPerRow, 0f);
            // The cell is emptied first; where there is no cell, the collectable is still spawned.
            World.GetCell(position)?.PerformFullClear();
            FarmingCurrencySpawner.SpawnCurrencyCollectable(position, type);
        }
    }

    public static void ClearClutterCollectables()
    {
        ForEachEntity<FarmingWorldClutter>(clutter => clutter.Destroy());
        ForEachEntity<FarmingWorldCollectable>(collectable => collectable.Destroy());
    }

    public static void ForceGrowCrops() => ForEachEntity<FarmingWorldCrop>(crop => crop.ForceGrowth());

    public static void WebAllCrops() => ForEachEntity<FarmingWorldCrop>(crop => crop.ApplyAilment(CropAilment.Webbed));

    public static void SpawnCropEater() => FarmingCropEaterManager.SpawnCropEaterAtRandomPoint();

    public static void RemoveCropEaters() => FarmingCropEaterManager.RemoveCropEaters();

    public static void ForceCropEaterUpdate() =>
        ForEachEntity<FarmingCropEater>(eater =>
        {
            eater.RegenerateDailyHitPoints();
            eater.MoveTowardsCrop();
        });

    public static void ForceBossFightDay() => FarmingBehaviour.BossFightManager.ForceBossFightDay();

    /// <summary>
    /// Ruins the three by three block centred on the hero: from (36, 8) the rectangle starts at
    /// (35, 7) and covers x 35 to 37 and y 7 to 9.
    /// </summary>
    public static void TestRuinSoil() =>
        World.ForEachCellInRect(
            new RectInt(Hero.CurrentCellCoord - Vector2Int.One, new Vector2Int(3, 3)),
            cell => cell.PerformFullRuin(CellGraphicState.RuinedScorched)
        );

    public static void ActivateBossFight() =>
        ForEachEntity<FarmingBossActivator>(activator => activator.Interact(Hero));

    public static void DamageAllBosses() => ForEachEntity<AlienOctoHead>(head => head.OnDamage(1f, null));

    /// <summary>
    /// The amount is zero, unlike the 1 dealt to heads, so any effect comes from the hit being
    /// reported and not from its size.
    /// </summary>
    public static void DamageAllTentacles() =>
        ForEachEntity<AlienOctoTentacle>(tentacle => tentacle.OnDamage(0f, null));

    /// <summary>
    /// Hits the tentacles once, then leaves a WearDown routine running on each head, so the heads
    /// are still standing when this returns.
    /// </summary>
    public static void KillOctoBoss()
    {
        DamageAllTentacles();
        ForEachEntity<AlienOctoHead>(head => head.StartRoutine(WearDown(head)));
    }

    /// <summary>
    /// Surrounds the objective at (36, 8) with sixteen grown crops: all eight neighbouring cells,
    /// and eight more cells two steps out.
    /// </summary>
    public static void TestComboObjectiveOverkill()
    {
        Place("cobj_spring_s_01", (36, 8));
        Place(Corn, (34, 9), (35, 9), (36, 10));
        Place(Tomato, (36, 9), (37, 10), (37, 9), (38, 8), (36, 7), (35, 6), (35, 7));
        Place(Eggplant, (37, 8), (38, 7), (37, 7), (36, 6), (35, 8));
        Place(Potato, (34, 8));
    }

    public static void TestFeverPoints()
    {
        Place(Corn, (38, 13), (39, 13), (40, 13), (41, 14), (42, 14), (43, 14));
        Place(Tomato, (41, 13), (40, 12), (42, 12));
        Place(Eggplant, (41, 12), (40, 11), (42, 11));
        Place(Boulder, (41, 11));
        PlaceEaters(clear: true, (44, 14));
    }

    public static void TestCropEaters()
    {
        Place(Corn, (38, 13), (39, 13), (40, 13), (41, 13), (42, 13), (43, 13));
        PlaceEaters(clear: true, (44, 13), (45, 13), (46, 13));
        Place(Boulder, (40, 15));
        // The eater shares the boulder's cell, so clear is false here; clearing would remove the
        // boulder just placed.
        PlaceEaters(clear: false, (40, 15));
    }

    public static void TestCropWeb()
    {
        Place(Corn, (38, 13), (39, 12), (39, 14), (40, 12), (40, 14), (41, 13));
        Place(Tomato, (39, 13), (41, 12), (41, 14));
        // Must follow the placing, since the ailment goes to the crop attached to the cell; with
        // no crop there, nothing happens.
        World.GetCell(new Vector2Int(41, 13))?.AttachedCrop?.ApplyAilment(CropAilment.Webbed);
    }

    /// <summary>
    /// Deals one hit of 1 per frame, waiting a frame before each, until the head's hit points reach
    /// zero. If each hit takes a full point, a head with 30 points lasts 30 frames.
    /// </summary>
    private static IEnumerator<Wait> WearDown(AlienOctoHead head)
    {
        while (head.CurrentHitpoints > 0f)
        {
            yield return Wait.NextFrame;
            head.OnDamage(1f, null);
        }
    }

    private static void Place(string entityID, params ReadOnlySpan<(int X, int Y)> cells)
    {
        foreach (var (x, y) in cells)
        {
            // Growth is forced only where the placing succeeded, so a refused cell keeps its old
            // crop as it was. An entity that is no crop, such as the boulder, leaves AttachedCrop
            // null and is just placed.
            if (
                World.GetCell(new Vector2Int(x, y)) is { } cell
                && cell.PerformFullPlace(FarmingWorldEntity.FindTemplate(entityID))
            )
                cell.AttachedCrop?.ForceGrowth();
        }
    }

    private static void PlaceEaters(bool clear, params ReadOnlySpan<(int X, int Y)> cells)
    {
        foreach (var (x, y) in cells)
        {
            var coord = new Vector2Int(x, y);
            if (clear)
                World.GetCell(coord)?.PerformFullClear();
            // The flag is set right after spawning, and only if an eater came back.
            FarmingCropEaterManager.SpawnCropEater(World.CellWorldCenter(coord))?.SkipStartUpdate = true;
        }
    }
}

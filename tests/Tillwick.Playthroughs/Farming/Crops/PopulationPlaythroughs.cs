/*
 * Passes nights on the farm and checks what they bring: clutter and collectables, crop eaters,
 * ghouls, helpers and a flower pot's power-up. Plot.Prepare switches the spawners for clutter and
 * eaters off, so a scenario turns on just the one it is about, then uses PassDays or Sleep to
 * reach the morning. The scenarios on finds and on the pot go on after a restart in private
 * methods, with play.Notes carrying over the values to compare. Those steps wait for the save, or
 * force one, before restarting, since the next step checks what was loaded.
 */
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>What the nights bring to the farm.</summary>
public static class PopulationPlaythroughs
{
    [Playthrough("population-finds", Scene = Farmer.Farm)]
    public static async Task FindsTurnUpFromTheSecondMorning(Player play)
    {
        await Prepare(play);
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableClutterSpawner, true);
        // Placed by hand before the nights pass, so that its age is known when the game is loaded
        // again.
        Farmer.Place<FarmingWorldCollectable>("coll_daisy", X - 1, Y);
        for (var morning = 0; morning < 3; morning++)
            await ExpectMorningFinds(play);
        play.Shot("morning");
        await play.Until(() => !FarmingSaveManager.GetInstance()!.IsAutoSavePending);
        // Counted only once the save is done. The next step expects exactly this number, so
        // nothing may turn up or vanish between the two.
        play.Notes["finds"] = $"{Finds().Count()}";
        play.Restart(FindsTurnUpFromTheSecondMorningAfterLoading);
    }

    private static async Task FindsTurnUpFromTheSecondMorningAfterLoading(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        await farmer.StandAt(X, Y);
        // Loading places nothing, nor does the first morning after it: the finds are still those of the save.
        play.Expect(Farmer.GameState.GetGameplayFlagValue(GameplayFlags.EnableClutterSpawner));
        play.ExpectEqual(play.Notes["finds"], $"{Finds().Count()}");
        await PassDays(play, 1);
        play.ExpectEqual(play.Notes["finds"], $"{Finds().Count()}");

        // The daisy wilted on the third morning before the save, and the days it lay still count after it.
        var daisy = (FarmingWorldCollectable)Farmer.Cell(X - 1, Y).AttachedCollectable!;
        play.Expect(daisy.IsWithered(), "the daisy is still wilted");
        // Picking a wilted daisy clears its cell but puts nothing in the inventory.
        daisy.Collect();
        await play.Until(() => Farmer.Cell(X - 1, Y).IsClear, 3f);
        play.ExpectEqual(0, Owned("reward_daisy"));

        await ExpectMorningFinds(play);
        await ExpectMorningFinds(play);

        // With the spawner off, the plot cleared and loose seeds gone, the shell is the only thing
        // left here for the hero to pick up.
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableClutterSpawner, false);
        Farmer.Clear(Cells);
        foreach (var seed in Seeds.ToArray())
            seed.Destroy();
        Farmer.Place<FarmingWorldCollectable>("coll_shell", X + 1, Y);
        await farmer.Work(X + 1, Y);
        play.ExpectEqual(1, Owned("reward_shell"));
    }

    /// <summary>
    /// Collectables and clutter standing on the farm, without the clutter that serves as a combo
    /// objective. The array fixes the result at the time of the call, so later arrivals do not slip
    /// into it.
    /// </summary>
    private static IEnumerable<FarmingWorldEntity> Finds() =>
        Farmer
            .World.AttachedEntities.Where(entity =>
                entity is FarmingWorldCollectable or FarmingWorldClutter { IsComboObjective: false }
            )
            .ToArray();

    /// <summary>
    /// Passes one night and counts what turned up in each chunk: at most 3 clutter and 2 collectables a chunk, with
    /// something somewhere.
    /// </summary>
    private static async Task ExpectMorningFinds(Player play)
    {
        // The finds are remembered as entities and not as a number, so one that disappears
        // overnight cannot hide a new one.
        var before = Finds().ToHashSet();
        var season = FarmingBehaviour.Season.CurrentSeasonType;
        await PassDays(play, 1);
        // A new season's first morning makes up for the days it skips, and brings its combo objectives.
        play.ExpectEqual(season, FarmingBehaviour.Season.CurrentSeasonType);
        var gained = Finds()
            .Where(entity => !before.Contains(entity))
            .GroupBy(entity => entity.ChunkCoordinate)
            .Select(chunk =>
                (
                    chunk.Key,
                    Clutter: chunk.Count(entity => entity is FarmingWorldClutter),
                    Collectables: chunk.Count(entity => entity is FarmingWorldCollectable)
                )
            )
            .ToArray();
        play.Step($"Morning of day {Farmer.Day}: {string.Join(", ", gained)}");
        // Chunks that gained nothing are not in the list, and an empty list would pass this line.
        // The two checks below catch that: at least one clutter and one collectable must have
        // come, though not necessarily in the same chunk.
        play.Expect(gained.All(chunk => chunk is { Clutter: <= 3, Collectables: <= 2 }));
        play.Expect(gained.Any(chunk => chunk.Clutter > 0));
        play.Expect(gained.Any(chunk => chunk.Collectables > 0));
    }

    /// <summary>
    /// Follows raids from a bare plot, through the first eaters and their defeat, to the next raid.
    /// Six nights with nothing planted must bring none.
    /// </summary>
    [Playthrough("population-raids", Scene = Farmer.Farm)]
    public static async Task EatersComeAndAreBeaten(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableCropEaterSpawner, true);
        await PassDays(play, 6);
        play.ExpectEqual(0, FarmingCropEaterManager.Count);

        // Six eggplants in every other cell from X - 5 to X + 5, two rows above the hero.
        for (var i = 0; i < 6; i++)
            await Ripen(play, "eggplant", X - 5 + 2 * i, Y + 2);
        var days = 0;
        // Counts the nights until the first eater. The limit of 6 ends the loop if none comes, and
        // the range below then fails. Watering before each night keeps thirst from withering the
        // eggplants while they wait.
        for (; FarmingCropEaterManager.Count == 0 && days < 6; days++)
        {
            Farmer.World.ForEachCellInRect(Cells, cell => cell.TryPerformAction(CellAction.Water));
            await PassDays(play, 1);
        }
        play.Expect(days is >= 3 and <= 5);
        await play.Seconds(3f);
        play.Shot("raid");

        // An eater that has the hero beside it hides in its burrow, where no blow reaches it.
        await farmer.StandAt(X, Y + 8);
        var eaters = FarmingCropEaterManager.GetCropEaters();
        // Beats all eaters but the first, so that the timing and the countdown below depend on a
        // single one.
        foreach (var other in eaters[1..])
            await Strike(play, other.CellCoordinate.X, other.CellCoordinate.Y, times: 12);

        play.Step("An eater beaten in a combo falls when its overkill window closes, 2 s after the combo");
        var eater = eaters[0];
        var (ex, ey) = (eater.CellCoordinate.X, eater.CellCoordinate.Y);
        // A field of potatoes round it, and a row leading out of the field to where the hero can start the harvest
        // out of the eater's sight: the chain passes it again and again.
        var away = ey > Y ? -1 : 1;
        Farmer.Clear(new RectInt(ex, away < 0 ? ey - 5 : ey + 3, 1, 3));
        foreach (var cell in new RectInt(ex - 2, ey - 2, 5, 5))
        {
            // Cells already taken, such as those of leftover eggplants, are passed over.
            if (Farmer.Cell(cell.X, cell.Y).IsClear)
                await Ripen(play, "potato", cell.X, cell.Y);
        }
        for (var step = 3; step <= 5; step++)
            await Ripen(play, "potato", ex, ey + away * step);
        await farmer.StandAt(ex, ey + away * 6);
        await play.ClickWorld(Farmer.Cell(ex, ey + away * 5).WorldPosition);
        // Waiting for the start comes first, because the wait for the end would otherwise be over
        // before the combo had begun.
        await play.Until(() => FarmingComboManager.IsComboActive);
        await play.Until(() => !FarmingComboManager.IsComboActive, 30f);
        var ended = Time.Now;
        // The eater is beaten but still there when the combo ends, and is destroyed only about 2 s
        // later.
        play.Expect(eater.IsDying);
        await play.Until(() => eater.IsDestroyed, 5f);
        play.Expect(Time.Now - ended is >= 1.95f and <= 2.1f);
        await play.Until(() => FarmingCropEaterManager.Count == 0);
        play.ExpectEqual(8, FarmingCropEaterManager.SpawnDaysLeft);

        play.Step("Seven quiet mornings, and the eighth may bring the next");
        for (var day = 1; day <= 8; day++)
        {
            Farmer.World.ForEachCellInRect(Cells, cell => cell.TryPerformAction(CellAction.Water));
            await PassDays(play, 1);
            // Expects no eater on days 1 to 7 and at least one on day 8, in step with the
            // countdown of 8 read above.
            play.ExpectEqual(day < 8, FarmingCropEaterManager.Count == 0);
        }
    }

    /// <summary>
    /// Checks that five ghouls appear out of the camera's sight at dead of night, and that a lost
    /// one is replaced after a delay.
    /// </summary>
    [Playthrough("population-ghouls", Scene = Farmer.Farm)]
    public static async Task GhoulsAreToppedUp(Player play)
    {
        var farmer = await Prepare(play);
        await farmer.StandAt(39, 20);
        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.DeadNight);
        await play.UntilFound<FarmingWorldGhoul>();
        var ghouls = Stage.FindAll<FarmingWorldGhoul>();
        play.ExpectEqual(5, ghouls.Length);
        play.Expect(!ghouls.Any(ghoul => FarmingBehaviour.CameraControls.CameraBorders.Contains(ghoul.Position2D)));

        await play.Seconds(1f);
        ghouls[0].Poof();
        // Still short 58 s after the ghoul was removed, and full again within 5 s more, so the
        // replacement is due roughly a minute after the loss.
        await play.Seconds(58f);
        play.Expect(Stage.FindAll<FarmingWorldGhoul>().Length < 5);
        await play.Until(() => Stage.FindAll<FarmingWorldGhoul>().Length == 5, 5f);
    }

    [Playthrough("population-helpers-and-pots", Scene = Farmer.Farm)]
    public static async Task OneOfEachAfterARestart(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.Give("helper_weedcrab");
        Farmer.Give("upg_flowerpot_1");
        await farmer.Sleep();
        // The tuple checks both counts at once: one helper and one pot after the first night. The
        // same pair is expected after a second night and a restart, so neither may be placed
        // twice.
        play.ExpectEqual((1, 1), (Stage.FindAll<FarmingHelperBase>().Length, CountOf("flower_pot")));
        await farmer.Sleep();
        await play.Until(() => !FarmingSaveManager.GetInstance()!.IsAutoSavePending);
        play.Notes["pot"] = Stage.Find<FarmingFlowerPot>()!.RewardItem!.Name;
        play.Restart(ThePotKeepsItsPowerUp);
    }

    /// <summary>A restart neither draws the pot another power-up nor fills it again once it is picked.</summary>
    private static async Task ThePotKeepsItsPowerUp(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        play.ExpectEqual((1, 1), (Stage.FindAll<FarmingHelperBase>().Length, CountOf("flower_pot")));

        var pot = Stage.Find<FarmingFlowerPot>()!;
        // An empty pot gives null here, which does not match the noted name, so this also proves
        // that the power-up is still in it.
        play.ExpectEqual(play.Notes["pot"], pot.RewardItem?.Name);
        await farmer.StandAt(pot.CellCoordinate.X, pot.CellCoordinate.Y - 1);
        play.Shot("pot");
        await play.ClickWorld(pot.Position2D);
        await play.Until(() => !pot.HasRewardItem);
        // No night passes after the picking, so the save is forced to make the empty pot part of
        // what the restart loads.
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Restart(ThePotRefillsInTheMorning);
    }

    /// <summary>
    /// The last step of the pot's scenario: it must load empty, and one night must fill it.
    /// </summary>
    private static async Task ThePotRefillsInTheMorning(Player play)
    {
        await Farmer.Arrive(play);
        var pot = Stage.Find<FarmingFlowerPot>()!;
        play.ExpectEqual(1, CountOf("flower_pot"));
        play.Expect(!pot.HasRewardItem, "the picked pot is still empty");
        await PassDays(play, 1);
        play.Expect(pot.HasRewardItem);
    }
}

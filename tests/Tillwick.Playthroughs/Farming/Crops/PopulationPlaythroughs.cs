using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>What the nights bring to the farm.</summary>
public static class PopulationPlaythroughs
{
    [Playthrough("population-finds", Scene = Farmer.Farm)]
    public static async Task FindsTurnUpFromTheSecondMorning(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableClutterSpawner, true);
        var before = Farmer.World.GetEntityCount<FarmingWorldCollectable>();
        await PassDays(play, 3);
        play.Expect(Farmer.World.GetEntityCount<FarmingWorldCollectable>() > before);
        play.Shot("morning");

        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableClutterSpawner, false);
        Farmer.Clear(Cells);
        foreach (var seed in Seeds.ToArray())
            seed.Destroy();
        Farmer.Place<FarmingWorldCollectable>("coll_shell", X + 1, Y);
        await farmer.Work(X + 1, Y);
        play.ExpectEqual(1, Owned("reward_shell"));

        var daisy = Farmer.Place<FarmingWorldCollectable>("coll_daisy", X - 1, Y);
        await play.Frames(2);
        await PassDays(play, 3);
        daisy.Collect();
        await play.Until(() => Farmer.Cell(X - 1, Y).IsClear, 3f);
        play.ExpectEqual(0, Owned("reward_daisy"));
    }

    [Playthrough("population-raids", Scene = Farmer.Farm)]
    public static async Task EatersComeAndAreBeaten(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableCropEaterSpawner, true);
        await PassDays(play, 6);
        play.ExpectEqual(0, FarmingCropEaterManager.Count);

        for (var i = 0; i < 6; i++)
            await Ripen(play, "eggplant", X - 5 + 2 * i, Y + 2);
        var days = 0;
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
        foreach (var eater in FarmingCropEaterManager.GetCropEaters())
            await Strike(play, eater.CellCoordinate.X, eater.CellCoordinate.Y, times: 12);
        await play.Until(() => FarmingCropEaterManager.Count == 0);
        play.ExpectEqual(8, FarmingCropEaterManager.SpawnDaysLeft);
    }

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
        play.ExpectEqual((1, 1), (Stage.FindAll<FarmingHelperBase>().Length, CountOf("flower_pot")));
        await farmer.Sleep();
        play.Restart(ThePotRefills);
    }

    private static async Task ThePotRefills(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        play.ExpectEqual((1, 1), (Stage.FindAll<FarmingHelperBase>().Length, CountOf("flower_pot")));

        var pot = Stage.Find<FarmingFlowerPot>()!;
        await farmer.StandAt(pot.CellCoordinate.X, pot.CellCoordinate.Y - 1);
        play.Shot("pot");
        await play.ClickWorld(pot.Position2D);
        await play.Until(() => !pot.HasRewardItem);
        await PassDays(play, 1);
        play.Expect(pot.HasRewardItem);
    }
}

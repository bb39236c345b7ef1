using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Farming.Octopus;

/// <summary>A boss day, won and lost.</summary>
public static class BossPlaythroughs
{
    private static AlienOctopusBossFight Boss => (AlienOctopusBossFight)FarmingBossFightManager.CurrentBossFight!;

    private static FarmingBossFightManager Manager => FarmingBehaviour.BossFightManager;

    private static IEnumerable<FarmingWorldSeedCreature> BossSeeds =>
        FarmingSeedCreatureManager.SeedCreatures.Where(seed => seed.Name == Boss.SeedCreature.Name);

    [Playthrough("boss-attacks", Scene = Farmer.Farm)]
    public static async Task TheOctopusShootsCropsAndGrowsMushrooms(Player play)
    {
        var farmer = await BeginFight(play);
        await play.UntilText("6 / 6");
        play.Expect(Manager.FightTimeLeft is > 155f and <= 160f && Farmer.GameState.IsStaminaFull);
        await play.Until(() => BossSeeds.Any(), 6f);
        play.Shot("seed");

        foreach (var cell in Boss.GetAvailableCoordinatesForPlanting()!.Take(2))
            Farmer.PlantRipe("corn", cell.X, cell.Y);
        await play.Until(() => Boss.CropAttack.IsTargeting, 30f);
        var crops = Farmer.World.AttachedEntities.OfType<FarmingWorldCrop>().ToArray();
        await play.Seconds(2f);
        play.Shot("marked");
        await play.Seconds(3.9f);
        play.Shot("shooting");
        await play.Until(() => crops.Count(crop => !crop.IsAlive) >= 2, 4f);

        ForcePlayerTired();
        await play.Until(() => Count("coll_staminaboost_01") > 0, 5f);

        var today = Farmer.Day;
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Farmer.Cell(37, 21).WorldPosition);
        await play.UntilText("octopus in the garden");
        play.ExpectEqual(today, Farmer.Day);
    }

    [Playthrough("boss-blips", Scene = Farmer.Farm)]
    public static async Task AnEdgeBlipPointsAtATentacleOutOfView(Player play)
    {
        var farmer = await BeginFight(play);
        var tentacle = Stage.FindAll<AlienOctoTentacle>().MaxBy(part => part.Position2D.X)!;
        var spot = tentacle.CellCoordinate - new Vector2Int(26, 0);
        Farmer.Hero.Teleport(Farmer.Cell(spot.X, spot.Y).WorldPosition.XY0);
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(Farmer.Cell(spot.X, spot.Y).WorldPosition);
        await play.Until(() => play.ScreenPoint(tentacle.Position2D).X > Screen.Width, 2f);
        await play.Seconds(0.3f);
        var blip = Stage.FindAll<DirectionalBlip>().MaxBy(found => play.ScreenPoint(found.SceneObject).X)!;
        play.Expect(play.ScreenPoint(blip.SceneObject).X > Screen.Width - 120, "a blip pops in at the right edge");
        var arrow = blip.Transform.Find("Arrow")!;
        await play.Seconds(0.3f);
        var angle = arrow.LocalAngles.Z;
        play.Expect(MathF.Abs(Scalar.DeltaAngle(0f, angle)) < 40f, $"the arrow points right, at {angle:0} degrees");
        play.Shot("blip");
        var shown = Stage
            .FindAll<DirectionalBlip>()
            .Where(found => found.SceneObject.ActiveSelf)
            .Select(found => play.ScreenPoint(found.SceneObject))
            .ToList();
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
            play.Expect(Vector2.Distance(shown[i], shown[j]) >= 56f, $"blips at {shown[i]} and {shown[j]} sit apart");

        await farmer.StandAt(tentacle.CellCoordinate.X - 3, tentacle.CellCoordinate.Y);
        play.Expect(!blip.SceneObject.ActiveSelf, "the blip shrinks away once the tentacle is seen");
    }

    [Playthrough("boss-won", Scene = Farmer.Farm)]
    public static async Task ItsOwnSeedsBringItDown(Player play)
    {
        var farmer = await BeginFight(play);
        await HarvestBesideATentacle(play, farmer);
        await play.Until(() => Boss.GetAliveTentacleCount() < 6, 3f);
        play.Shot("tentacle-down");
        await play.Until(() => Boss.GetAliveTentacleCount() == 6, 6f);

        await BringTheHeadUp(play);
        play.Expect(Manager.OverrideTimer is > 20f and <= 25f);
        await play.Seconds(4f);
        play.Shot("watering");
        await play.Until(() => Boss.CurrentPhase == AlienOctopusPhase.Tentacles, 25f);
        play.Expect(Manager.FightTimeLeft > 159f);

        await play.Until(() => Boss.GetAliveTentacleCount() == 6);
        await BringTheHeadUp(play);
        await play.Seconds(8f);
        var head = Boss.HeadEntity!;
        var unhurt = head.CurrentHitpoints;
        var ripe = Farmer
            .World.AttachedEntities.OfType<FarmingWorldCrop>()
            .Where(crop => crop.IsCollectEnabled)
            .MinBy(crop => Vector2.Distance(crop.Position2D, Farmer.Hero.Transform.Position2D))!;
        await play.ClickWorld(ripe.Position2D);
        await play.Until(() => head.CurrentHitpoints < unhurt, 8f);
        await play.Seconds(0.5f);
        play.Shot("combo");

        KillOctoBoss();
        await play.Until(() => CutsceneManager.IsPlayingCutscene);
        var coins = Farmer.Coins;
        await Hear(play, "my poor crown", "yield");
        await play.Seconds(6.5f);
        play.Shot("garden");
        await play.Until(() => Farmer.HasControl);
        play.Shot("after");
        play.Expect(Farmer.Coins >= coins + 100);
        play.Expect(Farmer.World.AttachedEntities.OfType<FarmingWorldCrop>().Count(crop => crop.IsCollectEnabled) > 10);
        play.ExpectEqual(BossfightResult.PlayerWin, BossFightMemento.GetMemento().fightHistory!.Single().Result);
        await farmer.Sleep();
    }

    [Playthrough("boss-lost", Scene = Farmer.Farm)]
    public static async Task RunningOutOfTimeRuinsTheFarm(Player play)
    {
        var farmer = await BeginFight(play);
        var head = Boss.HeadSpawnCoord;
        var today = Farmer.Day;
        await play.Until(() => Manager.CurrentPhase == BossFightPhase.End, 170f);
        await farmer.SeeNightThrough(today);
        await farmer.StandAt(head.X, head.Y - 1);
        play.Shot("scorched");
        play.ExpectEqual(1, Count("boss_stickynote"));
        play.Restart(TheLossIsRemembered);
    }

    private static async Task TheLossIsRemembered(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual(BossfightResult.PlayerLose, BossFightMemento.GetMemento().fightHistory!.Single().Result);
        play.Expect(Manager.BossFightDaysLeft is >= 14 and <= 17);
        play.Expect(FarmingBossFightManager.CurrentBossFight is null && !SleepFlow.BlockedByBossfight);
    }

    private static async Task<Farmer> BeginFight(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // The first combo on the boss would stop the fight for its lesson.
        Farmer.SkipLessonPopUps();
        ForceBossFightDay();
        ForceNight();
        await play.Frames(5);
        var activator = FarmingBossFightManager.GetActivatorEntity()!;
        await farmer.StandAt(Boss.HeadSpawnCoord.X - 2, Boss.HeadSpawnCoord.Y);
        play.Shot("activator");
        Farmer.GameState.SetStamina(10);
        await play.ClickWorld(activator.Position2D);
        await Hear(play, "royal tentacle", "taunt");
        await play.Until(() => Manager.CurrentPhase == BossFightPhase.Fight && Farmer.HasControl);
        await play.Seconds(1f);
        play.Shot("fight");
        return farmer;
    }

    private static async Task Hear(Player play, string words, string shot)
    {
        await play.UntilText(words);
        await play.Seconds(2.5f);
        play.Shot(shot);
        while (!await play.Within(0.5f, () => !play.Sees(words)))
            await play.Press(Key.Enter);
    }

    private static async Task HarvestBesideATentacle(Player play, Farmer farmer)
    {
        await play.Until(() => BossSeeds.Any());
        var seed = BossSeeds.First();
        // Its pod's combo reaches two cells along each row and column.
        var standing = Stage.FindAll<AlienOctoTentacle>().Where(tentacle => !tentacle.IsBurrowed).ToArray();
        var spot = Boss.GetAvailableCoordinatesForPlanting()!
            .Where(cell =>
                standing.Any(tentacle =>
                    (tentacle.CellCoordinate - cell) is var apart
                    && (apart.X == 0 || apart.Y == 0)
                    && Math.Abs(apart.X + apart.Y) <= 2
                )
            )
            .MinBy(cell => Vector2.Distance(Farmer.World.CellWorldCenter(cell), seed.Position2D));
        await farmer.StandAt(Boss.HeadSpawnCoord.X - 2, Boss.HeadSpawnCoord.Y - 2);
        await play.DragWorld(seed.Position2D, Farmer.World.CellWorldCenter(spot));
        await play.Until(() => Farmer.Cell(spot.X, spot.Y).IsCrop);
        await play.Seconds(1f);
        await farmer.Work(spot.X, spot.Y);
        await play.Until(() => Farmer.Cell(spot.X, spot.Y).AttachedCrop is { IsCollectEnabled: true });
        play.Shot("ripe");
        await farmer.Work(spot.X, spot.Y);
    }

    private static async Task BringTheHeadUp(Player play)
    {
        await play.Seconds(1f);
        DamageAllTentacles();
        await play.Until(() => Boss.CurrentPhase == AlienOctopusPhase.Unburrow, 3f);
    }

    private static int Count(string entityID) => Farmer.World.AttachedEntities.Count(entity => entity.Name == entityID);
}

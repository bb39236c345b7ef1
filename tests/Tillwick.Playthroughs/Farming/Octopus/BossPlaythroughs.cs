using System.Text.RegularExpressions;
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

        await farmer.StandAt(tentacle.CellCoordinate.X - 3, tentacle.CellCoordinate.Y);
        play.Expect(!blip.SceneObject.ActiveSelf, "the blip shrinks away once the tentacle is seen");
    }

    [Playthrough("boss-won", Scene = Farmer.Farm)]
    public static async Task ItsOwnSeedsBringItDown(Player play)
    {
        var farmer = await BeginFight(play);
        var timer = play.Find("Plaque/Timer")!.Require<Label>();
        var tentacles = play.Find("Plaque/Tentacles")!.Require<Label>();
        var bonus = play.Find("Timer/Bonus")!.Require<Label>();
        var countdown = timer.Text;
        play.Expect(Regex.IsMatch(countdown, @"^\d:\d\d$"), $"the timer reads {countdown}, in m:ss");
        await play.Seconds(1.1f);
        play.Expect(timer.Text != countdown && Regex.IsMatch(timer.Text, @"^\d:\d\d$"), "the timer runs");
        play.ExpectEqual("6 / 6", tentacles.Text);

        await HarvestBesideATentacle(play, farmer);
        await play.Until(() => Boss.GetAliveTentacleCount() < 6, 3f);
        play.ExpectEqual($"{Boss.GetAliveTentacleCount()} / 6", tentacles.Text);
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
        var bar = play.Find("Plaque/Head")!.Require<Slider>();
        play.ExpectEqual(((float)head.MaxBaseHitPoints, (float)head.CurrentHitpoints), (bar.MaxValue, bar.Value));
        await play.Seconds(0.5f);
        play.Shot("combo");

        play.Step("A time shard adds ten seconds and says so for three");
        var left = Manager.FightTimeLeft;
        FarmingCollectableCurrencyManager.SpawnTimeShard(
            Farmer.Hero.Transform.Position + new Vector3(1f, 0f, 0f),
            null
        );
        await play.Seconds(1f);
        await play.Hold(0.4f, Key.D);
        await play.Until(() => bonus.Enabled, 2f);
        var shown = Time.UnscaledNow;
        play.ExpectEqual("+10s!", bonus.Text);
        play.Expect(Manager.FightTimeLeft > left + 8f, "the fight has ten seconds more");
        play.Shot("time-bonus");
        await play.Until(() => !bonus.Enabled, 4f);
        var lasted = Time.UnscaledNow - shown;
        play.Expect(MathF.Abs(lasted - 3f) < 0.1f, $"the bonus shows for 3 s, not {lasted:0.00} s");

        KillOctoBoss();
        await play.Until(() => CutsceneManager.IsPlayingCutscene);
        var coins = Farmer.Coins;
        var payments = 0;
        FarmingCurrencyManager.OnCurrencyAdded += (_, _) => payments += Stage.Find<BossCurrencyPopup>() is null ? 0 : 1;
        await Hear(play, "my poor crown", "yield");
        var popup = await play.UntilFound<BossCurrencyPopup>(15f);
        await play.Seconds(1f);
        play.Shot("reward");
        await play.Until(() => !popup.IsAlive, 10f);
        play.ExpectEqual(1, payments);
        await play.Seconds(4f);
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

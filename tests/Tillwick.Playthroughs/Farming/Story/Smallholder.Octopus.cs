using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Creatures.Octopus;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// The boss day as a careful player meets it: works until nightfall, wakes the octopus, knocks its tentacles down with
/// the pods that it hands out, and harvests beside its head while the head is up, until it falls or the time runs out.
/// </summary>
internal sealed partial class Smallholder
{
    private const string Pod = "worldcrop_boss_02_squid";

    /// <summary>A pod's harvest reaches two cells along its row and its column.</summary>
    private static readonly Vector2Int[] PodReach =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(2, 0),
        new(-2, 0),
        new(0, 2),
        new(0, -2),
    ];

    private static FarmingBossFightManager Manager => FarmingBehaviour.BossFightManager;

    private static AlienOctopusBossFight? Octopus => FarmingBossFightManager.CurrentBossFight as AlienOctopusBossFight;

    /// <summary>How often the tentacles were all down, and the head came up.</summary>
    public int HeadsUp { get; private set; }

    /// <summary>
    /// Works on until nightfall and fights the octopus through by the pointer; says how the fight went. The hero is left
    /// standing, or passed out when the time ran out.
    /// </summary>
    public async Task<BossfightResult> FaceTheOctopus()
    {
        var today = Farmer.Day;
        play.Step("The octopus's day: working on until nightfall");
        while (Manager.CurrentPhase == BossFightPhase.Idle && Farmer.Day == today)
        {
            if (IsTired || !Farmer.HasControl)
                await (Farmer.HasControl ? play.Seconds(1f) : Answer());
            else
                await Tend(5f);
        }

        play.Step($"Night falls: to the octopus with {Farmer.GameState.Stamina} stamina");
        var deadline = Time.UnscaledNow + FightPatience;
        while (Manager.CurrentPhase == BossFightPhase.Activation)
        {
            play.Expect(Time.UnscaledNow < deadline, "the octopus wakes");
            if (!Farmer.HasControl)
                await Answer();
            else if (FarmingBossFightManager.GetActivatorEntity() is { } activator)
            {
                var at = activator.Position2D;
                if (IsInSight(at) && Vector2.Distance(HeroPosition, at) < 6f)
                {
                    await play.ClickWorld(at);
                    await play.Within(Patience, static () => Manager.CurrentPhase != BossFightPhase.Activation);
                }
                else
                    await Toward(at);
            }
        }

        play.Step("The fight: the tentacles first");
        var phase = AlienOctopusPhase.None;
        while (Manager.CurrentPhase is BossFightPhase.Intro or BossFightPhase.Fight)
        {
            play.Expect(Time.UnscaledNow < deadline, "the fight comes to an end");
            var octopus = Octopus!;
            m_HeadCell = octopus.HeadSpawnCoord;
            if (octopus.CurrentPhase != phase && Manager.CurrentPhase == BossFightPhase.Fight)
            {
                phase = octopus.CurrentPhase;
                HeadsUp += phase == AlienOctopusPhase.Unburrow ? 1 : 0;
                play.Step(
                    $"The octopus is at {phase}, with {Manager.FightTimeLeft:0} s left and {octopus.HeadEntity?.CurrentHitpoints} points"
                );
            }

            if (!Farmer.HasControl)
                await Answer();
            else if (Farmer.Hero.HasPickup)
                await play.ClickWorld(HeroPosition + new Vector2(0f, 0.3f));
            else if (Farmer.GameState.Stamina <= 4 && Nearest(FindMushrooms()) is { } mushroom)
                await Go(mushroom);
            else if (phase == AlienOctopusPhase.Tentacles)
                await KnockTheTentaclesDown(octopus);
            else if (phase == AlienOctopusPhase.Unburrow)
                await HarvestBesideTheHead(octopus);
            else
                await play.Frames(10);
        }

        var result = BossFightMemento.GetMemento().fightHistory![^1].Result;
        play.Step($"The fight is over: {result}, the head up {HeadsUp} times");
        // A lost fight takes the octopus away with it: where its head came up is kept from the fight.
        m_HeadCell = Octopus?.HeadSpawnCoord ?? m_HeadCell;
        if (result == BossfightResult.PlayerWin)
        {
            // The fallen head pays at once and leaves a garden that the sparkles grow.
            var crops = Farmer.World.AttachedEntities.OfType<FarmingWorldCrop>().ToHashSet();
            var coins = Farmer.Coins;
            while (!await play.Within(1f, static () => Farmer.HasControl && !CutsceneManager.IsPlayingCutscene))
            {
                play.Expect(Time.UnscaledNow < deadline, "the hero is back in hand after the win");
                await Answer();
            }
            m_Reward = Farmer.Coins - coins;
            m_Garden = Farmer
                .World.AttachedEntities.OfType<FarmingWorldCrop>()
                .Count(crop => crop.IsAlive && crop.EntityID != Pod && !crops.Contains(crop));
            play.Step($"The win pays {m_Reward} coins and leaves a garden of {m_Garden} crops");
        }
        return result;
    }

    /// <summary>What the fallen head pays; the pods' own coins may come on top.</summary>
    private const int WinningCoins = 100;

    private Vector2Int m_HeadCell;
    private int m_Reward;
    private int m_Garden;

    /// <summary>
    /// What the fight left once the night is over: for a win, its coins and its garden; for a loss, ruined ground round
    /// the head and a note where it stood.
    /// </summary>
    public void ExpectTheAftermath(BossfightResult result)
    {
        if (result == BossfightResult.PlayerWin)
        {
            play.Expect(m_Reward >= WinningCoins, $"the win pays {m_Reward} coins");
            play.Expect(m_Garden > 10, $"the octopus leaves a garden of {m_Garden} crops");
            return;
        }

        var ruined = 0;
        Farmer.World.ForEachCellInRect(
            new RectInt(m_HeadCell - new Vector2Int(3, 3), new Vector2Int(7, 7)),
            cell => ruined += cell.IsRuined ? 1 : 0
        );
        play.Expect(ruined > 20, $"{ruined} cells ruined round the head");
        play.Expect(
            Farmer.World.AttachedEntities.Any(static entity => entity.Name == "boss_stickynote"),
            "the octopus leaves its note"
        );
    }

    private const float FightPatience = 900f;

    /// <summary>
    /// One move against the standing tentacles: a pod for each that none reaches, water for a thirsty pod, and once
    /// every tentacle has a ripe pod beside it, the harvests one after the other, before the first gets up again.
    /// </summary>
    private async Task KnockTheTentaclesDown(AlienOctopusBossFight octopus)
    {
        var standing = Stage
            .FindAll<AlienOctoTentacle>()
            .Where(static tentacle => !tentacle.IsBurrowed)
            .Select(static tentacle => tentacle.CellCoordinate)
            .ToList();
        if (standing.Count == 0)
        {
            await play.Frames(10);
            return;
        }

        var pods = Pods().ToList();
        var uncovered = standing.Where(tentacle => !pods.Any(pod => Reaches(pod.CellCoordinate, tentacle))).ToList();
        var needed = pods.Where(pod => standing.Any(tentacle => Reaches(pod.CellCoordinate, tentacle))).ToList();
        var seed = FarmingSeedCreatureManager
            .SeedCreatures.Where(static seed => seed.IsAlive && seed.Name == Octopus!.SeedCreature.Name)
            .MinBy(Distance);
        var spot =
            seed is null ? null
            : uncovered.Count > 0 ? BestSpot(uncovered)
            : Bridge(standing, [.. needed.Select(static pod => pod.CellCoordinate)]);
        if (seed is not null && spot is not null)
        {
            if (!spot.IsTilled)
                await HoeAt(spot);
            else if (IsInSight(seed.Transform.Position2D) && IsInSight(spot.WorldPosition))
                await hands.Plant(seed, spot);
            else
                await Toward(IsInSight(seed.Transform.Position2D) ? spot.WorldPosition : seed.Transform.Position2D);
            return;
        }

        if (needed.FirstOrDefault(pod => !pod.IsCollectEnabled && !Cell(pod).IsWet) is { } dry)
            await Go(Cell(dry));
        else if (uncovered.Count == 0 && needed.All(static pod => pod.IsCollectEnabled))
        {
            play.Step($"{needed.Count} ripe pods for {standing.Count} tentacles, {Manager.FightTimeLeft:0} s left");
            var order = HarvestOrder(needed, octopus.HeadSpawnCoord.X);
            bool IsWest(FarmingWorldCrop pod) => pod.CellCoordinate.X < octopus.HeadSpawnCoord.X;
            if (!order.All(pod => IsInSight(pod.Position2D)))
            {
                await Toward(order.Aggregate(Vector2.Zero, static (sum, pod) => sum + pod.Position2D) / order.Count);
                return;
            }
            // The hero keeps clicks in a queue: the pods of a side are clicked together, so that the harvests come as
            // fast as legs allow, and any that the queue let go are clicked again before the hero crosses over.
            var first = order.TakeWhile(pod => IsWest(pod) == IsWest(order[0])).ToList();
            foreach (var side in new[] { first, order.Skip(first.Count).ToList() })
            {
                for (var clicks = 0; clicks < 2 && octopus.CurrentPhase == AlienOctopusPhase.Tentacles; clicks++)
                {
                    var left = side.Where(static pod => pod.IsAlive && pod.IsCollectEnabled).ToList();
                    // The view follows the hero, and may leave a pod behind before its turn comes.
                    foreach (var pod in left.Where(pod => IsInSight(pod.Position2D, margin: 1f)))
                    {
                        await play.ClickWorld(Cell(pod).WorldPosition);
                        await play.Frames(8);
                    }
                    await play.Within(
                        8f,
                        () => Farmer.HasControl || left.All(static pod => !pod.IsAlive || !pod.IsCollectEnabled)
                    );
                }
            }
            await play.Within(12f, () => Farmer.HasControl || octopus.CurrentPhase != AlienOctopusPhase.Tentacles);
        }
        else
            await play.Seconds(0.3f);
    }

    /// <summary>
    /// The pods of one side of the head and then of the other, the two sides met where their pods lie nearest each
    /// other, so that no tentacle gets up again while the hero crosses over.
    /// </summary>
    private static List<FarmingWorldCrop> HarvestOrder(List<FarmingWorldCrop> pods, int headX)
    {
        var sides = pods.ToLookup(pod => pod.CellCoordinate.X < headX);
        var (near, far) = (sides[true].ToList(), sides[false].ToList());
        if (near.Count == 0 || far.Count == 0)
            return [.. pods.OrderBy(static pod => Vector2.Distance(pod.Position2D, HeroPosition))];
        if (
            far.Min(static pod => Vector2.Distance(pod.Position2D, HeroPosition))
            < near.Min(static pod => Vector2.Distance(pod.Position2D, HeroPosition))
        )
            (near, far) = (far, near);
        var (last, first) = near.SelectMany(a => far.Select(b => (a, b)))
            .MinBy(static pair => Vector2.Distance(pair.a.Position2D, pair.b.Position2D));
        return
        [
            .. near.OrderByDescending(pod => Vector2.Distance(pod.Position2D, last.Position2D)),
            .. far.OrderBy(pod => Vector2.Distance(pod.Position2D, first.Position2D)),
        ];
    }

    /// <summary>While the head is up, the ripe crop nearest it, whose harvest sets off a combo that reaches it.</summary>
    private async Task HarvestBesideTheHead(AlienOctopusBossFight octopus)
    {
        if (octopus.HeadEntity is not { IsBurrowed: false, IsInOverkillState: false } head)
        {
            await play.Frames(10);
            return;
        }

        var ripe = Farmer
            .World.AttachedEntities.OfType<FarmingWorldCrop>()
            .Where(static crop => crop.IsAlive && crop.IsCollectEnabled)
            .Where(crop => Vector2.Distance(crop.Position2D, head.Position2D) < 4.5f)
            .OrderBy(crop => Vector2.Distance(crop.Position2D, head.Position2D))
            .Take(3)
            .ToList();
        if (ripe.Count == 0)
        {
            await play.Seconds(0.3f);
            return;
        }
        if (!ripe.All(crop => IsInSight(crop.Position2D)))
        {
            await Toward(ripe[0].Position2D);
            return;
        }

        // A few at a time into the hero's queue; a second click on a cell that waits there would take it out again.
        foreach (var crop in ripe)
        {
            await play.ClickWorld(Cell(crop).WorldPosition);
            await play.Frames(8);
        }
        await play.Within(
            4f,
            () => head.IsBurrowed || ripe.All(static crop => !crop.IsAlive || !crop.IsCollectEnabled)
        );
    }

    private static FarmingWorldCell Cell(FarmingWorldEntity entity) => Farmer.World.GetCell(entity.CellCoordinate)!;

    private static IEnumerable<FarmingWorldCrop> Pods() =>
        Farmer
            .World.AttachedEntities.OfType<FarmingWorldCrop>()
            .Where(static crop => crop.IsAlive && crop.EntityID == Pod);

    private static IEnumerable<FarmingWorldEntity> FindMushrooms() =>
        Farmer.World.AttachedEntities.Where(static entity => entity.IsAlive && entity.Name == "coll_staminaboost_01");

    private static FarmingWorldCell? Nearest(IEnumerable<FarmingWorldEntity> entities) =>
        entities.MinBy(entity => Vector2.Distance(entity.Position2D, HeroPosition)) is { } nearest
            ? Cell(nearest)
            : null;

    private static bool Reaches(Vector2Int pod, Vector2Int tentacle) =>
        (tentacle - pod) is var apart && (apart.X == 0 || apart.Y == 0) && Math.Abs(apart.X + apart.Y) is > 0 and <= 2;

    /// <summary>
    /// The free cell from which a pod reaches the most of the tentacles that no pod reaches yet: soil already broken
    /// before clear ground that the hoe must break, and then the one nearest the head, which shortens the way from
    /// one side's pods to the other's.
    /// </summary>
    private static FarmingWorldCell? BestSpot(List<Vector2Int> uncovered) =>
        uncovered
            .SelectMany(static tentacle => PodReach.Select(step => tentacle + step))
            .Distinct()
            .Select(static coordinate => Farmer.World.GetCell(coordinate))
            .OfType<FarmingWorldCell>()
            .Where(IsFreeForAPod)
            .OrderByDescending(cell => uncovered.Count(tentacle => Reaches(cell.WorldCoordinate, tentacle)))
            .ThenByDescending(static cell => cell.IsTilled)
            .ThenBy(static cell => Math.Abs(cell.WorldCoordinate.X - Octopus!.HeadSpawnCoord.X))
            .FirstOrDefault();

    /// <summary>The cells that the hero crosses from the last pod of one side of the head to the first of the other.</summary>
    private static float Crossing(IReadOnlyCollection<Vector2Int> pods)
    {
        var head = Octopus!.HeadSpawnCoord.X;
        var west = pods.Where(pod => pod.X < head).ToList();
        var east = pods.Where(pod => pod.X >= head).ToList();
        return west.Count == 0 || east.Count == 0 ? 0f : west.Min(from => east.Min(to => Vector2.Distance(from, to)));
    }

    /// <summary>
    /// Once every tentacle has a pod beside it, a spare pod on the inner side of a tentacle, where the way over from
    /// one side's pods to the other's is too long for the hero to cross before the first tentacles get up again.
    /// </summary>
    private static FarmingWorldCell? Bridge(List<Vector2Int> standing, List<Vector2Int> pods)
    {
        const float mostCells = 4.5f;
        var crossing = Crossing(pods);
        if (crossing <= mostCells)
            return null;
        return standing
            .SelectMany(static tentacle => PodReach.Select(step => tentacle + step))
            .Distinct()
            .Select(static coordinate => Farmer.World.GetCell(coordinate))
            .OfType<FarmingWorldCell>()
            .Where(IsFreeForAPod)
            .Select(cell => (cell, crossing: Crossing([.. pods, cell.WorldCoordinate])))
            .Where(option => option.crossing < crossing - 1f)
            .OrderBy(static option => option.crossing)
            .ThenByDescending(static option => option.cell.IsTilled)
            .Select(static option => option.cell)
            .FirstOrDefault();
    }

    private static bool IsFreeForAPod(FarmingWorldCell cell) =>
        (cell.IsTilled || cell.IsClear)
        && cell.GetAttachedEntity() is null
        && !cell.HasPlantObstruction
        && !cell.HasAnySeed
        && !cell.IsInside;

    /// <summary>Breaks one cell of clear ground with the hoe, walking into sight of it first.</summary>
    private async Task HoeAt(FarmingWorldCell ground)
    {
        if (!IsInSight(ground.WorldPosition))
        {
            await Toward(ground.WorldPosition);
            return;
        }

        play.Down(Key.E);
        await play.Frames(2);
        await hands.Work(ground);
        play.Up(Key.E);
        await play.Frames(2);
    }
}

using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Crops.Seeds.States;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.World.Foundations;
using static Tillwick.Playthroughs.Farming.Crops.Plot;
using SeedIdleState = Tillwick.Farming.Crops.Seeds.States.IdleState;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>Seed creatures: following, being carried and dragged, planting themselves, and thinning out.</summary>
public static class SeedPlaythroughs
{
    [Playthrough("seeds-carry-and-drag", Scene = Farmer.Farm)]
    public static async Task CarryOneDragAnother(Player play)
    {
        var farmer = await Prepare(play);
        var seed = SpawnSeed("carrot", X + 2, Y);
        await play.Until(() => seed.Behaviour is AttentionState);
        var noticed = Time.Now;
        await play.Seconds(0.3f);
        play.Shot("noticed");
        await play.Until(() => seed.Behaviour is not AttentionState);
        play.Expect(Time.Now - noticed is > 0.9f and < 1.15f, $"it looks up for {Time.Now - noticed} s");
        await farmer.StandAt(X - 5, Y);
        await play.Until(() =>
            Vector2.Distance(seed.Position2D, Farmer.Hero.Transform.Position2D) <= 3f && !seed.IsWalking
        );

        await play.ClickWorld(seed.Position2D);
        await play.Until(() => seed.Behaviour is PickupState && Farmer.HasControl);
        play.Shot("carried");

        // Late in every frame, once the hero's walk has moved his hands, the seed is where they are.
        play.Down(Key.S);
        for (var frame = 0; frame < 8; frame++)
        {
            await play.Frames(1);
            play.ExpectEqual(seed.PickupAttachmentPoint!.Position2D, seed.Position2D);
        }
        play.Up(Key.S);
        await play.Frames(10);
        Farmer.Cell(X - 2, Y - 2).PerformFullTill();
        var stamina = Farmer.GameState.Stamina;
        await farmer.Work(X - 2, Y - 2);
        await play.Until(() => !seed.IsAlive);
        play.ExpectEqual("worldcrop_carrot", Farmer.Cell(X - 2, Y - 2).AttachedCrop?.Name);
        play.ExpectEqual(stamina - 1, Farmer.GameState.Stamina);

        var dragged = SpawnSeed("radish", X + 2, Y + 1);
        await play.Frames(3);
        Farmer.Cell(X + 2, Y - 1).PerformFullTill();
        await play.DragWorld(dragged.Position2D, Farmer.Cell(X + 2, Y - 1).WorldPosition);
        var dropped = Time.Now;
        await play.Until(() => Farmer.Cell(X + 2, Y - 1).IsCrop, 1f);
        play.Expect(Time.Now - dropped is > 0.1f and < 0.22f, $"the crop stands {Time.Now - dropped} s after the drop");
        play.ExpectEqual(stamina - 1, Farmer.GameState.Stamina);
    }

    [Playthrough("seeds-before-the-hero", Scene = Farmer.Farm)]
    public static async Task ASeedInFrontOfTheHeroIsTheOneTakenHold(Player play)
    {
        await Prepare(play);
        var hero = Farmer.Hero;
        var seed = SpawnSeed("corn", X, Y);
        Farmer.Cell(X + 3, Y).PerformFullTill();
        // Just in front of him, its leaf over his legs, and held there until the press.
        var before = hero.WorldPosition2D + new Vector2(0.05f, -0.35f);
        for (var frame = 0; frame < 3; frame++)
        {
            seed.Set2DPosition(before);
            await play.Frames(1);
        }
        play.Shot("before-the-hero");

        var leaf = before + new Vector2(0f, 0.4f);
        await play.DragWorld(leaf, Farmer.Cell(X + 3, Y).WorldPosition + new Vector2(0f, 0.4f));
        await play.Until(() => Farmer.Cell(X + 3, Y).IsCrop, 2f, "the seed dragged by its leaf is planted");
        play.Expect(Vector2.Distance(hero.WorldPosition2D, before) < 0.6f, "the hero behind it stays put");

        play.Step("A press on the hero's head, where no seed is drawn, still takes him");
        await play.DragWorld(
            hero.WorldPosition2D + new Vector2(0f, 0.9f),
            hero.WorldPosition2D + new Vector2(2f, 0.9f)
        );
        await play.Until(() => Farmer.HasControl);
        play.Expect(hero.WorldPosition2D.X > before.X + 1f, "the hero is dragged aside");
    }

    [Playthrough("seeds-refused", Scene = Farmer.Farm)]
    public static async Task ARefusedSeedIsSolidAgain(Player play)
    {
        await Prepare(play);
        var seed = SpawnSeed("corn", X + 5, Y);
        await play.Frames(3);
        seed.BeginPlanting(PlantingMode.AutoPlant);
        await play.Until(() => !seed.IsPlanting);
        play.Expect(seed.IsRegistered && seed.Require<SeedCreatureColliders>().PhysicalCollider.Enabled);
    }

    [Playthrough("seeds-by-themselves", Scene = Farmer.Farm)]
    public static async Task FiveADayThenHalfAreGone(Player play)
    {
        await Prepare(play);
        // The seed shop's welcome on the third morning would add its presents to the night's count.
        Stage.Find<SeedShopCutsceneTrigger>()!.Enabled = false;
        await PassDays(play, 1);
        foreach (var starter in Seeds.ToArray())
            starter.Destroy();

        string[] kinds = ["radish", "potato", "beet", "turnip", "mushroom"];
        for (var i = 0; i < 15; i++)
            SpawnSeed(kinds[i % kinds.Length], X - 4 + i % 8, Y + 1 + i / 8);
        Farmer.World.ForEachCellInRect(new RectInt(X - 4, Y - 1, 8, 1), cell => cell.PerformFullTill());
        await play.Seconds(40f);
        play.ExpectEqual(5, FarmingCropManager.GetInstance()!.Count());

        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Storm);
        await play.Seconds(2f);
        play.Expect(Seeds.All(seed => seed.Behaviour is ScaredState && seed.Animator!.GetBool("Scared")));
        play.Shot("storm");

        Farmer.Clear(Cells);
        var evening = Seeds.ToArray();
        await PassDays(play, 1);
        play.ExpectEqual(5, evening.Count(seed => seed.IsAlive));
        play.Expect(Seeds.Count() is 6 or 7);
    }

    /// <summary>
    /// Followers crowd the doorstep and the mat, two and three deep; the hero shoves his way out through them, by the
    /// keys and then by a click, and they tidy themselves back onto their cells once he is by.
    /// </summary>
    [Playthrough("seeds-at-the-door", Scene = Farmer.Farm)]
    public static async Task FollowersAtTheDoorLetTheHeroOut(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.Clear(new RectInt(35, 14, 8, 4));
        string[] kinds = ["corn", "carrot", "radish", "tomato", "potato"];
        List<FarmingWorldSeedCreature> crowd = [];

        async Task Crowd()
        {
            await farmer.StandAt(DoorX, 20);
            foreach (var seed in crowd)
                seed.Destroy();
            crowd.Clear();
            // Three rows before the door, and one on the mat inside it.
            for (var x = DoorX - 2; x <= DoorX + 2; x++)
            {
                for (var y = 16; y <= 18; y++)
                    crowd.Add(SpawnSeed(kinds[crowd.Count % kinds.Length], x, y));
            }
            crowd.Add(SpawnSeed("potato", DoorX, 19));
            foreach (var seed in crowd)
                seed.StartFollowingPlayer();
            await play.Until(() => crowd.All(static seed => seed.IsFollowingMagnet && seed.Behaviour is SeedIdleState));
        }

        bool IsOut() =>
            !Farmer.Hero.InteriorSensor.IsInsideInterior && Farmer.Hero.WorldPosition2D.Y < DoorstepY - 0.5f;

        await Crowd();
        play.Shot("crowd");
        var keys = new Story.ButtonHands(play, usesGamepad: false);
        await keys.WalkTo(Farmer.Cell(DoorX, 19).WorldPosition);
        play.Down(Key.S);
        var isOut = await play.Within(4f, IsOut);
        play.Up(Key.S);
        play.Expect(isOut, $"the keys take the hero out, not stopped at {Farmer.Hero.WorldPosition2D}");
        play.Shot("out-by-keys");

        // Once he is by, the shoved seeds hop back onto their cells and stand apart again.
        await play.Until(() => crowd.All(static seed => seed.Behaviour is not PushedState), 5f);
        play.Expect(
            crowd.GroupBy(static seed => seed.CellCoord).All(static cell => cell.Count() == 1 || IsStacked(cell)),
            "the seeds that share a cell are spread about it"
        );

        play.Step("A click beyond the crowd takes him out as well");
        await Crowd();
        // The ground before the door is all seeds, and a click there would pick one up: he goes round the corner.
        await play.ClickWorld(Farmer.Cell(DoorX + 3, 17).WorldPosition);
        await play.Frames(3);
        await play.Until(() => IsOut() && Farmer.HasControl, 8f);
    }

    /// <summary>
    /// A seed tossed back by the walls and the furniture of the house lands on its floor and stays there, as it stays
    /// on the farm by the edge of the world.
    /// </summary>
    [Playthrough("seeds-indoors", Scene = Farmer.Farm)]
    public static async Task ASeedTossedIndoorsStaysOnTheFloor(Player play)
    {
        var farmer = await Prepare(play);
        var floor = Rect.FromCorners(new(36f, 17.4f), new(42f, 21.6f));
        var solids = new Collider2D[4];
        // Where the hero stands, the seed that he fetches from beside him, and which way he then walks a step.
        (string Where, Vector2Int Hero, Vector2Int Seed, Key Walk)[] cases =
        [
            ("by the side wall", new(40, 21), new(41, 20), Key.S),
            ("by the back wall", new(38, 21), new(39, 20), Key.S),
            ("by the bath", new(41, 19), new(40, 19), Key.A),
            ("by the nightstand", new(36, 19), new(37, 19), Key.D),
            ("facing the bed", new(36, 18), new(37, 18), Key.W),
        ];
        foreach (var (where, hero, at, walk) in cases)
        {
            play.Step($"a seed tossed back {where}");
            await farmer.StandAt(hero.X, hero.Y);
            var seed = SpawnSeed("carrot", at.X, at.Y);
            await play.Frames(3);
            await play.ClickWorld(seed.Position2D);
            await play.Until(() => Farmer.Hero.SeedCreaturePickup == seed && Farmer.HasControl);
            await play.Hold(0.4f, walk);
            await play.Seconds(0.3f);
            await play.Press(Key.Q);
            await play.Until(() => Farmer.Hero.SeedCreaturePickup is null);
            await play.Seconds(2.5f);
            play.Shot(where.Replace(' ', '-'));
            var blockers = Physics2D.OverlapCircle(
                seed.Position2D,
                0.15f,
                solids,
                LayerMask.Of("Default", "QvmImpassable"),
                hitTriggers: false
            );
            play.Expect(
                floor.Contains(seed.Position2D)
                    && solids
                        .Take(blockers)
                        .All(solid => solid.GetInParents<TillwickCharacterController>() is not null),
                $"the seed stands on the open floor, not at {seed.Position2D} in {string.Join(", ", solids.Take(blockers))}"
            );
            seed.Destroy();
        }
    }

    private const int DoorX = 39;

    /// <summary>The front wall of the house, at its door.</summary>
    private const float DoorstepY = 17.3f;

    private static bool IsStacked(IEnumerable<FarmingWorldSeedCreature> cell)
    {
        var seeds = cell.ToList();
        var center = Farmer.World.CellWorldCenter(seeds[0].CellCoord);
        return seeds.Count == 2
            ? seeds.Any(seed => Vector2.Distance(seed.Position2D, center) < 0.01f)
            : seeds.All(seed => MathF.Abs(Vector2.Distance(seed.Position2D, center) - 0.2f) < 0.01f);
    }
}

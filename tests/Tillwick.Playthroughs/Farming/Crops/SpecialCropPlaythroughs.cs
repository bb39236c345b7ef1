/*
 * Exercises crops whose effect reaches past their own ripening: light, watering, air, flying
 * seeds, a bouncing melon, merging, and a body that spreads over cells. Each public playthrough
 * calls Prepare, grows plants with Ripen or Plant at offsets from the plot's X and Y, and then
 * reads the outcome from cells, crops and game state. The sea cucumber takes two methods: the
 * first grows and sleeps, then passes PullingItFreesItsCells to play.Restart, and that one checks
 * the cells and the radish left behind. Positions therefore have to agree between the two.
 */
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>The crops that do something besides ripening.</summary>
public static class SpecialCropPlaythroughs
{
    [Playthrough("special-lamps-and-sprinklers", Scene = Farmer.Farm)]
    public static async Task HelpingTheNeighbours(Player play)
    {
        var farmer = await Prepare(play);
        await Ripen(play, "sunflower", X + 3, Y);
        // The sunflower stands at X + 3, so the chili at X + 6 is three cells from it and the one
        // at X - 1 four columns off and a row down. Both are read at night, when only the nearer
        // one may grow.
        var (lit, dark) = (Plant("chili", X + 6, Y), Plant("chili", X - 1, Y - 1));
        await Ripen(play, "dewlily", X - 4, Y);
        var watered = Plant("potato", X - 5, Y + 1);

        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Night);
        await play.Until(() => watered.IsWet, 6f);
        play.Shot("night");

        play.Step("The sprinkler spits about every four seconds");
        bool IsSpitting() => Stage.FindAll<FarmingWateringBubble>().Length > 0;
        // A bubble may already be in the air here. Waiting for a gap first makes the clock start
        // at the beginning of a spit, and the second pair of waits ends at the beginning of the
        // next, so the span runs from start to start.
        await play.Until(() => !IsSpitting(), 6f);
        await play.Until(IsSpitting, 6f);
        var spat = Time.Now;
        await play.Until(() => !IsSpitting(), 6f);
        await play.Until(IsSpitting, 6f);
        play.Expect(Time.Now - spat is > 3f and < 5f, $"it spits again after {Time.Now - spat} s");
        play.Expect(lit.CanGrowInCurrentTimeOfDay() && !dark.CanGrowInCurrentTimeOfDay());

        var kelp = (await Ripen(play, "kelp", X, Y + 2)).Require<OxygeneratorCrop>();
        await play.Until(() => kelp.IsBubbleAvailable);
        Farmer.GameState.ConsumeOxygen(30);
        // Out of the water the air would come back by itself.
        Farmer.GameState.SetGameplayFlagValue(GameplayFlags.EnableOxygenDrain, false);
        // Read after the 30 is spent and the drain is off, so the gain of 25 isn't blurred by air
        // lost or regained on the way to the kelp.
        var before = Farmer.GameState.Oxygen;
        await farmer.StandAt(X, Y + 2);
        await play.Until(() => !kelp.IsBubbleAvailable, 1f);
        play.ExpectEqual(before + 25, Farmer.GameState.Oxygen);

        play.Step("Bubbles side by side are taken together, up to the most that the hero holds");
        // The hero steps away so that the first kelp can hold a bubble again while the second
        // ripens next to it; both have to be ready before he returns.
        await farmer.StandAt(X, Y - 2);
        var beside = (await Ripen(play, "kelp", X + 1, Y + 2)).Require<OxygeneratorCrop>();
        await play.Until(() => kelp.IsBubbleAvailable && beside.IsBubbleAvailable);
        play.Shot("bubbles");
        Farmer.GameState.ConsumeOxygen(30);
        // From a full 45 the sums run 45 - 30 = 15, 15 + 25 = 40, 40 - 30 = 10. One bubble would
        // give 35 and two would give 60, so ending on 45 shows both that the pair was taken and
        // that the total was capped.
        await farmer.StandAt(X, Y + 2);
        await play.Until(() => !kelp.IsBubbleAvailable, 1f);
        play.Expect(!beside.IsBubbleAvailable);
        play.ExpectEqual(45, Farmer.GameState.Oxygen);
    }

    [Playthrough("special-harvests", Scene = Farmer.Farm)]
    public static async Task HarvestsThatTravel(Player play)
    {
        var farmer = await Prepare(play);
        await Ripen(play, "dandelion", X + 1, Y);
        // The tilled cell has to be there before the click, as the flying seed needs it to land
        // on. The count of one at the end also shows that the picked plant is gone.
        Farmer.Cell(X + 2, Y).PerformFullTill();
        await play.ClickWorld(Farmer.Cell(X + 1, Y).WorldPosition);
        await play.UntilFound<FlyingRepliplantSeed>();
        await play.Seconds(0.5f);
        play.Shot("dandelion");
        await play.Until(() => Stage.Find<FlyingRepliplantSeed>() is null);
        play.Expect(Farmer.Cell(X + 2, Y).IsCrop && CountOf("worldcrop_dandelion") == 1);

        var onion = await Ripen(play, "onion", X - 1, Y + 1);
        await play.Seconds(0.5f);
        play.Shot("onion");
        await farmer.Work(X - 1, Y + 1);
        play.ExpectEqual(onion.CurrentStock, onion.Require<StackedCrop>().StackSprites.Count(unit => unit.ActiveSelf));

        await Ripen(play, "melon", X, Y - 2);
        await play.ClickWorld(Farmer.Cell(X, Y - 2).WorldPosition);
        var ball = await play.UntilFound<BouncingBallProjectile>();
        var start = ball.Transform.Position2D;
        await play.Seconds(0.25f);
        play.Shot("melon");
        // Abs lets the ball leave along either diagonal: a flight of (-0.8, 0.7) becomes (0.8,
        // 0.7) and passes, while (0.8, 0.1) fails, its parts differing by 0.7.
        var flown = Vector2.Abs(ball.Transform.Position2D - start);
        play.Expect(flown.X > 0.2f && MathF.Abs(flown.X - flown.Y) < 0.3f);
    }

    [Playthrough("special-merging", Scene = Farmer.Farm)]
    public static async Task TwoOnesMakeATwo(Player play)
    {
        var farmer = await Prepare(play);
        var first = (await Ripen(play, "mergeberry", X + 1, Y)).Require<MergeCrop>();
        var second = (await Ripen(play, "mergeberry", X + 2, Y)).Require<MergeCrop>();
        play.ExpectEqual((2, 0, 0), (first.Level, second.Level, second.Crop.CurrentStock));
        await Ripen(play, "radish", X + 1, Y + 2);
        await play.Seconds(0.5f);
        play.Shot("merged");

        // The radish two cells above is not clicked itself; its reward has to come from the
        // harvest of the merged plant.
        await farmer.Work(X + 1, Y);
        await play.Until(() => Owned("reward_radish") == 1, 2f);
    }

    [Playthrough("special-cucumber", Scene = Farmer.Farm)]
    public static async Task ALongBodySurvivesARestart(Player play)
    {
        var farmer = await Prepare(play);
        var crop = Plant("seacucumber", X + 1, Y);
        // Set before the growth is forced, so that the body runs right, towards the boulder at X +
        // 5. From two cells, four more calls to Grow bring it there and make it turn.
        crop.PlantDirection = Vector2Int.Right;
        Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", X + 5, Y);
        await play.Frames(3);
        crop.ForceGrowth();
        var cucumber = crop.Require<SeaCucumberCrop>();
        await play.Until(() => cucumber.GrowthCoordinates.Count == 2, 30f);
        for (var i = 0; i < 4; i++)
            cucumber.Grow();
        play.Expect(cucumber.GrowthDirection.X == 0, "it turns at the boulder");
        await play.Seconds(0.5f);
        play.Shot("long");

        await Ripen(play, "radish", X + 1, Y - 1);
        await farmer.Sleep();
        play.Restart(PullingItFreesItsCells);
    }

    private static async Task PullingItFreesItsCells(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(X, Y);
        // X + 4 is the last cell before the boulder, so finding it obstructed shows that the body
        // came through the restart, not just its root at X + 1.
        play.Expect(Farmer.Cell(X + 4, Y).IsObstructed);
        Farmer.Cell(X + 1, Y).AttachedCrop!.CollectWithCombo(null);
        await play.Until(() => Owned("reward_radish") == 1, 2f);
        play.Expect(Farmer.Cell(X + 4, Y).IsClear);

        var uprooted = await Ripen(play, "seacucumber", X - 3, Y + 2);
        var body = uprooted.Require<SeaCucumberCrop>();
        // This is the cell that the next Grow will enter. It is cleared first so that nothing
        // there turns the body aside, and kept in a variable because it is checked again after the
        // root is uprooted.
        var ahead = Farmer.World.GetCell(body.WorldCoord + body.GrowthDirection)!;
        ahead.PerformFullClear();
        body.Grow();
        play.Expect(ahead.IsObstructed);
        uprooted.Cell!.PerformFullClear();
        play.Expect(ahead.IsClear);

        play.Step("It lengthens up to twenty cells and no further");
        Farmer.Clear(Cells);
        // Starting at the left edge of the plot and growing right leaves the most room. Nineteen
        // calls must reach 20 coordinates, and five more must leave the count there.
        var longest = Plant("seacucumber", Cells.X, Y);
        longest.PlantDirection = Vector2Int.Right;
        await play.Frames(3);
        longest.ForceGrowth();
        var full = longest.Require<SeaCucumberCrop>();
        for (var i = 0; i < 19; i++)
            full.Grow();
        play.ExpectEqual(20, full.GrowthCoordinates.Count);
        for (var i = 0; i < 5; i++)
            full.Grow();
        play.ExpectEqual(20, full.GrowthCoordinates.Count);
        await play.Seconds(0.5f);
        play.Shot("longest");
    }
}

/*
 * Plays the farm's ground in the running Farm scene: a test lays out cells, crops, clutter or
 * creatures by hand, drives the hero with clicks, keys and waits, and checks what the world then
 * holds. Tests begin by arriving on the farm, mostly through Arrive, and many clear Field before
 * placing anything, so that leftovers cannot change a result. Where a save matters the test has
 * two halves: the first ends in play.Restart with a private method, which arrives again and checks
 * the loaded world. Locals do not reach that second half; play.Notes carries what it must compare.
 * Many checks measure game time or frames, so the order of waits and readings is part of the test.
 */
using Tillwick.App.Widgets;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Intro;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Auras;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Records;
using Tillwick.Farming.World.Zones;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Playthroughs.Farming.Steering;
using Tillwick.Toolkit.Motion;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Places;

/// <summary>Cells, clutter and what drifts over them.</summary>
public static class GroundPlaythroughs
{
    /// <summary>
    /// Covers x 35 to 44 and y 7 to 13, since the far edges, 45 and 14, lie outside. Coordinates
    /// used in the tests that clear it are mostly chosen from this range.
    /// </summary>
    private static readonly RectInt Field = new(35, 7, 10, 7);

    /// <summary>
    /// Leaves one tilled cell, one crop and one damaged stump, sleeps, saves and restarts;
    /// NothingIsLostOrDoubled then looks for the same three cells in the loaded farm.
    /// </summary>
    [Playthrough("world-reload", Scene = Farm)]
    public static async Task TheFarmComesBackAsItWasLeft(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        Cell(36, 10).PerformFullTill();
        Place<FarmingWorldCrop>("worldcrop_tomato", 37, 10);
        // The stump goes into the night with 1 hit point, and the second half expects 2, so the
        // check covers the point gained overnight as well as the saved value.
        Place<FarmingWorldClutter>("clt_spring_stump_01", 38, 10).SetHitPoints(1f);

        await farmer.Sleep();
        // Counted after the night, so that whatever the new day added is in the number. It is kept
        // as text, and the second half formats its own count the same way to compare them.
        play.Notes["standing"] = $"{World.AttachedEntities.Count}";
        // Set by hand after sleeping, so that the night cannot alter it, and before ForceSave, so
        // that the save holds exactly 1.
        Cell(36, 10).CellData.StateDaysLeft = 1;
        FarmingSaveManager.GetInstance()!.ForceSave();
        await play.Seconds(1f);
        play.Restart(NothingIsLostOrDoubled);
    }

    private static async Task NothingIsLostOrDoubled(Player play)
    {
        await Arrive(play);
        // One night was slept before the save, so the loaded day is 1. A save taken too early, or
        // not loaded, would show another day.
        play.ExpectEqual(1, Day);
        play.Expect(Cell(36, 10).IsTilled);
        play.ExpectEqual(1, Cell(36, 10).CellData.StateDaysLeft);
        play.ExpectEqual("worldcrop_tomato", Cell(37, 10).AttachedCrop?.EntityID);
        play.ExpectEqual(2f, Cell(38, 10).AttachedClutter?.CurrentHitpoints);
        play.ExpectEqual(1, World.GetEntityCount<FarmingWorldBed>());
        // An equal count catches both an entity dropped by the load and one made twice, even of
        // kinds that the lines above do not name.
        play.ExpectEqual(play.Notes["standing"], $"{World.AttachedEntities.Count}");
    }

    /// <summary>A save that names things the game no longer has, as one from an older build may.</summary>
    [Playthrough("world-lost-kinds", Scene = Farm)]
    public static async Task GroundWhoseThingIsGoneCanBeWorked(Player play)
    {
        await Arrive(play);
        Clear(Field);
        // A real big corn is placed first and only its cell at (37, 9) is renamed below. The
        // second half can then see whether the other cells it covered are released too.
        Place<FarmingWorldCollectable>("coll_big_corn", 37, 9);
        (int X, FarmingWorldCellState State)[] lost =
        [
            (37, FarmingWorldCellState.Collectable),
            (40, FarmingWorldCellState.Cluttered),
            (41, FarmingWorldCellState.Collectable),
            (42, FarmingWorldCellState.Crop),
        ];
        // Writes straight into the cell data without placing anything: x = 40, for instance,
        // becomes Cluttered with the id "gone_40", which no kind bears. The save then names four
        // things that cannot be made again.
        foreach (var (x, state) in lost)
            (Cell(x, 9).CellData.State, Cell(x, 9).CellData.AttachedEntityID) = (state, $"gone_{x}");
        FarmingSaveManager.GetInstance()!.ForceSave();
        await play.Seconds(1f);
        play.Restart(TheirGroundIsFree);
    }

    private static async Task TheirGroundIsFree(Player play)
    {
        // Allowed before Arrive, so that the messages about the missing kinds are already covered
        // while the farm loads.
        play.AllowLog("not found in prefab collection");
        await Arrive(play);
        var giant = new RectInt(37, 9, 2, 2);
        // Visits the four cells from (37, 9) to (38, 10). Besides being clear, a cell must not be
        // linked any more, or it would still count as part of the vanished corn.
        foreach (var coordinate in giant)
            play.Expect(
                World.GetCell(coordinate) is { IsClear: true, CellData.IsLinked: false },
                $"{coordinate} is free"
            );
        // What remains depends on the saved state: lost clutter and a lost collectable leave clear
        // ground, while a lost crop leaves its soil tilled.
        play.Expect(
            Cell(40, 9).IsClear && Cell(41, 9).IsClear && Cell(42, 9).IsTilled,
            "a lost thing leaves its ground"
        );
    }

    /// <summary>
    /// Follows one watered cell through dry nights until it is no longer tilled, then makes it rain
    /// and compares the house with the farm outside.
    /// </summary>
    [Playthrough("world-soil", Scene = Farm)]
    public static async Task SoilDriesAndGrowsOver(Player play)
    {
        var farmer = await Arrive(play);
        Give("tool_watercan_1");
        var soil = Cell(39, 8);
        soil.PerformFullTill();
        soil.TryPerformAction(CellAction.Water);

        var nights = 0;
        // Counts the nights until the soil has grown over. The limit of 5 ends the loop for soil
        // that stays tilled, and 5 then fails the check for 3 or 4 below.
        for (; soil.IsTilled && nights < 5; nights++)
        {
            // Renewed before each night to hold the rain off; a shower would wet the soil and fail
            // the dryness check after sleeping.
            FarmingBehaviour.Weather.RainCooldownRemainingDays = 9;
            await farmer.Sleep();
            play.Expect(!soil.IsWet);
            // From the first morning the seed shop's cutscene trigger is switched off, if there is
            // one, so that it cannot break into the remaining nights.
            if (Day == 1)
                Stage.Find<SeedShopCutsceneTrigger>()?.Enabled = false;
        }
        play.Expect(nights is 3 or 4);

        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Rain);
        await play.Seconds(1f);
        var regions = FarmingBehaviour.WorldRegions;
        var indoors = regions.GetRegionCoords("house_inside");
        var outdoors = regions.GetRegionCoords("farm_interior");
        // The length is checked first because TrueForAll is true for an empty array, so a region
        // without cells would otherwise pass as dry.
        play.Expect(
            indoors.Length > 0 && Array.TrueForAll(indoors, cell => !World.GetCell(cell)!.IsWet),
            "dry indoors"
        );
        // Collects the cells that stayed dry instead of stopping at the first, so that a failure
        // can name up to five of them.
        var dry = Array.FindAll(outdoors, cell => !World.GetCell(cell)!.IsWet);
        play.Expect(soil.IsWet && dry.Length == 0, $"wet outdoors, but for {string.Join(", ", dry.Take(5))}");

        play.AllowLog("Cannot place the invalid entity");
        // Placing null must be refused with false rather than an exception; the message it logs is
        // allowed just before.
        play.Expect(!Cell(39, 9).PerformFullPlace(null));
    }

    /// <summary>
    /// Checks clutter in turn: how the hero walks round or through it, how it heals between blows,
    /// how it is cleared once, and how a stone pays per hit.
    /// </summary>
    [Playthrough("world-clutter", Scene = Farm)]
    public static async Task ClutterBlocksHealsAndPays(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        Give("tool_hammer_1");
        Give("tool_pickaxe_1");
        var boulder = Place<FarmingWorldClutter>("clt_spring_boulder_01", 39, 10);
        Place<FarmingWorldClutter>("clt_spring_weed_01", 39, 12);
        var outcrop = Place<FarmingWorldClutter>("clt_spring_outcrop_01", 42, 9);
        await farmer.StandAt(37, 10);

        play.Step("A click beyond a boulder takes the hero round it, and beyond a weed straight through it");
        // The straight way from (37, 10) to (41, 10) runs through the boulder at (39, 10). Coming
        // no nearer than 0.6 shows that he made a detour.
        var nearest = await WalkWatching(play, 41, 10, boulder.Position2D);
        play.Expect(nearest > 0.6f, $"he came within {nearest} of the boulder");
        await farmer.StandAt(37, 12);
        var weedAt = Cell(39, 12).WorldPosition;
        // The same walk two rows higher has the weed at its middle. Passing within 0.2 of its
        // cell's centre shows that he did not go round it.
        var crossed = await WalkWatching(play, 41, 12, weedAt);
        play.Expect(crossed < 0.2f, $"he passed {crossed} from the weed");
        await farmer.StandAt(37, 10);

        var timesCleared = 0;
        var clearedAt = float.NaN;
        // The event belongs to the class and reports other clutter too, so the handler counts only
        // this boulder. It also notes the time, from which the delay until removal is measured.
        FarmingWorldClutter.OnClutterCleared += (clutter, _) =>
        {
            if (clutter == boulder)
                (timesCleared, clearedAt) = (timesCleared + 1, Time.Now);
        };
        await play.ClickWorld(boulder.Position2D);
        await play.Until(() => boulder.CurrentHitpoints < 3f);
        // One point off 3 leaves 2. The spare 0.05 allows for healing before the frame in which
        // the hit is noticed: at 0.2 points a second that is a quarter of a second.
        play.Expect(boulder.CurrentHitpoints is >= 2f and < 2.05f, "a level 1 hammer takes one point");
        play.Expect(boulder.IsRegenerating);

        // The hero swings again; until then the boulder heals.
        var (hitAt, hitLeft) = (Time.Now, boulder.CurrentHitpoints);
        var (healedAt, healedTo) = (hitAt, hitLeft);
        // Samples frame by frame while the hit points hold or rise. The next blow lowers them and
        // ends the loop, leaving healedAt and healedTo at the last frame before it, so the blow
        // does not spoil the rate.
        for (var frame = 0; boulder.CurrentHitpoints >= healedTo && Time.Now - hitAt < 3f; frame++)
        {
            (healedAt, healedTo) = (Time.Now, boulder.CurrentHitpoints);
            if (frame == 6)
                play.Shot("hit");
            await play.Frames(1);
        }
        // Points gained over time passed: from 2.00 to 2.10 in 0.5 s gives 0.2. The next check
        // also wants more than 0.3 s of samples, as a shorter span would make the rate too coarse.
        var rate = (healedTo - hitLeft) / (healedAt - hitAt);
        play.Expect(healedAt - hitAt > 0.3f && MathF.Abs(rate - 0.2f) < 0.005f, $"it heals by {rate} points a second");

        for (var tries = 0; tries < 6 && !boulder.IsDestroyed; tries++)
            await farmer.Work(39, 10);
        var pickupsNearby = PickupsNear(boulder.Position2D);
        play.Expect(pickupsNearby > 0, "it drops pickups");
        // Called on a boulder that the hammer should already have finished. The count that follows
        // must still be 1, so a second Destroy may not report another clearing.
        boulder.Destroy();
        play.ExpectEqual(1, timesCleared);
        // Being destroyed and being gone are two moments: the event comes first, and the entity
        // leaves its cell about half a second later, which the next check measures.
        await play.Until(() => !boulder.IsAlive && Cell(39, 10).IsClear);
        play.Expect(Time.Now - clearedAt is >= 0.45f and < 0.6f, $"it was removed {Time.Now - clearedAt} s after");

        play.Step("A stone pays on each of its three hits");
        var stone = outcrop.Get<FarmingStone>()!;
        play.ExpectEqual(3f, stone.HitPoints);
        // One click, and the hero swings until it is gone; each hit's pickups come before the next hit.
        var paid = new List<int>();
        // Starts with the pickups already lying about, the boulder's among them. Count(seen.Add)
        // then counts only new ones and remembers them in the same pass: with 4 known and 6 found,
        // it gives 2.
        var seen = Stage.FindAll<FarmingCurrencyCollectable>().ToHashSet();
        var hitsSeen = 0f;
        await play.ClickWorld(Cell(42, 9).WorldPosition);
        // The time limit is per hit, not for the whole job, because since is reset whenever a hit
        // is seen.
        for (var since = Time.Now; paid.Count < 3 && Time.Now - since < 10f; )
        {
            await play.Frames(1);
            var fresh = Stage.FindAll<FarmingCurrencyCollectable>().Count(seen.Add);
            // A drop in hit points opens a new entry with that frame's pickups; pickups in later
            // frames are added to the newest entry. If a hit brings 2 and the next frame 1 more,
            // the entry goes from 2 to 3.
            if (3f - stone.HitPoints > hitsSeen)
            {
                (hitsSeen, since) = (3f - stone.HitPoints, Time.Now);
                paid.Add(fresh);
            }
            else if (paid.Count > 0)
                paid[^1] += fresh;
        }
        // The loop ends on the frame of the third hit, so pickups that appear a little later are
        // still gathered here and credited to that hit.
        await play.Seconds(0.3f);
        paid[^1] += Stage.FindAll<FarmingCurrencyCollectable>().Count(seen.Add);
        await play.Until(() => HasControl);
        play.Shot("mined");
        play.Expect(paid.TrueForAll(count => count > 0), $"pickups per hit: {string.Join(", ", paid)}");
        await play.Until(() => Cell(42, 9).IsClear);
    }

    /// <summary>Clicks a clear cell, and answers how near to a point the hero came on his way there.</summary>
    private static async Task<float> WalkWatching(Player play, int x, int y, Vector2 point)
    {
        // Starts at infinity so that the first distance replaces it. If the hero already stood in
        // the cell with control, the loop would not run and infinity would be returned, so callers
        // start him elsewhere.
        var nearest = float.PositiveInfinity;
        await play.ClickWorld(Cell(x, y).WorldPosition);
        for (var since = Time.Now; Hero.CurrentCell != Cell(x, y) || !HasControl; )
        {
            nearest = MathF.Min(nearest, Vector2.Distance(Hero.WorldPosition2D, point));
            play.Expect(Time.Now - since < 10f, "the hero gets there");
            await play.Frames(1);
        }
        return nearest;
    }

    private static int PickupsNear(Vector2 position) =>
        Stage.FindAll<FarmingCurrencyCollectable>().Count(pickup => Vector2.Distance(pickup.Position2D, position) < 2f);

    [Playthrough("world-knitting", Scene = Farm)]
    public static async Task ClockworkKnitsAfterAComboWhileTimeStands(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        var first = Place<FarmingWorldClutter>("clt_timewarp_boulder_01", 38, 10);
        var second = Place<FarmingWorldClutter>("clt_timewarp_boulder_01", 40, 10);
        await farmer.StandAt(39, 12);
        // Only a landed hit makes clutter knit; hit points that are merely set do not.
        first.OnDamage(first.CurrentHitpoints - 1f, null);
        second.OnDamage(second.CurrentHitpoints - 1f, null);

        // Ends the combo by a direct call, so that no fight is needed to start the knitting.
        FarmingPostComboHitPointRegeneration.GetInstance()!.OnAllComboThreatsEnded();
        await play.Seconds(0.4f);
        // After 0.4 s the first boulder is still within its 0.75 s turn. The second still having 1
        // point shows that they knit one after another, not together.
        play.Expect(Time.Delta == 0f && second.CurrentHitpoints == 1f);
        // Removes the second before its turn comes. The sequence must cope with the missing piece
        // and let time run again, or the wait below times out.
        second.Destroy();
        await play.Until(() => Time.Delta > 0f, 2f);
        // The cast drops the fraction, so any value from 3 up to just under 4 passes.
        play.ExpectEqual(3, (int)first.CurrentHitpoints);

        play.Step("Each damaged clutter knits for 0.75 s, with a short pause after it, while the game stands still");
        var third = Place<FarmingWorldClutter>("clt_timewarp_boulder_01", 42, 10);
        await play.Frames(2);
        first.OnDamage(first.CurrentHitpoints - 1f, null);
        third.OnDamage(third.CurrentHitpoints - 1f, null);
        FarmingPostComboHitPointRegeneration.GetInstance()!.OnAllComboThreatsEnded();
        // Taken from the unscaled clock, because game time does not advance while Time.Delta is 0
        // and would measure nothing.
        var frozenFrom = Time.UnscaledNow;
        await play.Frames(1);
        play.ExpectEqual(0f, Time.Delta);
        await play.Until(() => Time.Delta > 0f, 4f);
        var frozen = Time.UnscaledNow - frozenFrom;
        // Two damaged pieces, the first and the third, take 2 × (0.75 + 0.1) = 1.7 s. The boulder
        // destroyed earlier must add nothing to that.
        play.Expect(MathF.Abs(frozen - 2f * (0.75f + 0.1f)) < 0.1f, $"the game stood still for {frozen} s");
        play.ExpectEqual((3, 3), ((int)first.CurrentHitpoints, (int)third.CurrentHitpoints));
    }

    /// <summary>
    /// Walks the same four rows in two seasons. Dirt and sand must stay what they are, while grass
    /// turns to snow and water to ice.
    /// </summary>
    [Playthrough("world-floors", Scene = Farm)]
    public static async Task TheGroundUnderfootChangesWithPlaceAndSeason(Player play)
    {
        var farmer = await Arrive(play);
        var feet = Hero.Require<FarmingFloorDetector>();
        (int Row, FarmingFloorType Spring, FarmingFloorType Frost)[] places =
        [
            (16, FarmingFloorType.Dirt, FarmingFloorType.Dirt),
            (3, FarmingFloorType.Grass, FarmingFloorType.Snow),
            (1, FarmingFloorType.Sand, FarmingFloorType.Sand),
            (0, FarmingFloorType.Water, FarmingFloorType.Ice),
        ];
        foreach (var place in places)
        {
            await farmer.StandAt(39, place.Row);
            play.ExpectEqual(place.Spring, feet.GetCurrentSurface());
        }

        FarmingBehaviour.Season.StartSeason(FarmingBehaviour.Season.GetSeasonIndex(FarmingSeasonType.Zerorori));
        foreach (var place in places)
        {
            await farmer.StandAt(39, place.Row);
            play.ExpectEqual(place.Frost, feet.GetCurrentSurface());
        }
    }

    [Playthrough("world-cloud", Scene = Farm)]
    public static async Task ADraggedCloudWatersAndThenIsGone(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        await farmer.StandAt(39, 12);
        // Waits for a cloud to come by itself, for up to 31 s, instead of spawning one. Its age is
        // counted from the moment it is found.
        await play.Until(() => Stage.Find<FarmingWorldCloud>() is not null, 31f);
        var cloud = Stage.Find<FarmingWorldCloud>()!;
        var bornAt = Time.Now;
        Cell(41, 9).PerformFullTill();
        // Puts the cloud left of the tilled cell, so that the drag from x 36 to x 43 carries it
        // over x 41.
        cloud.Position2D = Cell(36, 9).WorldPosition;
        await play.Frames(2);

        // The pointer holds the cloud 2 units above its position. The same offset is added at both
        // ends of the drag, so the cloud itself ends up over the intended cell.
        var grip = new Vector2(0f, 2f);
        var grabbedAt = Time.Now;
        await play.DragWorld(cloud.Position2D + grip, Cell(43, 9).WorldPosition + grip, 1.5f);
        var releasedAt = Time.Now;
        play.Shot("dragged");
        play.Expect(Cell(41, 9).IsWet);

        // Time in the hand does not count against its drift.
        var record = cloud.Data;
        await play.Until(() => !cloud.IsAlive, 21f);
        // Adds the time before the grab to the time after the release and leaves out the drag.
        // Grabbed after 3 s and gone 17 s after release, it drifted for 20 s.
        var drifted = Time.Now - releasedAt + (grabbedAt - bornAt);
        play.Expect(MathF.Abs(drifted - 20f) < 0.2f, $"it drifted for {drifted} s");
        // The record must leave the saved list along with the cloud, or the next load would bring
        // the cloud back.
        play.Expect(!FarmingWorldMemento.GetMemento().detachedEntities.Contains(record));

        play.Step("A cloud held on to rains for 20 s and is gone");
        // This cloud is spawned rather than awaited and never let go while it lives, so the 20 s
        // measured here are spent wholly in the hand.
        var held = (FarmingWorldCloud)World.SpawnDetachedEntity("world_cloud", Cell(39, 9).WorldPosition.XY0)!;
        await play.Frames(2);
        await play.MoveMouse(play.ScreenPoint(held.Position2D + grip));
        play.Down(MouseButton.Left);
        var heldFrom = Time.Now;
        await play.Until(() => !held.IsAlive, 22f);
        var heldFor = Time.Now - heldFrom;
        play.Up(MouseButton.Left);
        play.Expect(MathF.Abs(heldFor - 20f) < 0.2f, $"it was held for {heldFor} s");
        await play.Frames(2);
        play.Restart(TheCloudsStayGone);
    }

    private static async Task TheCloudsStayGone(Player play)
    {
        await Arrive(play);
        play.ExpectEqual(0, Stage.FindAll<FarmingWorldCloud>().Length);
        play.Expect(
            !FarmingWorldMemento.GetMemento().detachedEntities.Exists(record => record.entityID == "world_cloud")
        );
    }

    /// <summary>
    /// Uses the same power-up twice and expects a single aura, so a second pair of boots must not
    /// stack. The walk from (36, 10) to (42, 10) then has to wet (39, 10) on its way.
    /// </summary>
    [Playthrough("world-auras", Scene = Farm)]
    public static async Task WetFeetWaterTheWay(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        await farmer.StandAt(36, 10);
        for (var boots = 0; boots < 2; boots++)
        {
            Give("pwr_wet_feet");
            await play.UntilState<TillwickConsumeState>();
            // Enter is pressed only when control has not come back within 1.5 s, which closes
            // whatever still waits for an answer after the power-up.
            while (!await play.Within(1.5f, () => HasControl))
                await play.Press(Key.Enter);
        }

        await farmer.Work(42, 10);
        await play.Seconds(0.6f);
        play.ExpectEqual(1, Hero.GetAllInChildren<WetFeetAura>().Length);
        play.Expect(Cell(39, 10).IsWet);
    }

    /// <summary>
    /// A flight that passes over only the top of a square of rock, out of reach of the cell it stands on, blows it away
    /// all the same, with either power-up.
    /// </summary>
    [Playthrough("world-declutter", Scene = Farm)]
    public static async Task AFlightBlowsAwayALargePieceFromAnyOfItsCells(Player play)
    {
        var farmer = await Arrive(play);
        Give(TillwickCharacterController.FlySkill);
        foreach (var (power, row) in new[] { ("declutter", 8), ("whirlwind", 11) })
        {
            play.Step($"Flying with {power} along row {row}");
            Clear(Field);
            var rock = Place<FarmingWorldClutter>("cobj_spring_m_01", 38, 6);
            // Auras are removed before each power-up, so that the whirlwind's flight cannot
            // succeed through what is left of the declutter aura.
            Hero.GetInChildren<CharacterAuraSpawner>()!.RemoveAllAuras();
            Give($"pwr_{power}");
            await play.UntilState<TillwickConsumeState>();
            while (!await play.Within(1.5f, () => HasControl))
                await play.Press(Key.Enter);

            await farmer.StandAt(35, row);
            // The trigger and the stick are held together until the hero has passed x 42, beyond
            // the rock, and both are let go before the result is read.
            play.SetAxis(GamepadAxis.RightTrigger, 1f);
            play.SetStick(new Vector2(0.6f, 0f));
            await play.Until(() => Hero.WorldPosition2D.X > 42f, 8f);
            play.SetAxis(GamepadAxis.RightTrigger, 0f);
            play.SetStick(Vector2.Zero);
            await play.Seconds(1.5f);
            // The rock was placed at (38, 6), so the clear cell at (39, 7) shows that the ground
            // beside its own cell is released as well.
            play.Expect(rock.IsDestroyed && Cell(39, 7).IsClear, $"{power} blows the rock away");
        }
    }

    /// <summary>The farm is asked about its cells, crops and ways in every frame; asked again, it makes nothing.</summary>
    [Playthrough("world-queries", Scene = Farm)]
    public static async Task RepeatedQuestionsMakeNothing(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        var crop = PlantRipe("corn", 37, 10);
        Place<FarmingWorldClutter>("clt_spring_stump_01", 39, 9);
        await farmer.StandAt(36, 10);
        await play.Frames(2);

        var at = crop.CellCoordinate;
        var far = World.CellWorldCenter(new Vector2Int(43, 12));
        // The lists are made once and handed to each call, so that a repeated question has room to
        // answer in and need not make a list of its own.
        var (entities, crops, seeds, path) = (
            new List<FarmingWorldEntity>(),
            new List<FarmingWorldCrop>(),
            new List<FarmingWorldSeedCreature>(),
            new List<Vector2>()
        );
        (string What, Action Ask)[] questions =
        [
            ("the cell at a place", () => World.GetCell(crop.Position2D)),
            ("the entities of a cell", () => World.GetEntitiesInCell(at, entities)),
            (
                "the crops in range",
                () => FarmingCropManager.GetInstance()!.FindCropsInRange(crop.Position2D, 3f, crops)
            ),
            ("the seeds of a cell", () => FarmingSeedCreatureManager.GetInstance()!.GetSeedsInCell(at, seeds)),
            ("a free cell for a seed", () => FarmingSeedCreatureManager.GetInstance()!.IsCellWalkFree(at, false)),
            ("a way across the field", () => Hero.Pathfinder.MakePath(Hero.WorldPosition2D, far, path, 0, 0.3f)),
            ("the hero's target", Hero.Targeting.UpdateTarget),
            ("the hero's hints", () => Hero.Require<FarmingPlayerCharacterControlHints>().GetDefaultControlHints()),
        ];
        foreach (var (what, ask) in questions)
        {
            // Asked once before measuring, so that first-time work, such as growing a list or
            // filling a cache, is not counted.
            ask();
            // The counter covers this thread alone, and nothing is awaited between the two
            // readings, so the difference comes from the ten questions only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                ask();
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            play.Expect(made == 0, $"asking for {what} again made {made} bytes");
        }
        // Guards against an empty success: a question that found nothing could also allocate
        // nothing, so the crop and the path must really have been delivered.
        play.Expect(crops.Contains(crop) && entities.Contains(crop) && path.Count > 0, "the questions were answered");
    }

    [Playthrough("world-portal-coin", Scene = Farm)]
    public static async Task APortalTossesACoinTowardsTheHeroAndCloses(Player play)
    {
        var farmer = await Arrive(play);
        Clear(Field);
        await farmer.StandAt(36, 10);
        // Tells the portals directly that the mission has begun, so the test need not play up to
        // it.
        DudidPortals.GetInstance()!.OnMissionActivated(Assets.Require<FarmingTutoPortalCoins>("mis_tuto_08_portals"));

        var portal = await play.UntilFound<FarmingDudidPortal>();
        var animator = portal.GetInChildren<Animator>()!;
        play.Expect(!animator.GetBool("closed"), "the portal opens");
        await play.Seconds(0.5f);
        play.Shot("open");
        FarmingCurrencyCollectable? coin = null;
        await play.Until(
            () =>
                (coin = Stage.FindAll<FarmingCurrencyCollectable>().FirstOrDefault(c => c.Name.Contains("portal")))
                    is not null,
            5f
        );
        var tossedAt = Time.Now;
        var towards = MathF.Sign(Hero.WorldPosition2D.X - portal.Position2D.X);
        var farm = FarmingBehaviour.WorldRegions.GetRegionRectInt("farm_interior");
        var camera = FarmingBehaviour.CameraControls.Camera;
        var farthest = portal.Position2D + new Vector2(5f * towards, 0f);
        // True only if a spot five units from the portal on the hero's side is both in view and on
        // the farm. Only then is a throw of nearly full length demanded below.
        var canGoFarthest =
            GeneralTools.IsWorldPointWithinViewport(farthest.XY0, camera) && farm.Contains(Vector2Int.Round(farthest));

        var closedAfter = float.NaN;
        var landing = coin!.Position2D;
        var flight = coin.GetInChildren<MoveWithTween>();
        while (Time.Now - tossedAt < 1.6f)
        {
            // The NaN test keeps the first frame in which the portal is closed; without it the
            // time would be overwritten in each later frame.
            if (float.IsNaN(closedAfter) && animator.GetBool("closed"))
                closedAfter = Time.Now - tossedAt;
            // Follows the transform that the tween moves, and only while it runs, so landing keeps
            // the last point of the flight even if the coin is collected afterwards.
            if (coin.IsAlive && flight is { Enabled: true })
                landing = flight.AffectedTransform.Position2D;
            await play.Frames(1);
        }
        play.Shot("tossed");

        var thrown = landing.X - portal.Position2D.X;
        // The throw must go to the hero's side and be 1 to 5 units long, with 0.05 to spare at
        // either end.
        play.Expect(
            MathF.Sign(thrown) == towards && MathF.Abs(thrown) is >= 0.95f and <= 5.05f,
            $"the coin flew {thrown}"
        );
        play.Expect(!canGoFarthest || MathF.Abs(thrown) > 4.95f, $"the coin flew {thrown} where it could fly 5");
        play.Expect(
            GeneralTools.IsWorldPointWithinViewport(landing.XY0, camera) && farm.Contains(Vector2Int.Round(landing))
        );
        // A portal that never closed leaves NaN here, which fails both comparisons, so the check
        // cannot pass by default.
        play.Expect(closedAfter is >= 0.9f and <= 1.2f, $"the portal closed {closedAfter} s after the toss");
    }

    [Playthrough("world-landing", Scene = Farm)]
    public static async Task ACreatureLetGoOverTheSeaLandsWhereItLastMight(Player play)
    {
        var farmer = await Paddock.Enter(play);
        var crab = await Paddock.Hire<FarmingWeedCrab>(play, "weedcrab");
        await farmer.StandAt(37, 4);
        await play.DragTo(crab, Cell(40, 5).WorldPosition);
        await play.Seconds(1f);

        var grip = new Vector2(0f, 0.4f);
        var (from, to) = (crab.Position2D, new Vector2(39.5f, -1.5f));
        await play.MoveMouse(play.ScreenPoint(from + grip));
        play.Down(MouseButton.Left);
        var lastAllowed = from;
        // Moves in 40 small steps, roughly 0.16 units each over a way of about 6.5, so that the
        // last allowed point is known more finely than the 0.3 tolerance used below.
        for (var step = 1; step <= 40; step++)
        {
            await play.MoveMouse(play.ScreenPoint(from.LerpTo(to, step / 40f) + grip));
            // Asks about the crab's own position, not the pointer's, since the crab hangs 0.4
            // below the grip.
            if (LandingZone.IsLandingAllowed(crab.Position2D))
                lastAllowed = crab.Position2D;
        }
        await play.Seconds(0.3f);
        play.Expect(crab.IsDragging && !LandingZone.IsLandingAllowed(crab.Position2D), "it hangs over the sea");
        play.Shot("over-the-sea");
        play.Up(MouseButton.Left);
        await play.Frames(3);

        play.Expect(
            Vector2.Distance(crab.Position2D, lastAllowed) < 0.3f && LandingZone.IsLandingAllowed(crab.Position2D),
            $"it landed at {crab.Position2D}, the last allowed point being {lastAllowed}"
        );
        // Rules out a false success: had the last allowed point been near the start, a crab sent
        // back to where it was picked up would have passed too.
        play.Expect(Vector2.Distance(lastAllowed, from) > 3f, "far from where it was picked up");
        await play.Seconds(0.5f);
        play.Shot("landed");
    }
}

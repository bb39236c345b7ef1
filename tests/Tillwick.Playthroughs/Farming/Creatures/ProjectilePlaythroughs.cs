/*
 * Sends projectiles and drops across the farm and checks their paths, their ends and what they
 * leave behind. Each scenario sets up its own crops or clutter, starts the motion by a harvest, a
 * nudge, a blow or a direct spawn, and then samples positions or counts frame by frame or waits
 * for the projectile to be gone. The scenario on broken crops saves and restarts; play.Notes
 * carries the names of the finds to TheFindIsStillThere, and both sides get them from Finds so
 * that they can be compared.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Creatures.Leavings;
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.World.Damage;
using Tillwick.Playthroughs.Farming.Crops;
using Tillwick.Playthroughs.Farming.Steering;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>Things that roll, hop and pour out, and what a storm leaves of a crop.</summary>
public static class ProjectilePlaythroughs
{
    /// <summary>
    /// Serves as a wall for the ball, as an obstacle for the apple and as the thing that breaks in
    /// the burst.
    /// </summary>
    private const string Rock = "clt_spring_boulder_01";

    [Playthrough("projectiles-ball", Scene = Farm)]
    public static async Task TheBallTurnsACornerAtEachOfTenHits(Player play)
    {
        await Enter(play);
        var melon = await Plot.Ripen(play, "melon", X + 1, Y);
        await play.Face(Key.D);
        await play.ClickWorld(melon.Position2D);
        var thrown = await play.UntilFound<BouncingBallProjectile>();
        await play.Seconds(0.2f);
        play.Shot("thrown");
        // Removed before the rocks are laid out, so that only the ball spawned later can add to
        // the hits.
        thrown.Destroy();
        await play.Seconds(2f);

        var hits = 0;
        // Fills 13 by 10 cells, 130 in all, so the ball finds a rock whichever way it turns. Each
        // rock adds to the same counter when it is damaged.
        Farmer.World.ForEachCellInRect(
            new RectInt(33, 5, 13, 10),
            cell =>
            {
                var rock = Place<FarmingWorldClutter>(Rock, cell.WorldCoordinate.X, cell.WorldCoordinate.Y);
                rock.OnDamageReceived += () => hits++;
            }
        );
        await play.Frames(2);
        foreach (var rock in Stage.FindAll<FarmingWorldClutter>())
            rock.SetHitPoints(20f);

        var ball = BouncingBallProjectile.SpawnProjectile(At(X, Y), Vector2.UnitX, null, null);
        var (heading, turns) = (Vector2.UnitX, 0);
        while (ball.IsAlive)
        {
            // The heading is not read from the ball but worked out from where it was before and
            // after the frame.
            var from = ball.Transform.Position2D;
            await play.Frames();
            var step = (ball.Transform.Position2D - from).Normalized;
            // A frame without movement, or one that keeps the heading, is no turn. Going right, a
            // step of (1, 0) gives a dot product of 1 and is skipped; a step of (0, 1) gives 0 and
            // counts as a corner.
            if (step == Vector2.Zero || Vector2.Dot(step, heading) > 0.99f)
                continue;

            play.Expect(MathF.Abs(Vector2.Dot(step, heading)) < 0.01f, "a right angle");
            (heading, turns) = (step, turns + 1);
        }
        // One turn fewer than hits, because the ball is gone after the tenth and takes no new
        // heading.
        play.ExpectEqual((10, 9), (hits, turns));
    }

    [Playthrough("projectiles-kick", Scene = Farm)]
    public static async Task AKickedCropRollsOffTheScreen(Player play)
    {
        await Enter(play);
        // The kick has to be granted before the click, as it is what turns this harvest into a
        // rolling crop.
        FarmingCheatManager.GiveCropKick();
        await Plot.Ripen(play, "eggplant", X + 1, Y);
        await play.Until(() => HasControl);
        await play.ClickWorld(At(X + 1, Y));
        var crop = await play.UntilFound<CropKickProjectile>();
        await play.Seconds(0.3f);
        play.Shot("rolling");
        var last = crop.Transform.Position2D;
        // The assignment inside the condition keeps the latest position for as long as the crop
        // lives; once it is gone the first half is true and the position is no longer read. The
        // comparison only makes a condition of the assignment, false anywhere but at the world's
        // origin.
        await play.Until(() => !crop.IsAlive || (last = crop.Transform.Position2D) == Vector2.Zero);
        var seen = play.ScreenPoint(last);
        play.Expect(
            seen.X < 0f || seen.X > Screen.Width || seen.Y < 0f || seen.Y > Screen.Height,
            $"the crop was last at {seen}, off the screen"
        );

        Place<FarmingWorldClutter>(Yard.Weed, X - 3, Y);
        // Flies left from X - 1 towards the weed two cells away; the scenario ends only when the
        // weed is cut and the sickle is gone.
        var sickle = SickleBoomerangProjectile.SpawnProjectile(At(X - 1, Y), -Vector2.UnitX, null);
        await play.Seconds(0.45f);
        play.Shot("sickle");
        await play.Until(() => !sickle.IsAlive && !Cell(X - 3, Y).IsCluttered, 4f);
    }

    [Playthrough("projectiles-apple", Scene = Farm)]
    public static async Task AnAppleHopsOnToAFreeCell(Player play)
    {
        await Enter(play);
        var tree = await Plot.Ripen(play, "apple", X + 3, Y);
        // Blocks the cells to the left and right of the tree and the two diagonal ones below. With
        // the tree at X + 3 these are (X + 2, Y), (X + 2, Y - 1), (X + 4, Y - 1) and (X + 4, Y);
        // the cell straight below stays open.
        var blocked = new[] { (-1, 0), (-1, -1), (1, -1), (1, 0) }
            .Select(step => new Vector2Int(X + 3 + step.Item1, Y + step.Item2))
            .ToList();
        foreach (var cell in blocked)
            Place<FarmingWorldClutter>(Rock, cell.X, cell.Y);
        await play.Seconds(1f);
        tree.Nudge(null, Vector2Int.Zero);
        await play.UntilFound<AppleProjectile>();
        await play.Seconds(0.3f);
        play.Shot("hopping");
        await play.Until(() => CountOf<AppleProjectile>() == 0 && Plot.CountOf("coll_apple") > 0);
        var apple = Farmer.World.AttachedEntities.First(entity => entity.Name == "coll_apple");
        // The tree's own cell is ruled out as well, since it is not in the blocked list.
        play.Expect(
            !blocked.Contains(apple.CellCoordinate) && apple.CellCoordinate != tree.CellCoordinate,
            $"the apple rests on {apple.CellCoordinate}, a free cell"
        );
        await play.Seconds(1f);
        play.Shot("at-rest");
    }

    [Playthrough("projectiles-burst", Scene = Farm)]
    public static async Task ABouldersDropsPourOutOneAFrame(Player play)
    {
        await Enter(play);
        var rock = Place<FarmingWorldClutter>(Rock, X + 3, Y);
        await play.Frames(2);
        // The blow carries all the hit points the rock has left, in the damage type it is
        // vulnerable to, so it breaks at once.
        rock.OnDamage(
            new DamageData(rock.CurrentHitpoints, Hero, Vector2Int.Right, rock.DamageTypeVulnerability),
            null
        );
        await play.UntilFound<BurstSpawner>();
        // The first count is taken before any further frame, to give the first difference
        // something to start from.
        List<int> counts = [CountOf<FarmingCurrencyCollectable>()];
        while (CountOf<BurstSpawner>() > 0)
        {
            await play.Frames();
            counts.Add(CountOf<FarmingCurrencyCollectable>());
        }
        // More than one drop is needed for the next check to mean anything.
        play.Expect(counts[^1] > 1);
        // Pairs each count with the one after it and takes the largest rise. Counts of 1, 2, 3
        // give rises of 1 and 1; two drops in one frame would give a 2 and fail.
        play.ExpectEqual(1, counts.Zip(counts.Skip(1), (before, after) => after - before).Max());
    }

    [Playthrough("leavings-broken-crops", Scene = Farm)]
    public static async Task OneBrokenCropInFourHidesAFind(Player play)
    {
        await Enter(play);
        for (var i = 0; i < 4; i++)
            Place<FarmingWorldCollectable>("coll_broken_crop", X + 1 + i, Y + 1);
        await play.Seconds(1f);
        play.Shot("row");
        play.Expect(Finds() != "");
        play.Notes["finds"] = Finds();
        // Saved by hand, so that the finds noted above are in the save that the restart loads.
        FarmingSaveManager.GetInstance()!.ForceSave();
        await play.Seconds(1f);
        play.Restart(TheFindIsStillThere);
    }

    private static async Task TheFindIsStillThere(Player play)
    {
        var farmer = await Arrive(play);
        play.ExpectEqual(play.Notes["finds"], Finds());

        // Picks a crop that does hide something, as the others have no receiver that could go away
        // when the crop is worked.
        var holder = Stage.FindAll<BrokenCrop>().First(crop => crop.HasCollectReceiver);
        var cell = holder.Require<FarmingWorldCollectable>().CellCoordinate;
        await farmer.StandAt(cell.X, cell.Y - 1);
        await farmer.Work(cell.X, cell.Y);
        play.Expect(!holder.HasCollectReceiver);
    }

    /// <summary>
    /// Sorted, so the text does not depend on the order in which the crops are found; crops without
    /// a find drop out with their null names.
    /// </summary>
    private static string Finds() =>
        string.Join(
            ' ',
            Stage.FindAll<BrokenCrop>().Select(crop => crop.GetChildCollectable()?.Name).OfType<string>().Order()
        );
}

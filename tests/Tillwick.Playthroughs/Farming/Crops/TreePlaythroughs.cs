/*
 * Follows an apple tree through shaking, healing, felling, saving and withering. The playthroughs
 * ripen a tree at X + 3 and watch its stock, its hit points and what ends up on the cells around
 * it. ASaveWaitsForFallingFruit restarts into TheFruitIsStillThere, and the tree's stock travels
 * between them in play.Notes.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Crops.Trees;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Presentation.Numbers;
using Tillwick.Farming.State.Saves;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>An apple tree's life and death.</summary>
public static class TreePlaythroughs
{
    [Playthrough("tree-shake-and-fell", Scene = Farmer.Farm)]
    public static async Task ShakeThenFell(Player play)
    {
        var farmer = await Prepare(play);
        var tree = (FarmingWorldTree)await Ripen(play, "apple", X + 3, Y);
        await play.Seconds(1f);
        play.Shot("laden");

        // Nudged by nobody and in no direction, the tree still drops an apple. Distinct below
        // would fall short of four if, after GrowStock, one hanging fruit were listed twice.
        tree.Nudge(null, Vector2Int.Zero);
        await play.Until(() => CountOf("coll_apple") == 1);
        tree.GrowStock(forced: false);
        play.ExpectEqual(4, tree.HangingFruit.Distinct().Count());

        await play.ClickWorld(tree.Position2D);
        await play.Until(() => tree.CurrentStock == 2);
        await play.Seconds(0.4f);
        play.Shot("shaken");
        await play.Until(() => !tree.IsCollectEnabled && Farmer.HasControl);

        // Where a shaken apple comes to rest isn't fixed, so the hero is sent to the cell of one
        // that the world reports.
        var apple = Farmer.World.AttachedEntities.First(entity => entity.Name == "coll_apple");
        await farmer.Work(apple.CellCoordinate.X, apple.CellCoordinate.Y);
        play.Expect(Owned("reward_apple") > 0);

        await farmer.StandAt(X + 3, Y + 1);
        play.ExpectEqual(0.5f, tree.Alpha);
        play.Shot("behind");

        play.Step("A tree that is left alone after a blow heals");
        var lastBlow = 0f;
        // Subscribed before the blow, so the healing time is counted from the moment the damage is
        // taken, not from the call that deals it.
        tree.OnDamageTaken += () => lastBlow = Time.Now;
        var bar = tree.Transform.Find("Health")!.Require<Animator>();
        var isShown = Animator.Hash("IsVisible");
        play.Expect(!bar.GetBool(isShown), "an unhurt tree shows no bar");
        tree.DamageWithTool(new DamageData(3, Farmer.Hero, Vector2Int.Right, FarmingDamageSourceType.AXE));
        await play.Frames(1);
        play.Expect(bar.GetBool(isShown), "a blow shows the bar");
        await play.Seconds(0.3f);
        play.ExpectEqual(SortingLayer.Overlay, bar.Require<Canvas>().SortingLayer);
        var blow = Stage.FindAll<DamageNumber>().Single(number => number.Emitter == tree.SceneObject);
        play.Expect(blow.Require<SortingGroup>().SortingOrder > 0, "the blow's number is drawn over the bar");
        play.Shot("bar");
        // The blow of 3 leaves 7 of the 10 points, so the first value above 7 marks the start of
        // healing.
        await play.Until(() => tree.ChopHitpoints > 7, 5f);
        play.Expect(Time.Now - lastBlow is > 2.1f and < 2.45f, $"it heals {Time.Now - lastBlow} s after the blow");
        var (moved, points) = (Time.Now, tree.ChopHitpoints);
        // Each change in the points restarts the clock: a step from 8 to 9 sets moved anew, so the
        // time checked below runs from the last change and not from the blow. The limit of 600
        // frames makes a bar that stays up fail instead of looping forever.
        for (var frames = 0; bar.GetBool(isShown); frames++)
        {
            play.Expect(frames < 600, "the bar hides");
            await play.Frames(1);
            if (tree.ChopHitpoints != points)
                (moved, points) = (Time.Now, tree.ChopHitpoints);
        }
        play.Expect(Time.Now - moved is > 3.9f and < 4.2f, $"the bar hides {Time.Now - moved} s after it last moved");
        await play.Until(() => tree.ChopHitpoints == 10);

        play.Step("The axe fells it onto the three cells beyond");
        // With the hero at X + 2 the tree at X + 3 falls to the right, over X + 4 to X + 6. The
        // radish stands on the furthest of these, and its reward shows that the fall reached it.
        await Ripen(play, "radish", X + 6, Y);
        Farmer.Give("tool_axe_1");
        await farmer.StandAt(X + 2, Y);
        await play.ClickWorld(tree.Position2D);
        await play.Until(() => !tree.IsAlive);
        // The logs tumble out one a frame.
        HashSet<FarmingCurrencyCollectable> logs = [];
        // The same log is found again in frame after frame; the set counts it once, and keeps it
        // even if it is gone before the thirty frames end.
        for (var frame = 0; frame < 30; frame++)
        {
            logs.UnionWith(
                Stage
                    .FindAll<FarmingCurrencyCollectable>()
                    .Where(log => log.CollectableType == FarmingCurrencyCollectableType.BigWood)
            );
            await play.Frames(1);
        }
        play.Expect(logs.Count is >= 7 and <= 12, $"{logs.Count} logs");
        play.Shot("falling");
        await play.Until(() => Owned("reward_radish") == 1);
        play.ExpectEqual("clt_apple_stump", Farmer.Cell(X + 3, Y).AttachedClutter?.Name);
    }

    /// <summary>
    /// A save asked for while shaken fruit is on its way down waits until it lies on the ground, where it is saved: the
    /// fruit has left the tree by then, and would otherwise be on no cell at all.
    /// </summary>
    [Playthrough("tree-fruit-saved-on-the-ground", Scene = Farmer.Farm)]
    public static async Task ASaveWaitsForFallingFruit(Player play)
    {
        await Prepare(play);
        var tree = (FarmingWorldTree)await Ripen(play, "apple", X + 3, Y);
        await play.Seconds(1f);
        var saves = FarmingSaveManager.GetInstance()!;
        var saved = false;
        saves.OnGameSaved += () => saved = true;
        tree.Nudge(null, Vector2Int.Zero);
        await play.Until(() => FarmingWorldTree.IsFruitOnTheWay);
        // Read once the fruit has left the tree, so this is the number that must still hang there
        // after the restart.
        var stock = tree.CurrentStock;
        saves.SaveAfterCutsceneRoutine(force: true);
        await play.Until(() => saved);
        play.ExpectEqual(1, CountOf("coll_apple"));
        // Locals are lost in the restart, so the stock is handed on as text and compared as text.
        play.Notes["stock"] = $"{stock}";
        play.Restart(TheFruitIsStillThere, crash: true);
    }

    private static async Task TheFruitIsStillThere(Player play)
    {
        await Farmer.Arrive(play);
        // One apple on the ground and an unchanged stock together rule out a fruit that was lost
        // and one that was saved twice, on the tree and below it.
        play.ExpectEqual(1, CountOf("coll_apple"));
        var tree = Farmer.World.AttachedEntities.OfType<FarmingWorldTree>().Single();
        play.ExpectEqual(play.Notes["stock"], $"{tree.CurrentStock}");
    }

    [Playthrough("tree-crowded", Scene = Farmer.Farm)]
    public static async Task ACrowdedPipClimbsOut(Player play)
    {
        await Prepare(play);
        var tree = await Ripen(play, "apple", X + 3, Y);
        // Planted right beside the grown tree, the pip finds no room: it comes back out as a seed
        // creature and leaves its cell tilled but empty.
        Plant("apple", X + 2, Y);
        await play.Until(() => CountOf("seedcreature_apple") == 1, 3f);
        play.Expect(Farmer.Cell(X + 2, Y).IsTilled);

        tree.SetWithered();
        play.ExpectEqual("clt_apple_dead", Farmer.Cell(X + 3, Y).AttachedClutter?.Name);
    }
}

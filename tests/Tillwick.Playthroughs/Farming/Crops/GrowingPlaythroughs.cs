/*
 * Plays plain crops through on the farm scene: growth, watering, withering, merged blocks,
 * ailments, harvest chains and the frame-by-frame pacing of a field. The scenarios begin with
 * Plot.Prepare, which clears the plot and stands the hero at (X, Y), so most cells here are
 * offsets from that spot. They plant with Plant or Ripen, move crops on by force or by letting
 * time pass, then check state, inventory and entity counts. WaterSleepRestartHarvest and
 * TheRipeCropsChain are two halves of one scenario: the second runs after a restart and relies on
 * the cells the first one planted.
 */
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>Plain crops, from the sprout to the pocket or to the compost.</summary>
public static class GrowingPlaythroughs
{
    /// <summary>
    /// Takes one crop of every kind but trees through planted, growing, ripe and ailing. The same
    /// instances are kept in one list throughout, so each check and picture covers the whole set.
    /// </summary>
    [Playthrough("crops-gallery", Scene = Farmer.Farm)]
    public static async Task EveryCropInEveryStage(Player play)
    {
        await Prepare(play);
        var kinds = Farmer.GameState.CropDataCollection.Where(data => data.CropType != CropType.Tree).ToArray();
        List<FarmingWorldCrop> crops = [];
        // Lays the kinds out 13 to a row from x = 33, with rows 3 cells apart going down from y =
        // 11: kind 14 lands on (34, 8). The cleared plot holds three such rows, at 11, 8 and 5, so
        // a 40th kind would fall outside it at y = 2.
        foreach (var (i, kind) in kinds.Index())
            crops.Add(Farmer.Place<FarmingWorldCrop>(kind.CropPrefab.Name, 33 + i % 13, 11 - i / 13 * 3));

        await play.Seconds(1f);
        play.Shot("planted");
        play.ExpectEqual(crops.Count, FarmingCropManager.GetInstance()!.Count());

        crops.ForEach(crop => crop.ForceGrowthStep());
        await play.Seconds(1f);
        play.Shot("growing");

        crops.ForEach(crop => crop.ForceGrowth());
        await play.Seconds(1f);
        play.Shot("ripe");
        play.Expect(crops.TrueForAll(crop => crop.IsCollectEnabled));

        CropAilment[] ailments =
        [
            CropAilment.Chewed,
            CropAilment.Webbed,
            CropAilment.FruitWithered,
            CropAilment.PlantWithered,
        ];
        // The ailments are dealt out in turn, so kind 0 is chewed, kind 1 webbed, and kind 4 is
        // chewed again.
        foreach (var (i, crop) in crops.Index())
            crop.ApplyAilment(ailments[i % ailments.Length]);
        await play.Seconds(1f);
        play.Shot("ailing");
    }

    [Playthrough("crops-grow-and-harvest", Scene = Farmer.Farm)]
    public static async Task WaterSleepRestartHarvest(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.Give("tool_watercan_1");
        // Two corn plants set down together, so that the unwatered one is the yardstick for the
        // other. It also stays in the ground to the end and is counted after the restart.
        var (wet, dry) = (Plant("corn", X + 1, Y), Plant("corn", X - 3, Y));
        await play.Frames(5);
        await farmer.Work(X + 1, Y);
        play.Expect(wet.IsWet);

        var (wetLeft, dryLeft) = (wet.GrowthTimer.TimeLeft, dry.GrowthTimer.TimeLeft);
        await play.Seconds(2f);
        // Compares how much growing time each plant used up over the same wait. If the dry one
        // loses 2 s and the wet one 6 s, the ratio is 3, whatever the exact length of the wait.
        var speedUp = (wetLeft - wet.GrowthTimer.TimeLeft) / (dryLeft - dry.GrowthTimer.TimeLeft);
        play.Expect(MathF.Abs(speedUp - 3f) < 0.01f);

        await play.Until(() => wet.State == CropState.Sprout);
        play.Expect(!wet.IsWet, "each step drinks the water");

        // Sets up the chain for the next half: ripe corn at X + 1 and X + 2 in row Y, and a ripe
        // tomato above the second corn. The sleep comes before the restart because
        // TheRipeCropsChain has to find these crops in the loaded game.
        wet.ForceGrowth();
        await Ripen(play, "corn", X + 2, Y);
        await Ripen(play, "tomato", X + 2, Y + 1);
        await farmer.Sleep();
        play.Restart(TheRipeCropsChain);
    }

    /// <summary>
    /// Neither crop is watered, and PassDays holds off rain, so the days add up. The ripe tomato
    /// loses its fruit on day 3, while the growing potato lasts through day 4 and withers whole on
    /// day 5.
    /// </summary>
    [Playthrough("crops-wither", Scene = Farmer.Farm)]
    public static async Task ThirstAndSeasons(Player play)
    {
        var farmer = await Prepare(play);
        Farmer.Give("tool_watercan_1");
        var growing = Plant("potato", X + 1, Y);
        var ripe = await Ripen(play, "tomato", X - 1, Y);

        await PassDays(play, 2);
        play.ExpectEqual(CropAilment.None, ripe.Ailment);
        await PassDays(play, 1);
        play.ExpectEqual(CropAilment.FruitWithered, ripe.Ailment);
        await PassDays(play, 1);
        play.ExpectEqual(CropAilment.None, growing.Ailment);
        await PassDays(play, 1);
        play.ExpectEqual(CropAilment.PlantWithered, growing.Ailment);
        play.Shot("withered");

        await farmer.Work(X + 1, Y);
        play.Expect(!Farmer.Cell(X + 1, Y).IsCrop);

        play.Step("A withered crop cleared by a combo counts for the missions that ask for it, one cleared alone not");
        var counted = new List<bool>();
        void Count(FarmingWorldEntity entity, FarmingCombo? combo) => counted.Add(combo is not null);
        FarmingWorldCrop.OnCropCollected += Count;
        foreach (var combo in (FarmingCombo?[])[new FarmingCombo(), null])
        {
            var dry = Plant("potato", X + 1, Y);
            // The potato is moved on to a sprout before the ailment is put on it, as is done for
            // the row further down.
            dry.ForceState(CropState.Sprout);
            await play.Frames(3);
            dry.ApplyAilment(CropAilment.PlantWithered);
            dry.CollectWithCombo(combo);
            await play.Frames(3);
        }
        FarmingWorldCrop.OnCropCollected -= Count;
        // Two crops were cleared but only one entry is expected: the clearing without a combo must
        // not raise the event at all. Had it done so, the text would read "True False".
        play.ExpectEqual("True", string.Join(' ', counted));

        play.Step("Clearing a withered crop leaves tilled soil about half the time");
        // Wild seeds would plant themselves in the tilled cells, or be lifted in place of a crop.
        foreach (var seed in Seeds.ToArray())
            seed.Destroy();
        // Twelve cells, from X - 6 to X + 5, three rows below the hero and inside the cleared
        // plot.
        var row = Enumerable.Range(X - 6, 12).ToArray();
        foreach (var x in row)
            Plant("potato", x, Y - 3).ForceState(CropState.Sprout);
        await play.Frames(3);
        foreach (var x in row)
            Farmer.Cell(x, Y - 3).AttachedCrop!.ApplyAilment(CropAilment.PlantWithered);
        foreach (var x in row)
            await farmer.Work(x, Y - 3);
        play.Expect(row.All(x => !Farmer.Cell(x, Y - 3).IsCrop));
        var tilled = row.Count(x => Farmer.Cell(x, Y - 3).IsTilled);
        play.Step($"{tilled} of {row.Length} cleared cells stay tilled");
        // Half of 12 is 6, and the range lets chance move the count by two either way.
        play.Expect(tilled is >= 4 and <= 8, "about half of them");
        play.Shot("cleared");

        var (hardy, unfit) = (Plant("corn", X + 2, Y), Plant("radish", X + 3, Y));
        SpawnSeed("carrot", X - 4, Y + 2);
        SpawnSeed("radish", X + 4, Y + 2);
        await play.Frames(5);
        // Copied to an array before the season changes, because the check afterwards has to look
        // at these very seeds and not at whichever ones the manager lists by then.
        var loose = Seeds.ToArray();
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Volcanic);
        await play.Frames(5);
        play.Expect(unfit.IsWithered() && !hardy.IsWithered());
        // The length is checked first, since an empty array would pass the second half without
        // proving anything.
        play.Expect(loose.Length > 0 && !loose.Any(seed => seed.IsAlive));
    }

    /// <summary>
    /// Four sprouting corn plants in a 2 by 2 square turn into one BigCrop during the night, which
    /// is then worn down by combos. The second part repeats this with peas, which stay in the
    /// ground after the harvest.
    /// </summary>
    [Playthrough("crops-big", Scene = Farmer.Farm)]
    public static async Task ABlockRipensOvernight(Player play)
    {
        var farmer = await Prepare(play);
        RectInt block = new(X + 1, Y, 2, 2);
        foreach (var cell in block)
            Plant("corn", cell.X, cell.Y).ForceState(CropState.Sprout);
        // Planted after the block so that it comes behind it in the night's pass. It is watered
        // with the rest and must have moved on one stage by morning.
        var later = Plant("potato", X - 2, Y);
        await play.Frames(5);

        // The block leaves the list of crops in the middle of the night's pass, which must still reach the potato.
        Farmer.World.ForEachCellInRect(Cells, cell => cell.TryPerformAction(CellAction.Water));
        await PassDays(play, 1);
        play.ExpectEqual(CropState.Sprout, later.State);
        var big = Farmer.Cell(X + 2, Y + 1).GetComponent<BigCrop>()!;
        // The four single corn plants are gone, replaced by the big one that is found through the
        // block's upper right cell.
        play.ExpectEqual(0, CountOf("worldcrop_corn"));

        await farmer.Work(X + 1, Y);
        play.ExpectEqual(4, big.ComboHitPoints);
        play.Shot("formed");
        // Three hits in one combo leave 1 of the 4 points, so there is no reward yet. The single
        // hit that follows is a combo of its own on another cell of the block, which shows that
        // the points are shared by the cells and carry over between combos.
        await Strike(play, X + 2, Y + 1, times: 3);
        play.ExpectEqual(0, Owned("reward_big_corn"));
        await Strike(play, X + 1, Y);
        play.ExpectEqual(1, Owned("reward_big_corn"));
        play.Expect(Farmer.Cell(X + 1, Y).IsTilled && Farmer.Cell(X + 2, Y + 1).IsTilled);

        foreach (var cell in block)
            await Ripen(play, "pea", cell.X, cell.Y);
        // No night passes here: peas forced ripe side by side already count as a block. Four hits
        // give one big pea, and unlike the corn, which left tilled soil, all four plants remain.
        await Strike(play, X + 2, Y, times: 4);
        play.ExpectEqual(1, Owned("reward_big_pea"));
        play.ExpectEqual(4, CountOf("worldcrop_pea"));
    }

    [Playthrough("crops-ailments", Scene = Farmer.Farm)]
    public static async Task BitesAndWebs(Player play)
    {
        var farmer = await Prepare(play);
        (await Ripen(play, "carrot", X + 1, Y)).ApplyAilment(CropAilment.Chewed);
        await farmer.Work(X + 1, Y);
        // A chewed carrot is worth a fraction of one, so the slot exists while its whole count is
        // still 0.
        play.Expect(Inventory.GetSlot("reward_carrot") is { Count: 0, FractionCount: 1 });

        var webbed = await Ripen(play, "tomato", X - 4, Y);
        webbed.ApplyAilment(CropAilment.Webbed);
        await Strike(play, X - 4, Y);
        await play.Seconds(1.5f);
        await Strike(play, X - 4, Y);
        play.Expect(webbed.IsPlantWebbed, "hits of two combos do not add up");

        await play.Seconds(1.5f);
        // Two hits within one combo do what two single ones could not: the web goes, the fruit is
        // lost, and between one and three coins drop.
        await Strike(play, X - 4, Y, times: 2);
        play.Expect(webbed.IsFruitWithered);
        await play.Seconds(1f);
        play.Expect(Stage.FindAll<FarmingCurrencyCollectable>().Length is >= 1 and <= 3);
    }

    [Playthrough("crops-field-sparkles", Scene = Farmer.Farm)]
    public static async Task AFieldSparklesAFewAtATime(Player play)
    {
        await Prepare(play);
        // Forty cells, 10 wide and 4 high. The frame counts below depend on this size.
        RectInt field = new(X - 6, Y - 4, 10, 4);
        List<FarmingWorldCrop> crops = [];
        foreach (var cell in field)
            crops.Add(Plant("potato", cell.X, cell.Y));
        await play.Frames(3);
        var before = Sparkles();

        // Their coming stages are joined to their art a few crops a frame meanwhile, not all in the frame they step on.
        play.Expect(crops.Exists(crop => !Ready(crop, "Sprout")), "the field is not readied in one frame");
        // The division drops any remainder, which the three frames waited before it have to cover.
        await play.Frames(crops.Count / FarmingCropManager.LooksPreparedPerFrame);
        play.Expect(crops.TrueForAll(crop => Ready(crop, "Sprout") && Ready(crop, "PlantGrow")));

        crops.ForEach(crop => crop.ForceGrowthStep());
        await play.Frames(1);
        play.Expect(crops.TrueForAll(crop => crop.State == CropState.Sprout), "the whole field steps on at once");
        play.ExpectEqual(FarmingCropManager.GrowEffectsPerFrame, Sparkles() - before);

        // The manager rests between fields, and those that wait wake it in time for the very next frame.
        await play.Frames(1);
        play.ExpectEqual(2 * FarmingCropManager.GrowEffectsPerFrame, Sparkles() - before);
        await play.Frames(1);
        // The third frame must finish the field, so the numbers only fit while the limit per frame
        // is from 14 to 20: at 13 only 39 of the 40 crops would have sparkled, and at 21 the
        // second frame could not reach 42.
        play.ExpectEqual(crops.Count, Sparkles() - before);

        // A crop that has no animator counts as not ready, because null is not equal to true.
        static bool Ready(FarmingWorldCrop crop, string state) => crop.Animator?.IsPrepared(state) == true;

        // Counts the effects present in the scene at this moment, so callers subtract a count
        // taken earlier, and an effect must outlast the frames being compared.
        static int Sparkles() =>
            Stage.FindAll<FarmingCosmeticEffect>().Count(fx => fx.SceneObject.Name == "fx_grow(Clone)");
    }

    /// <summary>
    /// The multiplier is put on the cell and not on the crop, and the crop's rate has to follow it
    /// both ways. Rates are compared as ratios to the plain one, so the growth time of corn does
    /// not matter.
    /// </summary>
    [Playthrough("crops-follow-their-cell", Scene = Farmer.Farm)]
    public static async Task GrowthFollowsTheSourcesOfItsCell(Player play)
    {
        await Prepare(play);
        var crop = Plant("corn", X - 3, Y);
        var sources = crop.Cell!.CellStatusModifiers;
        await play.Frames(5);
        var plain = await Growth(play, crop);

        sources.AddMultiplier(StatMultiplierType.MermaidGrowth);
        var sung = await Growth(play, crop);
        play.Expect(
            MathF.Abs(sung / plain - FarmingMermaid.MERMAID_SING_GROWTH_MUL) < 0.01f,
            "the song speeds it at once"
        );

        sources.RemoveMultiplier(StatMultiplierType.MermaidGrowth);
        play.Expect(MathF.Abs(await Growth(play, crop) / plain - 1f) < 0.01f, "and no longer once it has stopped");

        // Returns the growing time used up in 30 frames. The timer counts down, hence the earlier
        // reading minus the later one.
        static async Task<float> Growth(Player play, FarmingWorldCrop crop)
        {
            var left = crop.GrowthTimer.TimeLeft;
            await play.Frames(30);
            return left - crop.GrowthTimer.TimeLeft;
        }
    }

    [Playthrough("crops-grow-unwatched", Scene = Farmer.Farm)]
    public static async Task ACropLeftAloneSproutsWithAWatchedOne(Player play)
    {
        await Prepare(play);
        var (watched, alone) = (Plant("corn", X + 1, Y), Plant("corn", X - 3, Y));
        var sprouted = new int[2];
        watched.OnStateChanged += _ => sprouted[0] = Time.Frame;
        alone.OnStateChanged += _ => sprouted[1] = Time.Frame;
        await play.Frames(5);
        // Forgets state changes from the first frames after planting, so that a frame number found
        // later can only come from the sprouting.
        Array.Clear(sprouted);

        // Reading a crop's timer brings it up to date at once, so the watched crop is stepped in every frame, and the
        // other is left to doze, through changes of its rate on the way.
        bool Watched(bool done)
        {
            _ = watched.GrowthTimer;
            return done;
        }

        // The condition is never met, so this lets the full second run while reading the watched
        // crop's timer at every poll.
        await play.Within(1f, () => Watched(false));
        foreach (var crop in (FarmingWorldCrop[])[watched, alone])
            crop.Cell!.SetIsWet(true);
        await play.Within(1f, () => Watched(false));
        foreach (var crop in (FarmingWorldCrop[])[watched, alone])
            crop.Cell!.CellStatusModifiers.AddMultiplier(StatMultiplierType.MermaidGrowth);
        await play.Until(() => Watched(watched.State == CropState.Sprout && alone.State == CropState.Sprout));

        play.Expect(watched.State == CropState.Sprout && sprouted[0] > 0);
        // Both must sprout in the very same frame. The check above rules out a match of 0 with 0,
        // which would mean that neither change was recorded.
        play.ExpectEqual(sprouted[0], sprouted[1]);
    }

    /// <summary>
    /// Picks up after the restart with the crops the first half left ripe. Only the first corn is
    /// clicked, and the second corn and the tomato must follow through the chain.
    /// </summary>
    private static async Task TheRipeCropsChain(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(X, Y);
        // Held from before the harvest, because the check at the end asks whether this same plant
        // is still standing and waiting for new fruit.
        var tomato = Farmer.Cell(X + 2, Y + 1).AttachedCrop!;
        play.Expect(tomato is { State: CropState.Plant, CurrentStock: 1 });
        var entry = tomato.CropData.Name;
        play.ExpectEqual(DiscoveryStages.UNDISCOVERED, FarmingWikiManager.GetOrCreateDiscoveryStage(entry));

        await play.ClickWorld(Farmer.Cell(X + 1, Y).WorldPosition);
        await play.Until(() => Owned("reward_corn") == 2);
        await play.Seconds(0.2f);
        play.Shot("combo");
        await play.Until(() => Owned("reward_tomato") == 1);
        play.ExpectEqual(DiscoveryStages.RECENT, FarmingWikiManager.GetOrCreateDiscoveryStage(entry));
        await play.Seconds(1f);
        play.Expect(Farmer.Cell(X + 1, Y).IsTilled && tomato is { IsRegistered: true, IsCollectEnabled: false });
        // The one corn left is the unwatered plant at X - 3, out of the chain's way. Both
        // harvested ones must have left the scene.
        play.ExpectEqual(1, Stage.FindAll<FarmingWorldCrop>().Count(crop => crop.Name == "worldcrop_corn"));
    }
}

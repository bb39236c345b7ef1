/*
 * Gives the hero one power-up after another and checks which cells, crops or rocks each one
 * reaches. Take comes first, as it empties the field, hands over the item and turns him to the
 * right; the targets are set out after it, from X + 1 onwards, and Use then fires the power and
 * waits for it to end. What is left of the field is read only after that. Action and harvest
 * handlers are attached before the work they observe.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Belongings;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;
using static Tillwick.Playthroughs.Farming.Farmer;
using static Tillwick.Playthroughs.Farming.Steering.Yard;

namespace Tillwick.Playthroughs.Farming.Steering;

/// <summary>Each power-up changes the hero's work, and gives him back to the player.</summary>
public static class PowerUpPlaythroughs
{
    /// <summary>
    /// The three tools handed to Enter are those that the water, axe and hammer powers build on;
    /// the plows are tried first, with the hoe key held.
    /// </summary>
    [Playthrough("hero-power-tools", Scene = Farm)]
    public static async Task ToolsReachFarther(Player play)
    {
        var farmer = await Enter(play, "tool_watercan_1", "tool_axe_1", "tool_hammer_1");
        foreach (var (power, cells) in new[] { (PowerUpType.LinePlow, 6), (PowerUpType.SuperPlow, 9) })
        {
            await Take(play, farmer, power);
            var before = Stamina;
            play.Down(Key.E);
            await play.Frames(3);
            await Use(play, power, power == PowerUpType.LinePlow ? 1.25f : 0.7f);
            play.Up(Key.E);
            // Stamina must equal the value noted before the plowing, as a powered plow costs none,
            // while the plain one in APowerUpGotAtWorkIsTakenAfterIt costs one.
            play.ExpectEqual((cells, before), (Count(cell => cell.IsTilled), Stamina));
        }

        await Take(play, farmer, PowerUpType.SuperWater);
        // Tilled after Take, which would have cleared it. The block covers X to X + 2 and Y - 1 to
        // Y + 1, so the crop sits at its centre and all nine cells, planted or bare, must be wet.
        foreach (var coordinate in new RectInt(X, Y - 1, 3, 3))
            World.GetCell(coordinate)!.PerformFullTill();
        Place<FarmingWorldCrop>("worldcrop_radish", X + 1, Y);
        await Use(play, PowerUpType.SuperWater, 0.35f);
        play.ExpectEqual(9, Count(cell => cell is { IsClear: false, IsWet: true }));

        await Take(play, farmer, PowerUpType.MegaHammer);
        var rocks = new (int X, int Y)[] { (X + 1, Y), (X + 2, Y), (X + 1, Y + 1), (X + 1, Y - 1) }
            .Select(at => Place<FarmingWorldClutter>("clt_spring_boulder_01", at.X, at.Y))
            .ToArray();
        await Use(play, PowerUpType.MegaHammer, 0.26f);
        // The rocks lie ahead, one farther on, and to either side; some damage to each proves the
        // reach, whether or not a rock breaks.
        play.Expect(rocks.All(rock => rock.LastDamageData.Damage > 0f));

        await Take(play, farmer, PowerUpType.SuperAxe);
        var stump = Place<FarmingWorldClutter>("clt_spring_stump_01", X + 1, Y);
        await Use(play, PowerUpType.SuperAxe, 0.26f);
        var axe = (ToolItem)InventoryItem.Find("tool_axe_1")!;
        // The blow is worth five times what the axe deals at its present level, read from the item
        // so that the check follows a change to the tool.
        play.ExpectEqual(5f * axe.GetHitpointsForCurrentLevel(), stump.LastDamageData.Damage);
    }

    /// <summary>A power-up that turns up as the hero works is taken once the work is done, and the work is not redone.</summary>
    [Playthrough("hero-power-after-work", Scene = Farm)]
    public static async Task APowerUpGotAtWorkIsTakenAfterIt(Player play)
    {
        await Enter(play);
        await play.Face(Key.D);
        var plows = 0;
        // Given the moment the soil is turned, as a reward or a find that the work turns up would be.
        TillwickCharacterController.OnCharacterDoAction += action =>
        {
            // Counting and giving share one test: the first plowing raises the count to 1 and
            // gives the item, and a redone one would raise it to 2, give nothing more, and fail
            // the comparison below.
            if (action.ActionType == CharacterActionType.Plow && ++plows == 1)
                Give("pwr_speed");
        };
        var before = Stamina;
        play.Down(Key.E);
        await play.Frames(3);
        await play.Act();
        play.Up(Key.E);
        // One plowing, one stamina spent, and no power-up left in the inventory, which shows that
        // it was used up and not merely kept.
        play.ExpectEqual((1, before - 1, false), (plows, Stamina, FarmingBehaviour.Inventory.HasAnyPowerUp));
    }

    /// <summary>
    /// For each power a ripe crop stands right before him and another at the second place, whose
    /// harvest is the one checked; for the kick both are the same cell.
    /// </summary>
    [Playthrough("hero-power-harvests", Scene = Farm)]
    public static async Task HarvestsReachFarther(Player play)
    {
        var farmer = await Enter(play);
        (PowerUpType Power, Vector2Int Second, float Moment)[] harvests =
        [
            (PowerUpType.CropKick, new(X + 1, Y), 0.4f),
            (PowerUpType.CrossHarvest, new(X + 4, Y + 3), 0.7f),
            (PowerUpType.LaserHarvest, new(X + 6, Y), 0.62f),
        ];
        foreach (var (power, second, moment) in harvests)
        {
            await Take(play, farmer, power);
            PlantRipe("tomato", X + 1, Y);
            var far = PlantRipe("tomato", second.X, second.Y);
            var wasHarvested = false;
            far.OnCollected += _ => wasHarvested = true;
            // Up he goes for a cross harvest, and stays up until he comes down on the crops.
            var aloft = new Kept(play, () => HeroRig.LocalPosition.Y > 1f || !IsPlaying(CROSS_HARVEST_UP), "aloft");
            // Only the cross harvest passes a watch; the others pass null, which Use replaces with
            // one that does not cut the waits short.
            await Use(play, power, moment, power == PowerUpType.CrossHarvest ? aloft.Watch : null);
            play.Expect(wasHarvested, $"{power} harvests {second}");
        }

        await Take(play, farmer, PowerUpType.SickleBoomerang);
        for (var x = X + 1; x <= X + 3; x++)
            Place<FarmingWorldClutter>(Weed, x, Y);
        await Use(play, PowerUpType.SickleBoomerang, 0.5f);
        // The throw is over only when the weeds are gone and time runs at its normal rate again.
        await play.Until(() => Count(cell => cell.IsCluttered) == 0 && Time.Scale == 1f);
    }

    [Playthrough("hero-power-sickle", Scene = Farm)]
    public static async Task TheSickleTurnsAtItsNinthCell(Player play)
    {
        var farmer = await Enter(play);
        const int from = 34;
        await Take(play, farmer, PowerUpType.SickleBoomerang, from);
        for (var x = from + 1; x <= 46; x++)
            Place<FarmingWorldClutter>(Weed, x, Y);
        await play.Seconds(0.6f);
        await play.Press(Key.Space);
        var sickle = await play.UntilFound<SickleBoomerangProjectile>();
        var (farthest, back) = (0f, float.MaxValue);
        while (sickle.IsAlive)
        {
            farthest = MathF.Max(farthest, sickle.Transform.Position.X);
            // The way back counts only once the sickle is more than 1 behind its farthest point,
            // so the outward flight does not set the minimum. With a farthest x of 43.5, a reading
            // of 42.6 is ignored and 42.4 is taken.
            back = farthest - sickle.Transform.Position.X > 1f ? MathF.Min(back, sickle.Transform.Position.X) : back;
            await play.Frames(1);
        }

        play.Shot("returned");
        // Thrown from 34, it must turn in cell 43. The weeds run from 35 to 46, so 35 to 43 are
        // cut and the last three stay.
        play.ExpectEqual(from + 9, World.WorldToCellCoord(new Vector2(farthest, 0f)).X);
        // The cell that it was thrown into, before the hero, catches it: it is last seen at the edge of the next one.
        play.Expect(back is > from + 1.9f and < from + 2.2f, $"the sickle comes back to x {back:F2}");
        var cut = Enumerable.Range(from + 1, 12).Where(x => !Cell(x, Y).IsCluttered).ToArray();
        play.Expect(
            cut.SequenceEqual(Enumerable.Range(from + 1, 9)),
            $"the first nine weeds are cut, not {string.Join(", ", cut)}"
        );
        await play.Until(() => Time.Scale == 1f && HasControl);
    }

    /// <summary>
    /// Resets the last power and clears x 32 to 46 and y 6 to 15, so one trial cannot add to the
    /// counts of the next. Anything a trial needs on the field must be placed after this call.
    /// </summary>
    private static async Task Take(Player play, Farmer farmer, PowerUpType power, int x = X)
    {
        play.Step($"Taking {power}");
        FarmingPowerUpManager.ResetPowerUpState();
        Clear(new RectInt(32, 6, 15, 10));
        await farmer.StandAt(x, Y);
        Give(Assets.All<PowerUpItem>().First(item => item.PowerUpType == power).Name);
        await play.UntilState<TillwickConsumeState>();
        await play.Seconds(0.15f);
        play.Shot($"{power}-taken");
        await play.Seconds(1.5f);
        // Enter is pressed after each second that passes without control, until whatever still
        // holds him has been dismissed.
        while (!await play.Within(1f, () => HasControl))
            await play.Press(Key.Enter);
        await play.Face(Key.D);
    }

    /// <summary>
    /// The first wait ends at the best moment for the picture or as soon as the watch answers true;
    /// the last one needs the watch or returned control, so targets can be checked once it
    /// completes.
    /// </summary>
    private static async Task Use(Player play, PowerUpType power, float bestMoment, Func<bool>? watch = null)
    {
        watch ??= () => false;
        await play.Seconds(0.6f);
        await play.Press(Key.Space);
        await play.Within(bestMoment, watch);
        play.Shot(power.ToString());
        await play.Frames(3);
        await play.Until(() => watch() || HasControl);
    }

    private static bool IsPlaying(TillwickAnimationType animation) =>
        Hero.AnimationPlayer.IsPlayingAnimation(animation);
}

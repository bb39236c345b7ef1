/*
 * Plays the hero through chores and movement with keys and a gamepad. A session typically prepares
 * cells around the spot (X, Y), turns the hero towards one with a key or a nudge of the stick,
 * acts, and lets him come to rest before it reads cells, stamina or what he carries. Down and Up
 * are split where a button must stay held while something else happens, so moving a step across
 * such a pair changes what is tested.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Handling;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using static Tillwick.Playthroughs.Farming.Farmer;
using static Tillwick.Playthroughs.Farming.Steering.Yard;

namespace Tillwick.Playthroughs.Farming.Steering;

/// <summary>The hero under keys and a gamepad.</summary>
public static class DirectPlaythroughs
{
    /// <summary>
    /// Tilling, planting, watering and harvesting one cell must cost 4 stamina in all. Ripe corn is
    /// put on the cell before the harvest, so that the session need not wait for the seed to grow.
    /// </summary>
    [Playthrough("hero-keys", Scene = Farm)]
    public static async Task ACropIsRaisedByKeys(Player play)
    {
        await Enter(play, "tool_watercan_1");
        var (plot, before) = (Cell(X + 1, Y), Stamina);
        await play.Face(Key.D);
        play.Down(Key.E);
        await play.Seconds(0.3f);
        play.ExpectEqual(plot, TillwickCharacterController.MarkerManager.GetHighlightedCell());
        play.Shot("hoe");
        await play.Act();
        play.Up(Key.E);
        play.Expect(plot.IsTilled);

        play.Step("Letting go of the key that lifted the seed does not put it down again");
        await play.Face(Key.W);
        Seed(X, Y + 1);
        await play.Frames(3);
        // Held until he stands idle with the seed, then released after he has turned. The release
        // alone must not count as a fresh act, which would place the seed on the plot he now
        // faces.
        play.Down(Key.Space);
        await play.Until(() => Hero.HasPickup && Hero.CurrentState == Hero.IdleState);
        await play.Face(Key.D);
        play.Up(Key.Space);
        await play.Seconds(0.6f);
        play.Expect(Hero.HasPickup);
        play.Shot("carrying");

        // The same act plants while he carries a seed and waters once the cell is a crop, so the
        // crop has to be there before the second one.
        await play.Act();
        await play.Until(() => plot.IsCrop);
        await play.Seconds(0.5f);
        await play.Act();
        play.Expect(plot.IsWet);
        PlantRipe("corn", X + 1, Y);
        await play.Seconds(1f);
        await play.Press(Key.Space);
        await play.Seconds(0.35f);
        play.Shot("harvest");
        await play.UntilAtRest();
        play.ExpectEqual(before - 4, Stamina);
    }

    /// <summary>Mouse mode turned back on while the keys were in use: the next key takes the hero back.</summary>
    [Playthrough("hero-keys-after-mouse-mode", Scene = Farm)]
    public static async Task TheKeysTakeTheHeroBackFromMouseMode(Player play)
    {
        await Enter(play);
        FollowMouseMode(false);
        await play.Hold(0.3f, Key.D);
        play.Expect(Hero.IsUsingDirectInput, "the keys steer outside mouse mode");

        // As the settings' switch does when the keys work it, so that no click tells where the player is.
        FollowMouseMode(true);
        // No key is down here, or the keys could take him back before this check.
        await play.Frames(2);
        play.Expect(!Hero.IsUsingDirectInput, "mouse mode puts the hero on clicks");
        var from = Hero.Transform.Position2D;
        await play.Hold(0.6f, Key.W);
        play.Expect(
            Hero.IsUsingDirectInput && Hero.Transform.Position2D.Y > from.Y + 0.3f,
            "the next key takes the hero back"
        );
    }

    private static void FollowMouseMode(bool isOn)
    {
        FarmingInputManager.IsMouseMode = isOn;
        FarmingControlSchemePicker.FollowMouseMode(isOn);
    }

    /// <summary>
    /// The seed starts to plant itself while he is reaching for it. His reach must not win: the
    /// seed ends as a crop, and he ends with empty hands.
    /// </summary>
    [Playthrough("hero-busy-seed", Scene = Farm)]
    public static async Task ASeedThatPlantsItselfIsNotTossedAside(Player play)
    {
        await Enter(play);
        await play.Face(Key.D);
        var plot = Cell(X + 1, Y);
        plot.PerformFullTill();
        var seed = Seed(X + 1, Y);
        await play.Frames(3);
        play.Down(Key.Space);
        await play.UntilState<TillwickPickupState>(1f);
        seed.BeginPlanting(PlantingMode.AutoPlant);
        await play.Frames(2);
        play.Up(Key.Space);
        // Either outcome counts, because planting may already be over after the two frames.
        play.Expect(seed.IsPlanting || plot.IsCrop, "the seed he reached for goes on planting itself");
        await play.Until(() => plot.IsCrop, 1f);
        await play.UntilAtRest();
        play.Expect(!Hero.HasPickup && !seed.IsAlive);
    }

    /// <summary>The bed offers sleep to a hero facing it from either side, head or foot row, but not from its foot.</summary>
    [Playthrough("hero-keys-bed-sides", Scene = Farm)]
    public static async Task TheBedIsUsedFromItsSides(Player play)
    {
        var farmer = await Arrive(play);
        var bed = Stage.Find<FarmingWorldBed>()!.CellCoordinate;
        (int East, int North, Key Facing, bool Offered)[] stands =
        [
            (1, 0, Key.A, true),
            (1, 1, Key.A, true),
            (-1, 0, Key.D, true),
            (0, -1, Key.W, false),
        ];
        // Offsets count from the bed's own cell: (1, 0) with A is a step east of it looking west,
        // and (0, -1) with W is a step south looking north.
        foreach (var (east, north, facing, offered) in stands)
        {
            await farmer.StandAt(bed.X + east, bed.Y + north);
            await play.Face(facing);
            await play.Seconds(0.3f);
            play.Expect(
                play.Sees("Sleep") == offered,
                $"{east} east and {north} north of the bed, sleep is {(offered ? "" : "not ")}offered"
            );
        }
    }

    [Playthrough("hero-held-hoe", Scene = Farm)]
    public static async Task HeldButtonsTillARowWithoutUndoingIt(Player play)
    {
        await Enter(play);
        await play.Face(Key.D);
        // Hoe, act and east are held together for 4 seconds; a cell that is tilled and then struck
        // again must still be tilled at the end.
        await play.Hold(4f, Key.E, Key.Space, Key.D);
        await play.UntilAtRest();
        play.Shot("row");
        play.Expect(Enumerable.Range(X + 1, 4).All(x => Cell(x, Y).IsTilled));
    }

    /// <summary>
    /// Covers speeds, rumble, the same chores as with the keys, step sounds and flight. The hero is
    /// put back on a known cell between parts, because the stick has moved him.
    /// </summary>
    [Playthrough("hero-gamepad", Scene = Farm)]
    public static async Task TheStickWalksRunsAndFlies(Player play)
    {
        var farmer = await Enter(play, "tool_watercan_1");
        play.PlugGamepad();
        foreach (var (tilt, speed) in new[] { (0.4f, 1.5f), (1f, 3.5f) })
        {
            play.SetStick(new Vector2(tilt, 0f));
            await play.Seconds(0.2f);
            await play.ExpectSpeed(speed);
        }

        play.SetStick(Vector2.Zero);
        play.ExpectEqual(FarmingInputDeviceType.Gamepad, FarmingInputManager.InputDevice);
        play.ExpectEqual("grass", Audio.GetSwitch("qvm_surface", Hero.SceneObject));
        play.Down(GamepadButton.West);
        await play.Until(() => Devices.Gamepad!.Motors != Vector2.Zero, 0.5f);
        play.Up(GamepadButton.West);
        await play.Until(() => Devices.Gamepad!.Motors == Vector2.Zero, 0.5f);

        play.Step("The pad does the chores at a stamina each, and the marker goes before the hero");
        await farmer.StandAt(X, Y);
        await play.UntilAtRest();
        // Read after the rumble check, so that its button press is not counted in the 4 stamina of
        // the chores.
        var (plot, before) = (Cell(X + 1, Y), Stamina);
        await Nudge(play, Vector2.UnitX);
        play.Down(GamepadButton.West);
        await play.Seconds(0.3f);
        play.ExpectEqual(plot, TillwickCharacterController.MarkerManager.GetHighlightedCell());
        await PadAct(play);
        play.Up(GamepadButton.West);
        play.Expect(plot.IsTilled);
        await Nudge(play, Vector2.UnitY);
        Seed(X, Y + 1);
        await play.Frames(3);
        await PadAct(play);
        play.Expect(Hero.HasPickup);
        await Nudge(play, Vector2.UnitX);
        await PadAct(play);
        await play.Until(() => plot.IsCrop);
        await play.Seconds(0.5f);
        await PadAct(play);
        play.Expect(plot.IsWet);
        PlantRipe("corn", X + 1, Y);
        await play.Seconds(1f);
        await PadAct(play);
        play.ExpectEqual(before - 4, Stamina);

        play.Step("Steps on the beach sound of sand");
        await farmer.StandAt(39, 2);
        play.SetStick(new Vector2(0.4f, 0f));
        await play.Seconds(1f);
        play.SetStick(Vector2.Zero);
        play.ExpectEqual("sand", Audio.GetSwitch("qvm_surface", Hero.SceneObject));

        // The speed also picks the case: at 3 he flies without the skill, at 10 with it. Permanent
        // items are cleared on both passes, and only the second is then given the skill.
        foreach (var speed in new[] { 3f, 10f })
        {
            await farmer.StandAt(33, Y);
            Place<FarmingWorldClutter>("clt_spring_boulder_01", 34, Y);
            FarmingBehaviour.Inventory.ClearPermanentItems();
            if (speed > 3f)
                Give(TillwickCharacterController.FlySkill);

            play.SetAxis(GamepadAxis.RightTrigger, 1f);
            play.SetStick(Vector2.UnitX);
            await play.Seconds(0.4f);
            await play.ExpectSpeed(speed);
            play.Shot($"flying-{speed}");
            play.SetAxis(GamepadAxis.RightTrigger, 0f);
            play.SetStick(Vector2.Zero);
            await play.UntilAtRest();
            // The boulder stands on cell 34 and he set out from 33, so coming down beyond 34 means
            // that he got past it.
            play.Expect(Hero.CurrentCellCoord.X > 34 && !Hero.IsAirborne());
        }

        play.Step("Flying towards the camera, he opens his cape evenly");
        play.SetAxis(GamepadAxis.RightTrigger, 1f);
        play.SetStick(-Vector2.UnitY);
        await play.Within(0.6f, () => CapeSpreadsEvenly(play));
        play.SetAxis(GamepadAxis.RightTrigger, 0f);
        play.SetStick(Vector2.Zero);
        await play.UntilAtRest();
    }

    /// <summary>Seen from the front, the cape opens like wings above his shoulders, instead of swinging round to one side.</summary>
    private static bool CapeSpreadsEvenly(Player play)
    {
        // The test reads angles as 0 to 360, so 350, a tilt of 10 the other way, passes, while 180
        // fails.
        play.Expect(HeroPiece("Cape").LocalAngles.Z is < 90f or > 270f, "the cape to open evenly");
        // Never true, so that the timed watch is not ended early; a failure comes from the check
        // above.
        return false;
    }

    /// <summary>
    /// Turns him without walking him far: a light tilt for two frames, then three with the stick
    /// centred so that its return is taken in.
    /// </summary>
    private static async Task Nudge(Player play, Vector2 way)
    {
        play.SetStick(way * 0.3f);
        await play.Frames(2);
        play.SetStick(Vector2.Zero);
        await play.Frames(3);
    }

    private static async Task PadAct(Player play)
    {
        await play.Press(GamepadButton.South);
        await play.UntilAtRest();
    }

    [Playthrough("hero-swim", Scene = Farm)]
    public static async Task StrokesCostStaminaAndABreathHoldsTheGame(Player play)
    {
        await Enter(play, TillwickCharacterController.SwimSkill);
        FarmingBehaviour.Season.SkipToSeason(FarmingSeasonType.Underwater);
        // The season was changed under him, so his way of moving has to be brought up to date
        // before he can swim.
        Hero.UpdateMobility();
        await play.Seconds(1f);
        await play.UntilAtRest();
        var before = Stamina;
        play.Down(Key.D);
        for (var press = 0; press < 3; press++)
        {
            await play.Press(Key.LeftShift);
            await play.Seconds(0.3f);
        }

        play.Shot("swimming");
        play.Up(Key.D);
        play.Expect(Hero.IsSwiming && !Hero.IsGrounded);
        play.ExpectEqual(before - 2, Stamina);
        await play.UntilAtRest();

        // Leaves 5 oxygen whatever he had: from 30 it takes 25.
        GameState.ConsumeOxygen(GameState.Oxygen - 5);
        await play.Seconds(0.3f);
        play.Shot("drowning");
        GameState.AddOxygen(20);
        await play.Seconds(0.3f);
        play.ExpectEqual(0f, Time.Scale);
        await play.Until(() => Time.Scale == 1f && HasControl, 0.2f);
    }

    /// <summary>
    /// Two seeds are whistled towards two tilled cells, and the wait ends when the farm counts 2
    /// crops. The hoe then has to be held long enough to dig one up: half a second spares the crop,
    /// 1.1 seconds takes it.
    /// </summary>
    [Playthrough("hero-whistle", Scene = Farm)]
    public static async Task WhistledSeedsPlantThemselvesAndTheHoeGetsOneBack(Player play)
    {
        var farmer = await Enter(play, "tool_whistle_1");
        Cell(X + 1, Y).PerformFullTill();
        Cell(X + 1, Y + 2).PerformFullTill();
        Seed(X + 2, Y + 1);
        Seed(X - 2, Y + 1);
        play.Down(Key.R);
        await play.Within(1f, new Floating(play).Watch);
        play.Expect(MathF.Abs(Hero.WhistleState.WhistleRadius - 5.5f) < 0.3f);
        play.Shot("ring");
        play.Up(Key.R);
        await play.Until(() => Count(cell => cell.IsCrop) == 2, 30f);

        await farmer.StandAt(X, Y);
        await play.Face(Key.D);
        play.Down(Key.E);
        await play.Frames(3);
        await play.Hold(0.5f, Key.Space);
        await play.UntilAtRest();
        play.Expect(Cell(X + 1, Y).IsCrop, "letting go early spares the planting");
        await play.Hold(1.1f, Key.Space);
        play.Expect(!Cell(X + 1, Y).IsCrop);
        // Both seeds had gone into the ground, so the one creature counted here is the one dug up.
        await play.Until(() => FarmingSeedCreatureManager.SeedCreatures.Count == 1);
    }

    /// <summary>
    /// The seed starts at X + 1 and the tilled cell is X + 3, so two steps east are needed. One is
    /// made with the arrow and one with D, which shows that both steer. Stamina must end where it
    /// began.
    /// </summary>
    [Playthrough("hero-mind", Scene = Farm)]
    public static async Task ASeedIsSteeredAndPlantedByMind(Player play)
    {
        await Enter(play);
        TillwickCharacterController.CHAR_SEEDCTRL_ENABLED = true;
        Cell(X + 3, Y).PerformFullTill();
        await play.Face(Key.D);
        Seed(X + 1, Y);
        var before = Stamina;
        // V opens the mind state, the first Space takes hold of the seed, and the second one
        // plants it.
        await play.Hold(0.1f, Key.V);
        await play.Press(Key.Space);
        play.Expect(Hero.MindState.IsControllingSeed);
        await play.Press(Key.RightArrow);
        await play.Seconds(0.3f);
        await play.Press(Key.D);
        await play.Seconds(0.3f);
        play.Shot("steering");
        await play.Press(Key.Space);
        await play.Until(() => Cell(X + 3, Y).IsCrop);
        await play.Press(Key.Q);
        await play.UntilAtRest();
        play.ExpectEqual(before, Stamina);
    }
}

/*
 * Plays the farm with mouse and key input and checks what the hero, the view and the queue markers
 * do in answer. A playthrough enters the farm, sets out weeds, seeds or boulders where it needs
 * them, sends its clicks or drags, and waits on a hero state or a condition before it compares.
 * Three helpers share the left button: Grab leaves it held, so its caller must let it go, DragVia
 * moves the pointer while it is held, and HoldAndStray both presses and releases it. Screen points
 * are worked out from world positions shortly before use, because the view and the seeds can move.
 */
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Zones;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;
using static Tillwick.Playthroughs.Farming.Steering.Yard;

namespace Tillwick.Playthroughs.Farming.Steering;

/// <summary>The hero under the mouse: the tap queue, dragging, and aiming with the cursor.</summary>
public static class PointerPlaythroughs
{
    private static FarmingWorldMarkerManager Markers => TillwickCharacterController.MarkerManager;

    /// <summary>
    /// Runs three steps in one scene: the order of the queue, a pause in the middle of it, and its
    /// limit. The later steps pick cells clear of what the earlier ones left behind.
    /// </summary>
    [Playthrough("hero-queue", Scene = Farm)]
    public static async Task TappedWeedsAreClearedInOrder(Player play)
    {
        var farmer = await Enter(play);
        FarmingWorldCell[] weeds = [Cell(43, 10), Cell(43, 8), Cell(41, 7), Cell(36, 9)];
        foreach (var cell in weeds)
            Place<FarmingWorldClutter>(Weed, cell.WorldCoordinate.X, cell.WorldCoordinate.Y);

        List<FarmingWorldCell> hits = [];
        // Records the cell of each scythe stroke as it lands. The squared distance of 1 means that
        // he stands straight beside the weed: a diagonal neighbour would give 1 + 1 = 2, and the
        // weed's own cell 0.
        TillwickCharacterController.OnCharacterDoAction += action =>
        {
            if (action.ActionType != CharacterActionType.Scythe)
                return;

            hits.Add(action.GetTarget<FarmingWorldEntity>()!.Cell!);
            play.ExpectEqual(1, (hits[^1].WorldCoordinate - Hero.CurrentCellCoord).LengthSquared());
        };
        var before = Stamina;
        // The fourth weed is clicked twice, and the second click takes it out of the queue again.
        // Five clicks therefore leave 4 - 1 = 3 markers, and that weed must still stand at the
        // end.
        foreach (var cell in weeds.Append(weeds[3]))
            await play.ClickWorld(cell.WorldPosition);

        play.ExpectEqual(3, Markers.QueueMarkerCount);
        play.Shot("queued");
        await play.UntilState<TillwickClearingState>();
        await play.Seconds(0.2f);
        play.Shot("mowing");
        await play.UntilAtRest();
        // Distinct folds repeated strokes on one weed into a single entry, so the check is on the
        // order of the cells and not on how many strokes each one took.
        play.Expect(hits.Distinct().SequenceEqual(weeds[..3]));
        play.Expect(weeds[..3].All(cell => cell.IsClear) && weeds[3].IsCluttered);
        // Each stroke costs one stamina, so the count of strokes, repeats included, is the whole
        // cost; walking and queueing must add nothing.
        play.ExpectEqual(before - hits.Count, Stamina);
        play.ExpectEqual(0, Markers.QueueMarkerCount);

        play.Step("A pause on the Escape key, in the middle of the clicks, calls none of them off, hoe or no hoe");
        // Away from the coins of the first weeds, which a click would pick up instead.
        FarmingWorldCell[] more = [Cell(44, 13), Cell(46, 12), Cell(45, 14)];
        foreach (var cell in more)
            Place<FarmingWorldClutter>(Weed, cell.WorldCoordinate.X, cell.WorldCoordinate.Y);
        // The hoe's switch on the screen holds its button down, as a key would, and the scythe still cuts weeds.
        FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, true);
        foreach (var cell in more)
            await play.ClickWorld(cell.WorldPosition);
        // The pause has to fall while he is on his way with clicks still waiting, so the key is
        // held back until he walks. The first Escape opens the pause screen and the second closes
        // it.
        await play.UntilState<TillwickWalkingState>();
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingPauseScreen>();
        await play.Press(Key.Escape);
        await play.UntilAtRest();
        play.Expect(more.All(cell => cell.IsClear), "every weed clicked before the pause is cut");
        FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, false);

        play.Step("The queue holds thirty cells, and the thirty-first click is ignored");
        // Below him the hints would cover the field, and the coins of the first weeds lie to the right.
        await farmer.StandAt(X - 2, Y - 4);
        List<FarmingWorldCell> field = [];
        // The area of 8 by 4 gives 32 cells. Dropping the one at index 31 leaves 31, indices 0 to
        // 30, which is one more than the queue takes.
        foreach (var coordinate in new RectInt(33, 8, 8, 4))
            field.Add(World.GetCell(coordinate)!);
        field.RemoveAt(31);
        foreach (var cell in field)
            Place<FarmingWorldClutter>(Weed, cell.WorldCoordinate.X, cell.WorldCoordinate.Y);
        await play.Frames(2);
        foreach (var cell in field)
        {
            // A knock, renewed before it wears off, keeps him from working the queue down while it fills.
            if (Hero.CurrentState is not TillwickKnockbackState { StateElapsedTime: < 0.6f })
            {
                Hero.ChangeToIdleState();
                Hero.ApplyKnockback(new Vector2(0.01f, 0f));
            }

            await play.ClickWorld(cell.WorldPosition);
        }

        // The hero's own queue and the markers on the ground are compared together, since a
        // refused click must not leave a marker either.
        play.ExpectEqual((30, 30), (Hero.CellActionQueueCount, Markers.QueueMarkerCount));
        // The first thirty must all be in the queue and the last, field[30], must not. The message
        // lists the cells left out, so a failure shows which click was lost.
        play.Expect(
            field[..30].TrueForAll(Hero.QueueContainsCell) && !Hero.QueueContainsCell(field[30]),
            string.Join(" ", field.Where(cell => !Hero.QueueContainsCell(cell)).Select(cell => cell.WorldCoordinate))
        );
    }

    [Playthrough("hero-unreachable", Scene = Farm)]
    public static async Task AWalledInWeedIsNotCutFromAfar(Player play)
    {
        var farmer = await Enter(play);
        // The block spans X + 1 to X + 3 and Y - 1 to Y + 1, so the weed's cell at X + 2, Y is its
        // centre. The weed is placed after the loop because the loop covers that cell too.
        foreach (var coordinate in new RectInt(X + 1, Y - 1, 3, 3))
            Place<FarmingWorldClutter>("clt_spring_boulder_01", coordinate.X, coordinate.Y);
        Place<FarmingWorldClutter>(Weed, X + 2, Y);

        var before = Stamina;
        await farmer.Work(X + 2, Y);
        // Unchanged stamina shows that he did not even swing at it; a weed that merely survived a
        // stroke would pass the first half alone.
        play.Expect(Cell(X + 2, Y).IsCluttered && Stamina == before);
    }

    /// <summary>
    /// Three drops in turn: on a weed, which he then clears, over the sea, and beyond a fence while
    /// the window is out of focus. Between them a drag of the ground is tried.
    /// </summary>
    [Playthrough("hero-drag", Scene = Farm)]
    public static async Task TheHeroIsDraggedToWorkAndBackFromTheSea(Player play)
    {
        var farmer = await Enter(play);
        Place<FarmingWorldClutter>(Weed, X + 3, Y + 1);
        await Grab(play);
        await play.MoveMouse(play.ScreenPoint(Cell(X + 3, Y + 1).WorldPosition));
        await play.Seconds(1f);
        // The same cell is aimed at again because its point on the screen shifts if the view moved
        // during the second of waiting.
        await play.MoveMouse(play.ScreenPoint(Cell(X + 3, Y + 1).WorldPosition));
        await play.Seconds(0.1f);
        // He is drawn at 1.2 times his size while he dangles; the sea step below checks that the
        // scale returns to exactly one.
        play.Expect(MathF.Abs(Hero.Transform.LocalScale.X - 1.2f) < 0.01f);
        play.Shot("dangling");
        play.Up(MouseButton.Left);
        await play.Until(() => Cell(X + 3, Y + 1).IsClear && HasControl);
        // The two waits above add up to 1.1 seconds, and the grab and the moves add a little more,
        // so the recorded drag time must lie between 1 and 2.
        play.Expect(FarmingPlayerMemento.GetMemento().dragTime is > 1f and < 2f);

        play.Step("Dragging the ground carries him along");
        var start = Hero.WorldPosition2D;
        await play.DragWorld(Cell(X, Y - 2).WorldPosition, Cell(X + 3, Y - 2).WorldPosition);
        await play.UntilAtRest();
        // The pointer goes three cells to the right, and he moves the opposite way: his x must
        // fall by more than 2.
        play.Expect(Hero.WorldPosition2D.X < start.X - 2f);

        play.Step("Let go over the sea, he snaps back");
        await farmer.StandAt(39, 2);
        await Grab(play);
        await play.MoveMouse(play.ScreenPoint(new Vector2(39f, -1f)));
        await play.Seconds(0.3f);
        // Makes sure that he really hangs over forbidden ground before the release; otherwise the
        // check after it would pass without any snap back.
        play.Expect(!LandingZone.IsLandingAllowed(Hero.WorldPosition2D));
        play.Up(MouseButton.Left);
        await play.UntilAtRest();
        await play.Seconds(0.3f);
        play.Expect(LandingZone.IsReturningAllowed(Hero.WorldPosition2D) && Hero.Transform.LocalScale == Vector3.One);

        play.Step(
            "Dropped into the fenced wood as the window loses the focus, he is put back on his side of the fence"
        );
        await farmer.StandAt(31, 8);
        await Grab(play);
        // Ten steps of 0.6 carry the pointer from x 31.5 to 25.5, the first stop being 30.9, so he
        // is drawn across the fence gradually instead of in one jump.
        for (var step = 1; step <= 10; step++)
        {
            await play.MoveMouse(play.ScreenPoint(new Vector2(31.5f - 0.6f * step, 8.8f)));
            await play.Frames(2);
        }
        await play.Seconds(0.3f);
        play.Expect(!LandingZone.IsLandingAllowed(Hero.WorldPosition2D));
        // The order matters: the focus goes first, the button comes up while the window is without
        // it, and only then does the focus return. The drag must still end, though its release
        // fell outside the focused time.
        await play.SetFocus(false);
        play.Up(MouseButton.Left);
        await play.SetFocus(true);
        // The loss of focus brings up the pause screen, which must be closed before he can come to
        // rest.
        await play.UntilFound<FarmingPauseScreen>();
        await play.Press(Key.Escape);
        await play.UntilAtRest();
        play.Expect(
            LandingZone.IsLandingAllowed(Hero.WorldPosition2D),
            $"the hero on the farm, not at {Hero.WorldPosition2D}"
        );
    }

    /// <summary>A press held on one spot and then let stray, or one left on a seed that walked away, is no drag.</summary>
    [Playthrough("hero-held-press-strays", Scene = Farm)]
    public static async Task AHeldPressThatStraysDragsNothing(Player play)
    {
        var farmer = await Enter(play);
        await HoldAndStray(play, "the ground", () => play.ScreenPoint(Cell(X - 2, Y + 2).WorldPosition));
        await farmer.StandAt(X, Y);
        var seed = Seed(X + 2, Y + 2);
        await play.Frames(3);
        // The spot is passed as a function so that the seed's place is read just before the press,
        // not when this call is written out. It is read once, so a seed that walks off leaves the
        // press behind.
        await HoldAndStray(play, "a seed", () => play.ScreenPoint(seed.SceneObject));
    }

    /// <summary>
    /// Drags begun where a seed was seen a moment before, as a player's hand follows the eye, at every point of its
    /// walks and hops: each takes the seed, never the hero nor the view.
    /// </summary>
    [Playthrough("hero-seed-aimed-drags", Scene = Farm)]
    public static async Task ADragAimedAtAHoppingSeedTakesIt(Player play)
    {
        await Enter(play);
        var seed = Seed(X + 2, Y + 1);
        await play.Seconds(2f);
        var taken = 0;
        const int Tries = 12;
        for (var round = 0; round < Tries; round++)
        {
            // The delay runs through 0, 0.23, 0.46, 0.69 and 0.92 seconds and starts over, so the
            // rounds catch the seed at different points of its movement; round 7, for example,
            // waits 0.46.
            await play.Seconds(0.23f * (round % 5));
            var seenWorld = seed.SceneObject.Transform.FindDescendant("Bulb")!.Position2D;
            var seen = play.ScreenPoint(seenWorld);
            await play.MoveMouse(seen);
            // The press comes 0.35 seconds after the bulb's place was read, and the point is
            // deliberately not refreshed, so the seed may have moved from under the pointer.
            await play.Seconds(0.35f);
            play.Down(MouseButton.Left);
            await play.Frames(2);
            await play.MoveMouse(seen + new Vector2(-40f, 10f));
            await play.Frames(3);
            await play.MoveMouse(seen + new Vector2(-80f, 20f));
            await play.Frames(3);
            // Read while the button is still down, because the release below ends the drag.
            var isTaken = seed.IsDragging;
            taken += isTaken ? 1 : 0;
            play.Step($"round {round}: {(isTaken ? "the seed" : Hero.CurrentState?.GetType().Name)}");
            play.Up(MouseButton.Left);
            // Covers a miss as well as a hit: whichever was dragged, he must have empty hands and
            // control, and the seed must be let go, before the next round begins.
            await play.Until(() => !Hero.HasPickup && HasControl && !seed.IsDragging);
            await play.Seconds(0.6f);
        }
        play.ExpectEqual(Tries, taken);

        play.Step("Far from any seed, a drag of the ground floats the hero along, as the controls screen says");
        var ground = play.ScreenPoint(Cell(X - 4, Y - 2).WorldPosition);
        await play.MoveMouse(ground);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        await play.MoveMouse(ground + new Vector2(60f, 0f));
        await play.UntilState<TillwickDragBackgroundState>(1f);
        play.Up(MouseButton.Left);
        play.Expect("QVM_GUIDE_MOUSE_LOOK".Localized().Contains("float Tillwick"), "the guide tells of the float");
    }

    /// <summary>
    /// Presses at the given spot, holds past the time at which a press counts as held, then moves
    /// away and checks that neither the view nor the hero followed.
    /// </summary>
    private static async Task HoldAndStray(Player play, string what, Func<Vector2> spot)
    {
        play.Step($"holding a press on {what}, then straying from it");
        var controls = FarmingBehaviour.CameraControls;
        // Both places are noted before the press, so the comparisons at the end also catch a shift
        // made during the hold itself.
        var (view, standing) = (controls.Camera.Transform.Position, Hero.WorldPosition2D);
        var press = spot();
        await play.MoveMouse(press);
        play.Down(MouseButton.Left);
        // The extra 0.2 seconds puts the press safely beyond the threshold; a shorter hold would
        // let the movement after it begin an ordinary drag.
        await play.Seconds(FarmingInputManager.HOLD_CELL_BEGIN_TIME + 0.2f);
        // Five steps of 12 end 60 to the right, as far as the quick move that does start a float
        // in ADragAimedAtAHoppingSeedTakesIt. Only the time held before moving sets the two apart.
        for (var step = 1; step <= 5; step++)
        {
            await play.MoveMouse(press + new Vector2(12f * step, 0f));
            await play.Frames(2);
        }
        await play.Seconds(0.5f);
        play.Expect(
            controls.CurrentState is not CameraDraggingBackgroundState && !controls.IsDragging,
            $"the view is not dragged, but {controls.CurrentState?.GetType().Name}"
        );
        play.Expect(
            Hero.CurrentState is not TillwickDragBackgroundState,
            $"the hero is not carried off, but {Hero.CurrentState?.GetType().Name}"
        );
        play.Expect(Vector3.Distance(view, controls.Camera.Transform.Position) < 0.05f, "the view stays put");
        play.Expect(Vector2.Distance(standing, Hero.WorldPosition2D) < 0.05f, "and so does the hero");
        play.Up(MouseButton.Left);
        await play.Seconds(0.5f);
    }

    /// <summary>
    /// Follows one seed from the ground to the hand, back to the grass, and into tilled soil by
    /// clicks alone, then switches mouse mode off to check aiming.
    /// </summary>
    [Playthrough("hero-mouse-planting", Scene = Farm)]
    public static async Task ASeedIsCarriedAndPlantedByClicks(Player play)
    {
        var farmer = await Enter(play);
        FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, true);
        await farmer.Work(X + 2, Y);
        play.Expect(Cell(X + 2, Y).IsTilled);
        // The hoe must be released before the seed is clicked, so that the later clicks carry and
        // plant instead of tilling.
        FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, false);

        var seed = Seed(X - 2, Y);
        await farmer.Work(X - 2, Y);
        play.Expect(Hero.SeedCreaturePickup == seed);
        play.Step("Walked, seed in hand, onto grass, the hero is told how to put it down, and the hint ends with it");
        await farmer.Work(X - 2, Y - 2);
        play.Expect(Hero.SeedCreaturePickup == seed);
        await play.UntilText("Tillwick to put it down", 3f);
        play.Shot("put-down-hint");
        // The click lands 0.3 above his position, on the hero himself, which is how the seed in
        // hand is put down.
        await play.ClickWorld(Hero.WorldPosition2D + new Vector2(0f, 0.3f));
        await play.Until(() => !Hero.HasPickup && seed.CanBePickedUp && HasControl);
        await play.UntilText("Well done", 3f);
        await play.UntilNoText("Tillwick to put it down", 4f);
        await farmer.StandAt(X, Y);
        await play.Seconds(1f);
        // The seed's position is read after the wait, since it is loose again and may have
        // wandered from where it was put down.
        await play.ClickWorld(seed.Position2D);
        await play.Until(() => Hero.HasPickup);
        await farmer.Work(X + 2, Y);
        await play.Until(() => Cell(X + 2, Y).IsCrop);

        play.Step("Outside mouse mode the cursor aims, and a click is the Action button");
        FarmingInputManager.IsMouseMode = false;
        await play.Face(Key.W);
        // He faces up after W, so the cell below is at his back. Clearing the weed there proves
        // that the cursor, not his facing, chose the target.
        var behind = Hero.CurrentCellCoord + Vector2Int.Down;
        Place<FarmingWorldClutter>(Weed, behind.X, behind.Y);
        await play.MoveMouse(play.ScreenPoint(World.CellWorldCenter(behind)));
        await play.ClickWorld(World.CellWorldCenter(behind));
        await play.UntilState<TillwickClearingState>(1f);
    }

    /// <summary>
    /// A walk to hoe a cell that another click turns elsewhere leaves that cell free: clicked again without the hoe,
    /// the hero walks there instead of standing still at every click.
    /// </summary>
    [Playthrough("hero-hoe-turned-aside", Scene = Farm)]
    public static async Task AWalkToHoeTurnedAsideLeavesItsCellFree(Player play)
    {
        var farmer = await Enter(play);
        var soil = Cell(X + 4, Y);
        play.Down(Key.E);
        await farmer.Work(X + 4, Y);
        play.Up(Key.E);
        play.Expect(soil.IsTilled);

        await farmer.StandAt(X - 2, Y);
        // The hoe key is held only until he walks, so this click asks for hoeing; the key is up
        // again before the click that turns him aside.
        play.Down(Key.E);
        await play.ClickWorld(soil.WorldPosition);
        await play.UntilState<TillwickWalkingState>(1f);
        play.Up(Key.E);
        await farmer.Work(X - 2, Y - 2);
        play.ExpectEqual(Cell(X - 2, Y - 2), Hero.CurrentCell);

        // Without the hoe this click is a plain walk. Were the cell still taken by the abandoned
        // hoeing, he would stay at X - 2, Y - 2 and the check on his cell would fail.
        await farmer.Work(X + 4, Y);
        play.Expect(Hero.CurrentCell == soil && soil.IsTilled, $"the hero walks onto the soil, not {Hero.CurrentCell}");
    }

    [Playthrough("hero-drag-drop", Scene = Farm)]
    public static async Task ALampRocksAndAStallTakesTheDroppedHero(Player play)
    {
        var farmer = await Enter(play);
        var lamp = new Vector2(45.9f, 17.1f);
        // The lamp is found as the shaking prop nearest to a known point, and its Art child is
        // watched because that is the part that turns.
        var art = Stage
            .FindAll<ShakeOnTriggerEnter>()
            .MinBy(prop => Vector2.Distance(prop.Transform.Position2D, lamp))!
            .Transform.Find("Art")!;
        var truck = Stage
            .FindAll<FarmingWorldBuilding>()
            .Single(building => building.BuildingID == "building_foodTruck");
        await farmer.StandAt(43, 16);
        await Grab(play);

        var rest = art.LocalRotation;
        var (rocked, knocked) = (false, false);
        // Both flags are sampled after each small move and stay set once true, so a brief rock or
        // knock counts even if it is over when the drag ends.
        await DragVia(
            play,
            () =>
                (rocked, knocked) = (
                    rocked || art.LocalRotation != rest,
                    knocked || Audio.IsPlaying("sfx_qvm_hit_wood")
                ),
            lamp + new Vector2(0f, 0.8f)
        );
        play.Expect(rocked && knocked, "the lamp rocks, and knocks, as the hero is dragged through it");

        play.Step("Dropped on the food truck");
        await DragVia(play, () => { }, new Vector2(47.3f, 16.6f), truck.Transform.Position2D + new Vector2(0f, 0.8f));
        play.Shot("over-the-truck");
        play.Expect(Hero.CurrentState is TillwickDragState);
        // Checked before the release, so a failure here tells a missed truck from a truck that was
        // found but did not act on the drop.
        play.ExpectEqual<object?>(
            truck,
            Hero.SceneObject.Require<PlayerColliderOverlapDetector>().GetFirstDropHandler()
        );
        play.Up(MouseButton.Left);
        await play.HearOut("greeting");
        // The truck's drop handler sent him to its keeper, who serves him.
        await play.UntilFound<FarmingShopListScreen>();
        play.Expect(Vector2.Distance(Hero.WorldPosition2D, truck.Transform.Position2D) < 3f);
        await play.Press(Key.Escape);
        await play.Until(() => HasControl);
    }

    // Moves the pointer along the points at a walk, starting from the dangling hero's grip.
    private static async Task DragVia(Player play, Action eachStep, params Vector2[] points)
    {
        // Starts 0.5 above the hero, the same grip that Grab uses, so the first move does not jerk
        // him.
        var from = Hero.WorldPosition2D + new Vector2(0f, 0.5f);
        foreach (var to in points)
        {
            for (var step = 1; step <= 20; step++)
            {
                // Each leg takes 20 moves of two frames, step 10 being halfway. The screen point
                // is worked out afresh each time, so a view that follows the drag does not spoil
                // the path.
                await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(from, to, step / 20f)));
                await play.Frames(2);
                eachStep();
            }

            from = to;
        }
    }

    /// <summary>
    /// Presses on the hero, then pulls the pointer 30 to the left, since it takes movement to turn
    /// the press into a drag. It returns once he is in the drag state, with the button still down.
    /// </summary>
    internal static async Task Grab(Player play)
    {
        var grip = play.ScreenPoint(Hero.WorldPosition2D + new Vector2(0f, 0.5f));
        await play.MoveMouse(grip);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        await play.MoveMouse(grip + new Vector2(-30f, 0f));
        await play.UntilState<TillwickDragState>(1f);
    }
}

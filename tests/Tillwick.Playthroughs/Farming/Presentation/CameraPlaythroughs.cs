/*
 * Plays the farm scene with simulated keys, clicks and drags, and checks what the gameplay camera
 * frames: how far back it stands, where its view stops, what fades in front of the hero and how
 * one area gives way to the next. Each playthrough starts with Farmer.Arrive, puts the hero on a
 * known cell, steers him and then waits for a state before it measures. The measurements share a
 * few static properties that read the live camera controls, together with IsAtDistance, where 16
 * is the resting distance on the farm and 20 the one in fever time. Order matters throughout: a
 * reading taken before the view has settled would belong to the step before it.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.Presentation.Passes;
using Tillwick.Farming.Presentation.SpriteLooks;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Steering;

namespace Tillwick.Playthroughs.Farming.Presentation;

/// <summary>The gameplay camera under keys and mouse, and between areas.</summary>
public static class CameraPlaythroughs
{
    /// <summary>
    /// Looked up afresh at each use, so no camera is held over from one step, or one playthrough,
    /// to the next.
    /// </summary>
    private static GameplayCameraControls Controls => FarmingBehaviour.CameraControls;
    /// <summary>
    /// The view's edges in world units, the same units as the constraints' rectangle, so the two
    /// can be compared directly.
    /// </summary>
    private static Rect View => Controls.CameraBorders.GetRect();
    /// <summary>
    /// The hero's place as a fraction of the view: (0.5, 0.5) is the middle, and a small X is near
    /// the left edge.
    /// </summary>
    private static Vector2 HeroOnScreen => Controls.Camera.WorldToViewport(Farmer.Hero.Transform.Position).XY;

    /// <summary>A farm saved in the morning, with the hero in the house, opens on the room, not on the yard.</summary>
    [Playthrough("camera-house-after-a-load", Scene = Farmer.Farm)]
    public static async Task AFarmLoadedIndoorsShowsTheRoom(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.Sleep();
        await play.Until(() => Farmer.HasControl);
        // The room's view must be up before the restart. Otherwise the second half could begin
        // with a hero who isn't indoors and would prove nothing about loading there.
        await play.Until(() => CameraOverride.GetCameraOverrideByID("QVM_HOUSE") is { IsActive: true }, 5f);
        // The rest runs in the restarted game. It gets nothing from this method but the new
        // Player, which is why it calls Farmer.Arrive again for itself.
        play.Restart(TheRoomIsShownAtOnce);
    }

    /// <summary>
    /// Has no Playthrough attribute, as it only makes sense after the restart above. The hero's
    /// position is taken before the wait and compared exactly after it, so a view that came on only
    /// because he took a step would fail.
    /// </summary>
    private static async Task TheRoomIsShownAtOnce(Player play)
    {
        await Farmer.Arrive(play);
        var standing = Farmer.Hero.WorldPosition2D;
        play.Expect(
            await play.Within(3f, () => CameraOverride.GetCameraOverrideByID("QVM_HOUSE") is { IsActive: true }),
            $"the room's view takes over for a hero who stands still indoors at {standing}"
        );
        play.ExpectEqual(standing, Farmer.Hero.WorldPosition2D);
        play.Shot("room");
    }

    [Playthrough("camera-keys", Scene = Farmer.Farm)]
    public static async Task FollowingTheHeroToTheEdgeAndIndoors(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(28, 16);
        // Walking by key is what brings in the follow state; the mouse playthrough gets the
        // pointer state instead. The second that follows lets the view catch up before the hero is
        // measured against its middle.
        await play.Hold(1.5f, Key.A);
        await play.Seconds(1f);
        play.Expect(Controls.CurrentState is CameraFollowPlayerState && IsAtDistance(16f));
        play.Expect(Vector2.Distance(HeroOnScreen, new(0.5f)) < 0.02f, "the hero is in the middle");
        // Kept for the tree's check further down as well. Two rotations match when the absolute
        // dot product is near 1, the absolute value being needed because a quaternion and its
        // negative are the same turn. A limit of 0.999 allows about 5 degrees between them.
        var facing = Controls.Camera.Transform.Rotation;
        play.Expect(
            MathF.Abs(Quaternion.Dot(Farmer.Hero.Transform.Find("Art")!.Rotation, facing)) > 0.999f,
            "the hero stands up to the tilted camera"
        );

        await farmer.StandAt(2, 16);
        // Both halves are needed. The left border alone would also pass in the middle of the farm,
        // and the hero being left of 0.3 shows that the view really stopped while he went on.
        play.Expect(
            View.X > Controls.CurrentConstraints!.ConstraintsRect.X - 0.05f && HeroOnScreen.X < 0.3f,
            "the view stops at the edge"
        );

        // A hedge tree by the forest road fades to half while the hero walks behind it, and comes back after him.
        await farmer.StandAt(33, 19);
        // The key is held until a height is reached, not for a set time, so the hero ends up
        // behind the tree whatever his pace.
        play.Down(Key.W);
        await play.Until(() => Farmer.Hero.Transform.Position.Y > 23.2f);
        play.Up(Key.W);
        // Single throws unless exactly one fader is faded, so this line also checks that no other
        // one has faded along with the tree.
        var tree = Stage.FindAll<FarmingSeethrough>().Single(fader => fader.IsFaded);
        var crown = tree.Transform.Find("Crown")!.Require<SpriteRenderer>();
        await play.Until(() => tree.FadeAlpha == 0.5f, 1f);
        // Behind means further up the map, so the tree's Y must be the lower of the two.
        play.Expect(
            MathF.Abs(crown.Alpha - 0.5f) < 0.01f && tree.Transform.Position.Y < Farmer.Hero.Transform.Position.Y
        );
        play.Expect(MathF.Abs(Quaternion.Dot(crown.Transform.Rotation, facing)) > 0.999f, "the tree stands up too");
        play.Shot("behind-a-tree");
        await play.Hold(0.3f, Key.S);
        await play.Until(() => crown.Alpha == 1f, 1.5f);

        await farmer.StandAt(38, 16);
        await play.Hold(0.9f, Key.W);
        // Leaves time for the move into the house to finish before the context, the music and the
        // live camera are compared.
        await play.Seconds(1.5f);
        play.ExpectEqual("Farm.House", FarmingWorldContextManager.CurrentContext!.FullName);
        play.ExpectEqual("home", Audio.GetState(FarmingMusicStateManager.GAME_STATE));
        play.ExpectEqual(
            CameraOverride.GetCameraOverrideByID("QVM_HOUSE")!.VirtualCamera,
            Controls.RigDriver.LiveCamera
        );
        play.Shot("house");
    }

    /// <summary>Things as tall as the hero, or taller, fade, words and all, while he walks behind them.</summary>
    [Playthrough("camera-behind-tall-things", Scene = Farmer.Farm)]
    public static async Task SeenBehindTallThings(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // Clears columns 35 to 42 and rows 7 to 12, which takes in the giant's cell, the hero's
        // cell behind it at (39, 10) and the start of his way out to the right.
        Farmer.Clear(new RectInt(35, 7, 8, 6));
        var giant = Farmer.Place<FarmingWorldEntity>("coll_big_corn", 38, 8);
        // The art arrives some time after the entity is placed, so the loop's search for a fader
        // must not run before this.
        await play.Until(() => giant.Transform.Find("art_big_corn") is not null, 3f, "the giant's art comes in");
        var calendar = play.Find("Calendar")!;

        // The giant's count shown over all is left to read.
        (string What, SceneObject Thing, string[] Words, Vector2Int Behind, Key Away)[] walks =
        [
            ("giant-corn", giant.SceneObject, ["Count"], new(39, 10), Key.D),
            ("calendar", calendar, ["Season", "Day"], new(34, 18), Key.A),
        ];
        foreach (var (what, thing, words, behind, away) in walks)
        {
            var fader = thing.GetInChildren<FarmingSeethrough>()!;
            // Starting solid matters: with a fader already at half, the wait for 0.5 below would
            // pass without the hero having done anything.
            play.Expect(fader is not null && !fader.IsFaded, $"the {what} can fade, and stands solid at first");
            var labels = thing
                .GetAllInChildren<WorldText>()
                .Where(label => words.Contains(label.SceneObject.Name))
                .ToArray();
            // Guards the checks on the words below, since All is true for an empty array and would
            // pass if no label had been found.
            play.ExpectEqual(words.Length, labels.Length);

            play.Step($"behind the {what}, and walking out");
            await farmer.StandAt(behind.X, behind.Y);
            await play.Until(() => fader!.FadeAlpha == 0.5f, 1f, $"the {what} fades while the hero is behind it");
            play.Expect(
                labels.All(static label => MathF.Abs(label.Alpha - 0.5f) < 0.01f),
                $"the words on the {what} fade with it"
            );
            await Farmer.ShootOnBothWindows(play, $"behind-{what}", back: true);
            await play.Hold(0.8f, away);
            await play.Until(() => fader!.FadeAlpha == 1f, 1.5f, $"the {what} comes back once he is past");
            play.Expect(labels.All(static label => label.Alpha == 1f), $"and so do its words");
        }
    }

    [Playthrough("camera-mouse", Scene = Farmer.Farm)]
    public static async Task ScrollingFlingingAndCarrying(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("skill_fly_1");
        await farmer.StandAt(39, 16);
        await farmer.Work(36, 16);
        // Read after the first job, so that any scrolling it caused is already in. The next job,
        // one cell along, must then leave the view exactly equal.
        var resting = View;
        await farmer.Work(37, 16);
        play.Expect(
            Controls.CurrentState is CameraPointerState && View == resting,
            "the view rests while the hero is near the middle"
        );

        // Aims 40 pixels from the screen's left edge at about the hero's own height, which sends
        // him left across the view.
        await play.ClickAt(new Vector2(40f, play.ScreenPoint(Farmer.Hero.Transform.Position.XY).Y + 20f));
        var scrolledAt = float.NaN;
        // The condition never comes true on purpose: it makes Within run its full 4 seconds as a
        // sampler. The first time the left border has moved by more than 0.001, the hero's place
        // on screen is noted, and later moves leave that note alone.
        await play.Within(
            4f,
            () =>
            {
                if (float.IsNaN(scrolledAt) && View.X < resting.X - 0.001f)
                    scrolledAt = HeroOnScreen.X;
                return false;
            }
        );
        // The hero comes from the right, so the scroll should start as he reaches 0.2, with a
        // little slack below for the step in which it is noticed. If the view never moved,
        // scrolledAt is still NaN, which fails both comparisons.
        play.Expect(scrolledAt is > 0.18f and <= 0.2f, $"the view scrolls once the hero is {scrolledAt:0.000} across");
        play.Expect(View.X < resting.X - 1f && HeroOnScreen.X > 0.17f, "the view scrolls after him");

        await play.Drag(new(400f, 420f), new(900f, 420f), 0.25f);
        // Must be read before the wait: what the border moves from here on is the glide, not the
        // drag. Pulling to the right carries the view left, hence the smaller X.
        var released = View.X;
        await play.Until(() => !Controls.DragBackgroundIsMoving);
        play.Expect(View.X < released - 0.5f, "a flung view glides");
        await play.Until(() => Farmer.HasControl);

        // A point 0.4 above the hero's position, so that the press lands on him. The pointer then
        // moves in two steps of 60 pixels with the button down, which turns the press into a drag,
        // and the view stands at 18 until he is let go.
        var grip = play.ScreenPoint(Farmer.Hero.Transform.Position.XY + new Vector2(0f, 0.4f));
        await play.MoveMouse(grip);
        play.Down(MouseButton.Left);
        await play.Frames(2);
        await play.MoveMouse(grip + new Vector2(60f, 0f));
        await play.MoveMouse(grip + new Vector2(120f, 0f));
        await play.Until(() => Controls.CurrentState is CameraDraggingPlayerState && IsAtDistance(18f));
        play.Shot("carried");
        play.Up(MouseButton.Left);
        await play.Until(() => IsAtDistance(16f));
    }

    [Playthrough("camera-house-door", Scene = Farmer.Farm)]
    public static async Task AClickOnTheDoorFramesTheRoomAsWalkingInDoes(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var house = CameraOverride.GetCameraOverrideByID("QVM_HOUSE")!.VirtualCamera;
        // Meals in the tray at the foot of the screen, which the calendar beside the house must stand clear of.
        foreach (var food in Assets.All<FoodItem>().Take(4))
            FarmingGameState.TryBuyItem(food, FarmingCurrencyBundle.Free());
        var calendar = play.Find("Calendar/Art")!.Require<SpriteRenderer>();
        // Each size begins with the hero back outside at (39, 14), so the doorway is entered anew
        // by a click every time.
        foreach (var (width, height) in Farmer.Windows)
        {
            await play.Resize(width, height);
            await farmer.StandAt(39, 14);
            await farmer.Work(39, 16);

            // The click takes the hero to the doorway's cell, where he stops with the house's front faded away.
            await play.ClickWorld(new Vector2(39.5f, 17.3f));
            // Control alone would not do, as he may still have it just after the click; his height
            // shows that he has reached the doorway.
            await play.Until(() => Farmer.Hero.WorldPosition2D.Y > 17f && Farmer.HasControl);
            await play.Seconds(1.5f);
            play.ExpectEqual(house, Controls.RigDriver.LiveCamera);
            play.Shot($"doorway-{width}");
            var (low, high) = (
                Controls.Camera.WorldToScreen(calendar.Bounds.Min),
                Controls.Camera.WorldToScreen(calendar.Bounds.Max)
            );
            // The two projected corners may come out in either order on each axis, so they are
            // sorted into a lowest and a highest point before the rectangle is built.
            var board = Rect.FromCorners(Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY));
            // Value throws when no tray is shown, so this relies on the meals bought at the start.
            var tray = FarmingInventoryUI.ShownArea!.Value;
            play.Expect(!board.Overlaps(tray), $"at {width}x{height} the calendar {board} clears the tray {tray}");
        }
    }

    [Playthrough("camera-zooms", Scene = Farmer.Farm)]
    public static async Task PullingBackForCombosFeverAndTheBoss(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        Farmer.Clear(new RectInt(31, 9, 17, 7));
        await farmer.StandAt(40, 13);
        // Plants 8 by 3 cells, 24 ripe radishes in columns 31 to 38 and rows 12 to 14. The click
        // below starts at (38, 13), the middle of the side nearest the hero.
        foreach (var cell in new RectInt(31, 12, 8, 3))
            Farmer.PlantRipe("radish", cell.X, cell.Y);

        await play.ClickWorld(Farmer.Cell(38, 13).WorldPosition);
        // 21 lies above fever's 20, so only the combo's own pull-back can end this wait.
        await play.Until(() => Controls.TargetDistance > 21f);
        play.Shot("combo");
        // Keeps the largest distance seen until the view is back at rest, which is 20 if the combo
        // has set off fever and 16 if not. From 16, a pull-back of 10 gives 26; adding fever's 4
        // on top would give 30 and fail the check.
        var farthest = 0f;
        await play.Until(() =>
        {
            farthest = MathF.Max(farthest, Controls.TargetDistance);
            return IsAtDistance(FarmingFeverMode.IsInFeverMode ? 20f : 16f);
        });
        play.Expect(farthest is > 25.5f and < 26.05f, $"a combo at the edge pulls back 10, to {farthest:0.00}");

        // Commits a full meter's worth at once, so fever is on whether or not the combo brought
        // it.
        FarmingFeverMode.GetInstance()!.CommitFeverScore(FarmingFeverMode.GetFeverMax());
        await play.Until(() => IsAtDistance(20f));

        GameplayCameraControls.OverrideDistanceProfile = CameraConstraintsID.BOSS_SQUID_UNBURROW;
        GameplayCameraControls.UseBossAttackCamera = true;
        // The octopus's attack stands 40 back, and fever time adds its 4.
        await play.Until(() => IsAtDistance(44f));
        play.Shot("farthest");
        await play.Resize(1680, 720);
        await play.Seconds(0.5f);
        play.Shot("farthest-wide");
    }

    /// <summary>
    /// A press held on the ground, a seed in hand, or clicks in a run keep the view where it is: fever's pull-back
    /// waits until the pointer lets go and rests, so that what the pointer aims at stays under it.
    /// </summary>
    [Playthrough("camera-holds-for-the-pointer", Scene = Farmer.Farm)]
    public static async Task NoZoomUnderAHeldPointer(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        Farmer.Clear(new RectInt(33, 8, 14, 8));
        await farmer.StandAt(40, 13);
        var seed = Yard.Seed(44, 11);
        await play.Seconds(1f);
        (string What, Func<Vector2> Spot, Vector2 Move)[] aims =
        [
            ("a press held on the ground", () => play.ScreenPoint(Farmer.Cell(35, 10).WorldPosition), Vector2.Zero),
            ("a seed in hand", () => play.ScreenPoint(seed.SceneObject), new Vector2(-60f, 10f)),
        ];
        // Spot is a function because a screen point holds only for the view of the moment; it is
        // asked for once the view is back at 16. A Move of zero stands for a press that stays put.
        foreach (var (what, spot, move) in aims)
        {
            play.Step($"{what} keeps the view's distance");
            // The pass before this one ends in fever at 20, so fever is cleared and the view
            // awaited at 16 before a new press.
            FarmingFeverMode.ResetFeverMode();
            await play.Until(() => IsAtDistance(16f) && Farmer.HasControl);
            var at = spot();
            await play.MoveMouse(at);
            play.Down(MouseButton.Left);
            await play.Frames(3);
            // The seed is pulled in two halves with frames between, (-30, 10 / 2) and then the
            // full (-60, 10), and the playthrough goes on only when the seed reports that it is
            // being dragged.
            if (move != Vector2.Zero)
            {
                await play.MoveMouse(at + move / 2f);
                await play.Frames(3);
                await play.MoveMouse(at + move);
                await play.Until(() => seed.IsDragging, 2f, "the seed is taken");
            }
            FarmingFeverMode.GetInstance()!.CommitFeverScore(FarmingFeverMode.GetFeverMax());
            // Long enough for a pull-back to show if nothing held it. Fever is checked first,
            // because a view that stays at 16 without fever would prove nothing.
            await play.Seconds(1.5f);
            play.Expect(FarmingFeverMode.IsInFeverMode, "fever time has begun");
            play.Expect(IsAtDistance(16f), $"the view stays at 16 under {what}, not {Controls.TargetDistance:0.00}");
            play.Up(MouseButton.Left);
            await play.Until(() => IsAtDistance(20f), 5f, "fever's pull-back comes once the pointer is let go");
        }

        play.Step("clicks in a run keep the view's distance between them");
        FarmingFeverMode.ResetFeverMode();
        await play.Until(() => IsAtDistance(16f) && Farmer.HasControl);
        // The first click comes before fever is filled, so the run is already under way when the
        // pull-back falls due.
        await play.ClickWorld(Farmer.Cell(38, 11).WorldPosition);
        FarmingFeverMode.GetInstance()!.CommitFeverScore(FarmingFeverMode.GetFeverMax());
        foreach (var (x, y) in ((int, int)[])[(36, 12), (38, 13), (36, 11)])
        {
            // The distance is read 0.6 seconds after the last click and before the next, so a gap
            // of that length must still count as one run. Only after the last click is the view
            // left to go to 20.
            await play.Seconds(0.6f);
            play.Expect(IsAtDistance(16f), $"the view holds at 16 between clicks, not {Controls.TargetDistance:0.00}");
            await play.ClickWorld(Farmer.Cell(x, y).WorldPosition);
        }
        await play.Until(() => IsAtDistance(20f), 5f, "fever's pull-back comes once the clicks pause");
        FarmingFeverMode.ResetFeverMode();
    }

    [Playthrough("camera-forest", Scene = Farmer.Farm)]
    public static async Task FadingThroughDuskIntoTheForest(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(33, 19);
        play.Down(Key.W);
        var fade = FarmingCameraTransitionEffect.GetInstance()!;
        // A blend strictly between 0 and 1 means the fade is under way, and the clock for its
        // length starts here.
        await play.Until(() => fade.TransitionBlend is > 0f and < 1f);
        var fading = Time.UnscaledNow;
        // The screen is to be read at half way, so the key is let go and the picture taken as the
        // blend passes 0.56 on its way down.
        await play.Until(() => fade.TransitionBlend < 0.56f);
        play.Up(Key.W);
        play.Shot("fading");

        play.Step("Halfway, neither the farm nor the forest shows through the dusk, only the HUD above it");
        // The colour comes from the fade's own material, so the check follows it if the material
        // is changed.
        var dusk = Assets.Require<Material>("cross_fade").Values.GetColor("_DipColor");
        using (var screen = Graphics.Capture())
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.5f), (0.25f, 0.7f), (0.75f, 0.3f)])
            {
                // Fractions become whole pixels by dropping the remainder: on a 1280 by 720
                // capture, (0.25, 0.7) reads pixel (320, 504).
                var seen = screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height));
                play.Expect(IsNear(dusk, seen), $"the screen at ({x}, {y}) is {seen}, not the dusk's {dusk}");
            }

        await play.Until(() => fade.IsIdle);
        var faded = Time.UnscaledNow - fading;
        play.Expect(faded is > 0.33f and < 0.45f, $"the areas fade over in {faded:0.00} s");
        // The fade being idle is not enough, as the controls have a transition of their own and
        // the hero must be free again before the forest's constraints and distance are checked.
        await play.Until(() => Farmer.HasControl && !Controls.IsTransitioning);
        play.Expect(Controls.CurrentConstraintsID == CameraConstraintsID.FOREST && IsAtDistance(10f) && fade.IsIdle);
        play.ExpectEqual("forest", Audio.GetState(FarmingMusicStateManager.GAME_STATE));
        play.Shot("arrived");
    }

    [Playthrough("camera-wipe", Scene = Farmer.Farm)]
    public static async Task WipingIntoAShop(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingWorldBuildingStateData.GetBuilding("building_homeSupply")!.Construct();
        var circle = ScreenCircleFocus.GetMainCircleFocus()!;
        var room = CameraConstraints.Get(CameraConstraintsID.INTERIOR_HOMESUPPLY)!;
        await farmer.StandAt(20, 16);
        // The circle must be open and at rest before the click, so that the closing seen below
        // belongs to this entry.
        await play.Until(() => !circle.IsTransitioning && !circle.IsClosed);

        await play.ClickWorld(new Vector2(19.5f, 19f));
        await play.Until(() => Controls.IsTransitioning);
        // Unscaled time, because the game is paused during the wipe and the length must still be
        // measured.
        var began = Time.UnscaledNow;
        play.Expect(FarmingPauseManager.IsPausedBy(typeof(GameplayCameraControls)), "the game pauses for the wipe");
        await play.Seconds(0.3f);
        play.Shot("closing");
        // The constraints change at the moment of the swap. The circle has to be shut just then,
        // or the player would see one area jump to the other.
        await play.Until(() => Controls.CurrentConstraints == room);
        var swapped = Time.UnscaledNow - began;
        play.Expect(circle.IsClosed && swapped is > 0.75f and < 0.9f, $"the area changes at {swapped:0.00} s, shut");
        await play.Until(() => !circle.IsClosed);
        play.Expect(play.Find("art_indoor_surround") is not null, "the room's art is there as the circle opens");
        // The pause is looked at again only when both the controls and the circle are done, since
        // it covers the whole wipe.
        await play.Until(() => !Controls.IsTransitioning && !circle.IsTransitioning);
        play.Expect(!FarmingPauseManager.IsPausedBy(typeof(GameplayCameraControls)));
        play.Shot("inside");

        await farmer.StandAt(39, 16);
        play.Expect(play.Find("art_indoor_surround") is null, "and is released on leaving");
    }

    /// <summary>
    /// The foot of the screen is the to-do hint's: a thirsty crop under it is out of the view's safe zone, where the
    /// watering hand would point at it, and one a little above it is in.
    /// </summary>
    [Playthrough("camera-safe-zone", Scene = Farmer.Farm)]
    public static async Task TheSafeZoneEndsAboveTheFootHint(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // Set before any crop is placed, as the playthrough depends on both crops being thirsty.
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);
        var place = (UIRect)play.Find("BottomPlace")!.Transform;
        foreach (var (width, height) in play.AskedWindows ?? [(1280, 720), (1920, 1080), (1024, 768)])
        {
            play.Step($"at {width} x {height}");
            await play.Resize(width, height);
            await farmer.StandAt(39, 12);
            // The cells below are worked out from the camera, so the view has to settle after the
            // resize and the move first.
            await play.Seconds(1f);
            var band = place.ScreenRect;
            // One point is the middle of the hint's band, the other two band heights above its
            // top. For a band from 0 to 60 pixels these lie at heights 30 and 180.
            var (under, above) = (
                CellAt(new Vector2(band.Center.X, band.Center.Y)),
                CellAt(new Vector2(band.Center.X, band.YMax + 2f * band.Height))
            );
            // One column wide, from the lower cell to the upper with both included: rows 5 to 8
            // need a height of 8 - 5 + 1 = 4.
            Farmer.Clear(new RectInt(under.X, under.Y, 1, above.Y - under.Y + 1));
            // The order fixes the indexes used below: 0 is under the hint, 1 above it. ToArray is
            // needed because the query places crops as it runs, and going through it again would
            // place more.
            var crops = new[] { under, above }
                .Select(cell => Farmer.Place<FarmingWorldCrop>("worldcrop_corn", cell.X, cell.Y))
                .ToArray();
            await play.Frames(2);
            play.Expect(crops.All(static crop => crop.NeedsWatering()), "both crops are thirsty");
            play.Expect(
                !TutorialPointerUtility.IsInSafeZone(crops[0]),
                $"the crop at {under}, under the hint, lies outside the safe zone"
            );
            play.Expect(
                TutorialPointerUtility.IsInSafeZone(crops[1]),
                $"the crop at {above}, a little above the hint, lies in the safe zone"
            );
            play.Shot($"foot-{width}x{height}");
            // Takes both crops away so that the next window size starts without them.
            foreach (var crop in crops)
                crop.Destroy();
        }

        // Dividing by the screen's size turns pixels into fractions, so (640, 90) in a 1280 by 720
        // window becomes (0.5, 0.125). The ground point seen there then gives the cell.
        static Vector2Int CellAt(Vector2 screen) =>
            Farmer.World.WorldToCellCoord(
                CameraBorders.GroundPointAt(Controls.Camera, screen / new Vector2(Screen.Width, Screen.Height)).XY
            );
    }

    /// <summary>
    /// The slack of 0.05 absorbs the last of an easing move while still telling 16, 18 and 20
    /// apart.
    /// </summary>
    private static bool IsAtDistance(float distance) => MathF.Abs(Controls.TargetDistance - distance) < 0.05f;

    /// <summary>
    /// Compares red, green and blue only, as AsVector3 drops the alpha. Three channels each off by
    /// 0.03 are 0.052 apart and pass; off by 0.04 they are 0.069 apart and fail.
    /// </summary>
    private static bool IsNear(Color expected, Color seen) =>
        Vector3.Distance(expected.ToVector().AsVector3(), seen.ToVector().AsVector3()) < 0.06f;
}

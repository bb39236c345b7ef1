/*
 * Walks the hero up to the townsfolk and checks that they talk, sell, sleep and wake when they
 * should. Folk looks a character up by name, a tap or key press starts the talk, and HearOut plays
 * it through, after which a shop or list may open and has to be closed before the next step.
 * VisitNewBuilding buys a building, sleeps a night and leads the hero inside, for the keepers who
 * live behind a door. The checks on pictures, ExpectSideBySide and TheHintKeepsOffTheWayOut,
 * compare boxes in screen space.
 */
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Ghouls;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using static Tillwick.Playthroughs.Farming.Creatures.Paddock;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Creatures;

/// <summary>The townsfolk talk, keep shop and keep their hours.</summary>
public static class TownsfolkPlaythroughs
{
    [Playthrough("folk-chatter", Scene = Farm)]
    public static async Task PipTalksAndGoesHomeEveryNight(Player play)
    {
        var farmer = await Enter(play);
        var pip = Folk("npc_chatter");
        // Three cells to his left, so that Pip has to turn left to face the hero.
        await farmer.StandAt(pip.CellCoord.X - 3, 16);
        await play.Tap(pip);
        await play.UntilIn(pip, BaseCharacterState.Talk);
        play.ExpectEqual(FacingDirection.Left, pip.FacingDirection);
        await play.HearOut("talk");
        await play.UntilIn(pip, BaseCharacterState.Walk);

        // The last point of the path to his sleeping place is where he should end up, and it
        // serves as the mark for both nights.
        var bed = FarmingBehaviour.WorldRegions.GetWaypointPath(pip.SleepWaypointName, inverted: false)[^1];
        // Ghouls that cannot move cannot reach the hero while he waits out of doors for Pip to get
        // home, which may take up to 45 seconds.
        FarmingWorldGhoul.GHOUL_MOVE_SPEED = 0f;
        // The second night shows that the routine starts over after a morning, and does not just
        // run once.
        for (var night = 0; night < 2; night++)
        {
            await farmer.StandAt(25, 16);
            await play.SkipTo(TimeOfDayStageType.DeadNight);
            await play.UntilIn(pip, BaseCharacterState.Sleep, 45f);
            play.Expect(Vector2.Distance(pip.Position2D, bed) < 0.1f, "he sleeps at home");
            await play.Seconds(2f);
            play.Shot("asleep");

            await farmer.Sleep();
            // Being more than four units from the bed proves that he has left home again, which
            // the next night's walk back depends on.
            await play.Until(() => Vector2.Distance(pip.Position2D, bed) > 4f);
        }
    }

    [Playthrough("folk-stalls", Scene = Farm)]
    public static async Task StallKeepersGreetAndThenSell(Player play)
    {
        var farmer = await Enter(play);
        // Switched off, so that walking about near the stalls does not set off the seed shop's
        // cutscene in the middle of the scenario.
        Stage.Find<SeedShopCutsceneTrigger>()!.SceneObject.SetActive(false);
        // A first visit keeps Hazel's shop open until her presents are taken; guidance-seed-shop plays that.
        ShopFTUEManager.SetFTUEComplete(Assets.Find<FarmingVendorData>("vendor_seed_shop"));
        foreach (var keeper in new[] { Folk("npc_chef"), Folk("npc_seedkeeper") })
        {
            await farmer.StandAt(keeper.CellCoord.X + 3, 16);
            play.Shot($"{keeper.Name}-open");
            await play.Tap(keeper);
            await play.UntilFound<FarmingCharacterDialogueScreen>();
            // Has to come before HearOut, while the two still stand in their places for the talk.
            ExpectSideBySide(play, keeper);
            await ShootOnBothWindows(play, $"{keeper.Name}-talk", back: true);
            await play.HearOut($"{keeper.Name}-greeting");
            await play.UntilFound<FarmingShopListScreen>();
            await play.Seconds(1.5f);
            play.Shot($"{keeper.Name}-shop");
            await play.Press(Key.Escape);
            // The keeper must be idle again as well, or the next approach would start while he is
            // still busy with the last one.
            await play.Until(() => HasControl && keeper.CurrentState == BaseCharacterState.Idle);
        }

        play.Step("walked right up to with the keys, Bramwell is talked to from beside him");
        var bramwell = Folk("npc_chef");
        await farmer.StandAt(bramwell.CellCoord.X + 2, bramwell.CellCoord.Y);
        // From two cells to the right, the hero is walked left until he is right up against
        // Bramwell, too near to talk without stepping back.
        await play.Hold(0.8f, Key.LeftArrow);
        await play.Press(Key.Space);
        // Counts the frames in which the hero moves while interacting, and those among them in
        // which his animation is not a walking one.
        var (steps, slides) = (0, 0);
        while (Stage.Find<FarmingCharacterDialogueScreen>() is null)
        {
            // Stops the loop if the hero keeps stepping without the talk ever opening; 120 frames
            // stand for two seconds, at 60 a second.
            play.Expect(steps < 120, "the talk begins within two seconds");
            if (Hero.CurrentState == Hero.InteractState && Hero.BaseVelocity != Vector2.Zero)
            {
                steps++;
                if (!Hero.AnimationPlayer.IsCurrentStateWalking())
                    slides++;
            }
            await play.Frames(1);
        }
        // Without this, a hero who never stepped back would pass the next check with no sliding
        // frames at all.
        play.Expect(steps > 0, "the hero steps back before he talks");
        play.ExpectEqual(0, slides, "frames of his step back with his feet still");
        await play.Seconds(0.3f);
        play.Shot("keys-talk");
        ExpectSideBySide(play, bramwell);
        await play.HearOut("keys-greeting");
        await play.UntilFound<FarmingShopListScreen>();
        await play.Press(Key.Escape);
        await play.Until(() => HasControl && bramwell.CurrentState == BaseCharacterState.Idle);

        play.Step(
            "standing off the middle of his cell towards the hero, Bramwell is walked to and talked to from beside him"
        );
        var middle = bramwell.Position2D;
        // Shifted to the right, the side the hero comes from, which narrows the gap between them
        // by 0.35 of a cell.
        bramwell.Position2D = middle + new Vector2(0.35f, 0f);
        await farmer.StandAt(bramwell.CellCoord.X + 3, bramwell.CellCoord.Y);
        await play.Tap(bramwell);
        // Starts at infinity so that the first frame's distance replaces it; after that the
        // smallest one stays, and a moment of coming too near is caught even if the hero backs off
        // again.
        var closest = float.PositiveInfinity;
        while (Stage.Find<FarmingCharacterDialogueScreen>() is null)
        {
            closest = MathF.Min(closest, Vector2.Distance(Hero.WorldPosition2D, bramwell.Position2D));
            await play.Frames(1);
        }
        // A cell apart, the two figures already overlap a little; the walk must not end any nearer.
        play.Expect(closest >= 1f, $"the hero walked up to {closest:0.00} of a cell from Bramwell");
        await ShootOnBothWindows(play, "off-middle-talk", back: true);
        ExpectSideBySide(play, bramwell);
        await play.HearOut("off-middle-greeting");
        await play.UntilFound<FarmingShopListScreen>();
        await play.Press(Key.Escape);
        await play.Until(() => HasControl && bramwell.CurrentState == BaseCharacterState.Idle);
        // Put back in the middle of his cell once the shop is closed, undoing the shift made for
        // this step.
        bramwell.Position2D = middle;

        SetWeather(WeatherCondition.Storm);
        var hazel = Folk("npc_seedkeeper");
        // A storm by day sends Hazel to sleep just as the night does for others.
        await play.UntilIn(hazel, BaseCharacterState.Sleep);
        await play.Seconds(2f);
        play.Shot("storm");
        SetWeather(WeatherCondition.Clear);
        // Being awake is not enough: she must accept a tap again, and the collider that a tap has
        // to hit must be on.
        await play.Until(() => hazel.IsInteractEnabled() && hazel.Require<Collider2D>().Enabled);
    }

    [Playthrough("folk-closing-time", Scene = Farm)]
    public static async Task BarnabyShowsTheHeroOut(Player play)
    {
        var farmer = await Enter(play);
        await VisitNewBuilding(play, farmer, "building_homeSupply", 18);
        var barnaby = Folk("npc_supplier");
        await play.Tap(barnaby);
        await play.HearOut("greeting");
        await play.UntilFound<FarmingShopListScreen>();
        await play.Seconds(1f);
        await play.Press(Key.Escape);
        // The hero stays inside after the shop closes, as Barnaby can only show out someone who is
        // there at closing time.
        await play.Until(() => HasControl);

        await play.SkipTo(TimeOfDayStageType.DeadNight);
        await play.UntilIn(barnaby, BaseCharacterState.Yell);
        await play.HearOut("yell");
        // Column 18 is where the hero stood before he went in, while the rooms lie beyond column
        // 70, so this shows that he is back before the door.
        await play.Until(() => HasControl && Hero.CurrentCellCoord.X == 18);
        await play.UntilIn(barnaby, BaseCharacterState.Sleep);
        play.Shot("outside");

        // The same spot that let the hero in by day, 1.5 to the right of column 18; at night it
        // brings up the sign instead.
        await play.ClickWorld(new Vector2(19.5f, 19f));
        await play.UntilText("in the morning");
        await play.Seconds(1f);
        play.Shot("sign");
    }

    [Playthrough("folk-walking-keeper", Scene = Farm)]
    public static async Task AWalkingKeeperTalksWhenClicked(Player play)
    {
        var farmer = await Enter(play);
        await VisitNewBuilding(play, farmer, "building_homeSupply", 18);
        var barnaby = Folk("npc_supplier");
        // The child object that takes the pointer, compared below with what lies under the mouse.
        var touch = barnaby.SceneObject.Transform.Find("Touch")!.SceneObject;
        // The first press is short and in the middle of him; the second is held longer at the edge
        // he is walking away from, so that he may leave the pointer before the button comes up.
        foreach (var (from, hold) in new[] { ("his middle", 0.12f), ("his trailing edge", 0.3f) })
        {
            play.Step($"a press on {from} as Barnaby walks, let go of {hold} s later or once he has walked off it");
            await play.UntilIn(barnaby, BaseCharacterState.Walk, 30f);
            // His direction comes from how far he gets in two frames, which only works once he is
            // walking.
            var before = barnaby.Position2D;
            await play.Frames(2);
            var heading = Vector2.Normalize(barnaby.Position2D - before);
            // His touch box is a metre wide and reaches from his feet to above his head.
            var aim = barnaby.Position2D + new Vector2(0f, 0.6f);
            // Only the second round, with its 0.3 s, moves the aim. If he walks right, it goes
            // 0.42 to the left of his middle, just inside the half metre that the box reaches, and
            // his next steps carry him off it.
            if (hold > 0.2f)
                aim -= heading * new Vector2(0.42f, 0.72f);
            await play.MoveMouse(play.ScreenPoint(aim));
            // Makes sure that the press starts on him; a press beside him would prove nothing
            // about letting go.
            play.ExpectEqual(touch, EventSystem.Raycast(Devices.Mouse.Position).Target);
            play.Down(MouseButton.Left);
            // Ends early when he has walked out from under the pointer, so the button is released
            // right after that.
            await play.Within(hold, () => EventSystem.Raycast(Devices.Mouse.Position).Target != touch);
            play.Up(MouseButton.Left);
            // The last word of the label names the pictures: from-middle and from-edge.
            await play.HearOut($"from-{from.Split(' ')[^1]}");
            await play.UntilFound<FarmingShopListScreen>();
            await play.Press(Key.Escape);
            await play.Until(() => HasControl && barnaby.CurrentState == BaseCharacterState.Idle);
        }
    }

    [Playthrough("folk-gazette", Scene = Farm)]
    public static async Task QuillCallsOutOnlyWhileARewardWaits(Player play)
    {
        var farmer = await Enter(play);
        await VisitNewBuilding(play, farmer, "building_townGazette", 8);
        var quill = Folk("npc_missionvendor");
        var bubble = quill.GetInChildren<FarmingCharacterExpressionBubble>()!;
        var provider = FarmingMissionUtility.GetMissionProvider(quill.Require<FarmingMissionVendor>())!;
        await TheHintKeepsOffTheWayOut(play);
        play.ExpectEqual(FarmingCharacterExpressionBubble.BubbleIconType.Talk, bubble.CurrentIconType);
        // Asked before the first talk, because reading the list is what starts the challenges.
        play.Expect(provider.GetMission(mission => mission.IsActive) is null, "nothing runs before his list is read");

        play.Step("His list, once read, sets its challenges going");
        await play.Tap(quill);
        await play.HearOut("intro");
        await play.UntilFound<FarmingMissionListScreen>();
        await play.Seconds(1f);
        play.Shot("list");
        await play.Press(Key.Q);
        // The talk state must be over too, so that the next tap opens a new talk.
        await play.Until(() => HasControl && quill.CurrentState != BaseCharacterState.Talk);

        var story = provider.GetMission(mission => mission.IsActive)!;
        // Completed directly, without playing the challenge, as only the waiting reward matters
        // here.
        story.ForceComplete();
        await play.Seconds(1f);
        // The bubble must change by itself, before Quill is spoken to again.
        play.ExpectEqual(FarmingCharacterExpressionBubble.BubbleIconType.ExclamationMark, bubble.CurrentIconType);
        play.Shot("reward");

        await play.Tap(quill);
        await play.UntilText("earned a reward");
        await play.HearOut("claim");
        await play.UntilFound<FarmingMissionListScreen>();
        await play.Seconds(1f);
        // Enter claims the reward, while Q further down only closes the list.
        await play.Press(Key.Enter);
        await play.Until(() => story.IsClaimed);
        await play.Seconds(2f);
        await play.Press(Key.Q);
        await play.Until(() => HasControl && quill.CurrentState != BaseCharacterState.Talk);
        // With the reward taken, the bubble goes back to the sign it showed at the start.
        play.ExpectEqual(FarmingCharacterExpressionBubble.BubbleIconType.Talk, bubble.CurrentIconType);
    }

    [Playthrough("folk-dudid", Scene = Farm)]
    public static async Task DudidLiesLowInTheForest(Player play)
    {
        var farmer = await Enter(play);
        await farmer.StandAt(33, 19);
        await play.Hold(1f, Key.W);
        // The key is held for a second only; the rest of the way is waited for until the hero is
        // past row 24 and can be steered again.
        await play.Until(() => Hero.CurrentCellCoord.Y > 24 && HasControl);
        await play.Seconds(2f);
        await play.Tap(Folk("npc_dudid"));
        await play.HearOut("talk");
    }

    /// <summary>
    /// A name that is not found comes back as null despite the exclamation mark and fails at its
    /// first use; a character of another type fails here, at the cast.
    /// </summary>
    private static FarmingRoamingCharacter Folk(string name) =>
        (FarmingRoamingCharacter)Farmer.World.FarmingCharacterManager.FindCharacter(name)!;

    /// <summary>
    /// The share of the narrower figure's width by which the two boxes may overlap.
    /// </summary>
    private const float EdgeReach = 0.32f;

    /// <summary>Expects the hero and whoever he talks to to be drawn side by side, neither over the other.</summary>
    private static void ExpectSideBySide(Player play, FarmingWorldEntity other)
    {
        var (hero, them) = (Drawn(Hero.SceneObject), Drawn(other.SceneObject));
        // A box holds clear paper round the ink, and a hand or a tail at its edge may touch the one beside it.
        var overlap = MathF.Min(hero.XMax, them.XMax) - MathF.Max(hero.X, them.X);
        // With the hero from 100 to 200 px and the other from 180 to 260, the overlap is 20 px and
        // 0.32 of the narrower 80 is 25.6, so they pass. Figures that stand apart give a negative
        // overlap and pass as well.
        var allowed = EdgeReach * MathF.Min(hero.Width, them.Width);
        play.Expect(
            overlap <= allowed,
            $"the hero {hero} and {other.Name} {them} stand side by side, not {overlap:0} px over each other"
        );

        // The figure on the screen, without its shadow on the ground.
        static Rect Drawn(SceneObject figure)
        {
            // Takes two opposite corners of each visible renderer's bounds, shadows left out, and
            // turns them into screen points.
            var corners = figure
                .GetAllInChildren<Renderer>()
                .Where(static renderer => renderer.Enabled && renderer.SortingLayer != SortingLayer.Shadows)
                .SelectMany(static renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max })
                .Select(Sight.ToScreen)
                .ToArray();
            // The smallest and the largest coordinates span one box around all the parts. A figure
            // without a visible renderer has no corners, and Aggregate throws on an empty
            // sequence.
            return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    /// <summary>Up in the room, the hero sees the to-do hint stand above the mat that leads out, on every window.</summary>
    private static async Task TheHintKeepsOffTheWayOut(Player play)
    {
        play.Step("the to-do hint keeps off the way out");
        // Sends the hero 2.5 units up into the room, away from the door, and waits until he stands
        // idle there.
        await play.ClickWorld(Hero.WorldPosition2D + new Vector2(0f, 2.5f));
        await play.Until(() => HasControl && Hero.CurrentState is TillwickIdleState);
        var hint = play.Find("ActionHint")!.Require<ActionHintPopup>();
        var mat = FarmingPortal.GetPortal(PortalID.INTERIOR_TOWNGAZETTE)!.Transform.Position;
        foreach (var (width, height) in WindowsFor(play))
        {
            await play.Resize(width, height);
            // Gives the layout time to settle in the new size before the box is measured.
            await play.Seconds(0.6f);
            play.Shot($"hint-{width}x{height}");
            var box = hint.Transform.Find("Bubble")!.Require<UIRect>().ScreenRect;
            // The mat reaches a little above the way out.
            var matTop = Sight.ToScreen(mat + new Vector3(0f, MatReach, 0f));
            // Screen heights grow upwards, so the lower edge of the bubble must lie above the top
            // of the mat.
            play.Expect(box.Y > matTop.Y, $"at {width}x{height} the hint {box} stands above the mat, up to {matTop}");
        }
        // Back to the first size, as the scenario goes on after this check.
        await play.Resize(Windows[0].Width, Windows[0].Height);
    }

    /// <summary>
    /// How far the mat reaches above the portal's position, in world units, added before the point
    /// is turned into a screen point.
    /// </summary>
    private const float MatReach = 0.35f;

    /// <summary>
    /// The order matters: the coins must be there for the purchase to succeed, and the night must
    /// pass before the hero can go in. The door is clicked at 1.5 to the right of doorX, for
    /// example at 19.5 for column 18.
    /// </summary>
    private static async Task VisitNewBuilding(Player play, Farmer farmer, string id, int doorX)
    {
        FarmingCurrencyManager.AddCurrency("coin", 3000);
        play.Expect(FarmingWorldBuildingStateData.TryPurchaseBuilding(id));
        await farmer.Sleep();
        await farmer.StandAt(doorX, 16);
        await play.ClickWorld(new Vector2(doorX + 1.5f, 19f));
        // A column beyond 70 means that the hero is in the room and no longer on the farm; control
        // comes back when he has arrived.
        await play.Until(() => Hero.CurrentCellCoord.X > 70 && HasControl);
        await play.Seconds(2f);
        play.Shot("inside");
    }
}

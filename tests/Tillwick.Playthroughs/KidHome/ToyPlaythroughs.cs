/*
 * Plays the home's toys as a child would, with taps and drags at screen points, and checks what
 * each toy does in answer. Most playthroughs start from OpenToy, which leaves the wanted toy in
 * front of a resting ring, then wait for its colliders before touching it. Those that play a game
 * to its end read InteractionsPlayed before the first move and compare against that reading. The
 * tap burst and the review request belong to the home itself, so their playthroughs skip OpenToy.
 */
using Tillwick.App.Navigation;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Filter;
using Tillwick.KidHome.Helpers;
using Tillwick.KidHome.Toys;
using Tillwick.KidHome.Toys.Chest;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Buttons;

namespace Tillwick.Playthroughs.KidHome;

/// <summary>The home's toys: each rests in front, wakes to the touch and counts one game when it is done.</summary>
public static class ToyPlaythroughs
{
    /// <summary>
    /// Serves both as the suffix of the tab button's name and as the filter value that button must
    /// select, so the two have to stay equal.
    /// </summary>
    private const int PlayTab = 1;

    [Playthrough("kidhome-tree", Scene = "Home")]
    public static async Task EveryBranchIsSearchedAndOneHidesTheToy(Player play)
    {
        var ring = await OpenToy(play, "toy_tree");
        var tree = await play.UntilFound<TreeMinigame>();
        var focus = tree.Get<InteractionCollidersOnFocus>()!;
        // Finding the toy is not enough: its colliders come on separately, and a tap sent earlier
        // could hit nothing.
        await play.Until(() => focus.CollidersActive);
        await HomePlaythroughs.Shoot(play, "tree");

        int played = InteractionsPlayed();
        // The search goes on after the toy is found, because BranchWithToy can be any branch and
        // each one must prove it opens once.
        for (int branch = 0; branch < TreeMinigame.BranchCount; branch++)
        {
            play.Step($"a tap on branch {branch} sends the child up to look");
            var group = tree.treeGroups[branch];
            await play.ClickAt(play.ScreenPoint(group.SceneObject));
            await play.Until(() => tree.WasVisited(group.number));
            // WasVisited says only that the visit was registered; the pause gives the branch time
            // to close before IsOpen is read.
            await play.Seconds(0.7f);
            play.Expect(!group.IsOpen, "a searched branch takes no second visit");
            if (group.number == tree.BranchWithToy)
                await HomePlaythroughs.Shoot(play, "tree-found");
        }
        // The whole tree is one game: counting per branch would give played + BranchCount here.
        play.ExpectEqual(played + 1, InteractionsPlayed());
        play.Expect(ring.FrontElement is { ActivityID: "toy_tree" }, "the tree stays in front while it is played");
        await HomePlaythroughs.Shoot(play, "tree-done");
    }

    [Playthrough("kidhome-hair", Scene = "Home")]
    public static async Task ATapAndADragEachGiveANewHairdo(Player play)
    {
        await OpenToy(play, "toy_hair");
        var salon = await play.UntilFound<HairChange>();
        var machine = salon.hairMachine;
        await play.Until(() => salon.Get<InteractionCollidersOnFocus>()!.CollidersActive);
        await HomePlaythroughs.Shoot(play, "hair");

        play.Step("a tap brings the machine down for a cut");
        int played = InteractionsPlayed();
        await play.ClickAt(play.ScreenPoint(machine.SceneObject));
        // Wait for the cut to start before waiting for it to end, or the later wait could pass at
        // once on a machine that has not moved yet.
        await play.Until(() => salon.hairChanging);
        await play.Seconds(1.2f);
        await HomePlaythroughs.Shoot(play, "hair-cut");
        // The machine must also have stopped rising, since the next step takes its screen point as
        // the start of the drag.
        await play.Until(() => !salon.hairChanging && !machine.movingUp);
        play.ExpectEqual(1, salon.CutsDone);
        play.ExpectEqual(played + 1, InteractionsPlayed());

        play.Step("a drag pulled nearly to the head finishes the way down and cuts again");
        var top = play.ScreenPoint(machine.SceneObject);
        // The target lies in the machine's parent space, half a unit above finalPos: with finalPos
        // at -1 the finger lets go at -0.5. The machine has to cover the rest by itself, which is
        // what this step tests.
        var head = machine.Transform.Parent!.PointToWorld(Vector3.UnitY * (machine.finalPos + 0.5f));
        await play.Drag(top, play.ScreenPoint(head.XY), 0.5f);
        await play.Until(() => salon.hairChanging);
        await play.Until(() => !salon.hairChanging);
        // CutsDone is compared with a plain number because it belongs to this salon, while the
        // games counter may already hold earlier games.
        play.ExpectEqual(2, salon.CutsDone);
        play.ExpectEqual(played + 2, InteractionsPlayed());
        await HomePlaythroughs.Shoot(play, "hair-done");
    }

    [Playthrough("kidhome-boat", Scene = "Home")]
    public static async Task ThreePatchesMendTheBoatAndItRises(Player play)
    {
        await OpenToy(play, "toy_boat");
        var boat = await play.UntilFound<ShipMinigame>();
        await play.Until(() => boat.Get<InteractionCollidersOnFocus>()!.CollidersActive);
        play.Expect(boat.AmbientVolume > 0.4f, "the water laps loudest with the boat in front");
        await HomePlaythroughs.Shoot(play, "boat");

        int played = InteractionsPlayed();
        for (int i = 0; i < ShipMinigame.HolesToWin; i++)
        {
            play.Step($"a patch is dragged onto hole {i}");
            var hole = boat.holes[i];
            // A used patch goes inactive, so the first active one is looked up afresh for each
            // hole. There must be at least HolesToWin patches, or Find returns null.
            var patch = boat.patches.Find(candidate => candidate.ActiveSelf)!;
            await play.Drag(play.ScreenPoint(patch), play.ScreenPoint(hole), 0.5f);
            await play.Until(() => boat.HolesFixed == i + 1);
            // HolesFixed tells how many holes are mended but not which; the enabled sprite ties
            // the mend to the hole under the drop.
            play.Expect(hole.Get<SpriteRenderer>()!.Enabled, "the hole it was dropped on is mended");
        }
        // Each pass uses one patch, so this holds only while the boat has exactly HolesToWin of
        // them.
        play.Expect(boat.patches.TrueForAll(patch => !patch.ActiveSelf), "every patch went onto the boat");
        play.Expect(boat.IsFinished, "three mended holes end the game");
        play.ExpectEqual(played + 1, InteractionsPlayed());
        // The height is read before the rise and compared once CanJump is set. From -1 the boat
        // must get above -0.5; read after the wait, the difference would vanish.
        float low = boat.ship.Position.Y;
        await play.Until(() => boat.CanJump, seconds: 3f);
        play.Expect(boat.ship.Position.Y - low > 0.5f, "the mended boat rises out of the water");
        await HomePlaythroughs.Shoot(play, "boat-mended");
        await play.ClickAt(play.ScreenPoint(boat.ship.SceneObject));
        await play.Seconds(0.3f);
        await HomePlaythroughs.Shoot(play, "boat-jump");
    }

    /// <summary>
    /// The toy chest: every toy carried over the opening falls in and is stored; the full chest shuts, shakes and
    /// throws them all out again, and a tap on the open lid with nothing inside only shuts and opens it.
    /// </summary>
    [Playthrough("kidhome-chest", Scene = "Home")]
    public static async Task EveryToyStoredShutsTheChestAndThrowsThemOut(Player play)
    {
        await OpenToy(play, "toy_chest");
        var chest = await play.UntilFound<StoreToysMinigame>();
        await play.Until(() => chest.Get<InteractionCollidersOnFocus>()!.CollidersActive);
        await play.Seconds(0.5f);
        play.Expect(chest.avatarInstanced is not null, "the playing child stands beside the chest");
        await HomePlaythroughs.Shoot(play, "chest");
        // Logs where each toy starts, with its layer and scale, which helps to explain a drag that
        // later misses.
        foreach (var toy in chest.Toys)
            play.Step(
                $"{toy.SceneObject.Name} {toy.Transform.LocalPosition} {toy.SceneObject.Layer} {toy.Transform.WorldScale}"
            );

        int played = InteractionsPlayed();
        var lid = chest.toyboxAnimatorComponent.SceneObject.Transform.Find("Lid")!;
        var front = chest.toyboxAnimatorComponent.Transform.Find("Front")!.SceneObject;
        // The drop point is a fixed 130 screen units from the chest's front, so it does not scale
        // with the window. It is worked out once and used again for the toy stored after the
        // throw.
        var opening = play.ScreenPoint(front) - new Vector2(0f, 130f);
        for (int i = 0; i < chest.Toys.Count; i++)
        {
            var toy = chest.Toys[i];
            play.Step($"toy {i} is carried over the open chest and let go of");
            await play.Drag(play.ScreenPoint(toy.SceneObject), opening, 0.5f);
            // The last toy is left out because it sets off the finish, which empties the chest
            // again, so IsStored might never be seen true. With five toys, only 0 to 3 are waited
            // for.
            if (i < chest.Toys.Count - 1)
            {
                await play.Until(() => chest.IsStored(toy), seconds: 3f);
                play.Expect(!toy.dragEnabled, "a stored toy stays in the chest");
            }
            if (i == 1)
                await HomePlaythroughs.Shoot(play, "chest-storing");
        }

        play.Step("the last toy shuts the chest, which shakes and throws them all out");
        await play.Until(() => chest.gameFinished, seconds: 3f);
        // The game is expected to be counted by the time gameFinished is set, before the chest is
        // seen shut or the toys fly out.
        play.ExpectEqual(played + 1, InteractionsPlayed());
        await play.Until(() => chest.toyboxAnimatorComponent.CurrentState().Is(StoreToysMinigame.CLOSED), seconds: 3f);
        await HomePlaythroughs.Shoot(play, "chest-shut");
        await play.Until(() => chest.Finishes == 1, seconds: 4f);
        play.Expect(chest.storedToys.Count == 0, "every stored toy was thrown out");
        await play.Seconds(0.25f);
        await HomePlaythroughs.Shoot(play, "chest-thrown");
        // The toys need time to land before their drag flag and layer are read.
        await play.Seconds(2f);
        foreach (var toy in chest.Toys)
        {
            play.Expect(toy.dragEnabled, "a thrown-out toy can be picked up again");
            play.Expect(!toy.IsInsideChestLayer, "a thrown-out toy lands outside the chest");
        }

        play.Step("a tap on the open lid with nothing inside shuts and reopens it, and counts no game");
        // The lid is tapped only in the OPEN state, so that the closing seen next comes from the
        // tap and not from the finish before it.
        await play.Until(() => chest.toyboxAnimatorComponent.CurrentState().Is(StoreToysMinigame.OPEN), seconds: 3f);
        await play.ClickAt(play.ScreenPoint(lid.SceneObject));
        await play.Until(() => chest.IsBoxClosed(), seconds: 1f);
        await play.Until(() => !chest.IsBoxClosed(), seconds: 3f);
        // Still played + 1: shutting an empty chest adds nothing, unlike the lid drag below with a
        // toy inside.
        play.ExpectEqual(played + 1, InteractionsPlayed());

        play.Step("the lid dragged down shuts the chest; the toy then stored throws out again");
        await play.Until(() => chest.toyboxAnimatorComponent.CurrentState().Is(StoreToysMinigame.OPEN), seconds: 3f);
        // The thrown toys land where they will: take the one nearest the front, which nothing stands before.
        var first = chest.Toys.MinBy(toy => toy.Transform.Position.Y)!;
        await play.Drag(play.ScreenPoint(first.SceneObject), opening, 0.5f);
        // One toy does not fill the chest, so it stays stored until the lid is dragged, and
        // IsStored can be waited for here.
        await play.Until(() => chest.IsStored(first), seconds: 3f);
        await play.Drag(play.ScreenPoint(lid.SceneObject), play.ScreenPoint(front), 0.4f);
        await play.Until(() => chest.Finishes == 2, seconds: 5f);
        play.ExpectEqual(played + 2, InteractionsPlayed());
        await play.Seconds(1.5f);
        await HomePlaythroughs.Shoot(play, "chest-again");
    }

    /// <summary>The bricks come wrapped: the first tap opens the present, and only the next one plays.</summary>
    [Playthrough("kidhome-gift", Scene = "Home")]
    public static async Task TheGiftOpensBeforeTheCardPlays(Player play)
    {
        var ring = await OpenToy(play, "exp_bricks");
        var card = ring.GetCarouselElement("exp_bricks")!;
        var gift = card.GetInChildren<KidsideCarouselGiftBox>()!;
        var button = card.playButton!.Get<WorldSpaceButton>()!;
        await play.Seconds(0.6f);
        // Checked after a pause, so that a button waking shortly after the card reaches the front
        // would be caught.
        play.Expect(!button.IsInteractable, "the wrapped card's play button sleeps");
        await HomePlaythroughs.Shoot(play, "gift");

        play.Step("a tap on the front card opens the present");
        await play.ClickAt(play.ScreenPoint(card.SceneObject));
        await play.Until(() => gift.IsOpened);
        await play.Seconds(0.3f);
        await HomePlaythroughs.Shoot(play, "gift-open");
        // IsOpened comes before the present is gone. The next tap needs both the box out of the
        // way and the button awake.
        await play.Until(() => !gift.SceneObject.ActiveSelf && button.IsInteractable);
        play.ExpectEqual("Home", Stage.Open.Name);

        play.Step("the next tap plays the bricks");
        await play.ClickAt(play.ScreenPoint(card.playButton!));
        await play.UntilScene("BricksExperience");
    }

    /// <summary>At Christmas the ring holds a tree to decorate; every hook filled, star on top, it lights up.</summary>
    [Playthrough("kidhome-xmas", Scene = "Home")]
    public static Task TheChristmasTreeIsDecorated(Player play) =>
        play.RestartWith("remote-config.json", """{ "Season": "Christmas" }""", DecorateTheTree);

    /// <summary>
    /// Runs as the body handed to RestartWith, so it relies on the Christmas season set in the
    /// config there.
    /// </summary>
    private static async Task DecorateTheTree(Player play)
    {
        await OpenToy(play, "toy_xmas");
        var tree = await play.UntilFound<XmasTree>();
        await play.Until(() => tree.Get<InteractionCollidersOnFocus>()!.CollidersActive);
        await HomePlaythroughs.Shoot(play, "xmas");

        play.Step("an ornament let go of beside the tree drops back to the floor");
        var first = tree.ornaments[0];
        float floor = first.Transform.Position.Y;
        // Lifts the ornament 1.2 up and 0.6 to the side: from a floor at -2 it is let go at -0.8.
        // The spot must stay out of reach of the hooks, or the wait for the floor height times
        // out.
        var aside = first.Transform.Position + new Vector3(-0.6f, 1.2f, 0f);
        await play.Drag(play.ScreenPoint(first.Transform.Position.XY), play.ScreenPoint(aside.XY), 0.3f);
        await play.Until(() => MathF.Abs(first.Transform.Position.Y - floor) < 0.01f);
        play.Expect(!first.IsPlaced(), "no hook was reached");

        int played = InteractionsPlayed();
        play.Step(
            "the low hooks are filled first, so that nothing passes a free hook on its way up, and the star last"
        );
        var star = tree.ornaments.Find(ornament => ornament.SceneObject.Name == XmasTree.StarName)!;
        var hooks = tree.ornamentSlots.FindAll(hook => hook != tree.starSlot);
        // FindAll returned a new list, so sorting it by height leaves the tree's own order of
        // slots alone.
        hooks.Sort((a, b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y));
        // Each pass takes the first ornament that is neither the star nor placed, so there must be
        // at least as many plain ornaments as plain hooks.
        foreach (var hook in hooks)
            await Hang(play, tree.ornaments.Find(ornament => ornament != star && !ornament.IsPlaced())!, hook);
        await Hang(play, star, tree.starSlot!);
        play.Expect(tree.starSlot!.GetCurrentOrnament() == star, "the star is on top");
        play.Expect(tree.IsFinished, "every hook holds an ornament");
        play.Expect(tree.starSlot!.particles!.ActiveSelf, "the star on top sparkles");
        play.ExpectEqual(played + 1, InteractionsPlayed());
        int steps = tree.LightSteps;
        await play.Seconds(2f);
        // At least four more steps are needed in the two seconds: from 10 the count must reach 14.
        play.Expect(tree.LightSteps > steps + 3, "the lights run through their patterns");
        await HomePlaythroughs.Shoot(play, "xmas-lit");
    }

    private static async Task Hang(Player play, XmasTreeOrnament ornament, XmasTreeOrnamentSlot hook)
    {
        // The ornament hangs by its attachment point, not its origin, so the origin is moved by
        // the gap between that point and the hook. With the origin at (1, -1), the point at (1, 0)
        // and the hook at (3, 4), the origin goes to (3, 3) and the point meets the hook.
        var offset = hook.snapPosition.Position - ornament.attachmentPoint.Position;
        var to = play.ScreenPoint((ornament.Transform.Position + offset).XY);
        await play.Drag(play.ScreenPoint(ornament.SceneObject), to, 0.5f);
        await play.Until(hook.IsBeingUsed);
    }

    /// <summary>The first visit of a run never asks for a review; the second asks once, 3 s in.</summary>
    [Playthrough("kidhome-tap-effect", Scene = "Home")]
    public static async Task AQuickClickAnywhereLeavesABurstForASecond(Player play)
    {
        var controller = await play.UntilFound<KidSideController>();
        await play.Until(() => !controller.IsInIntro, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        await play.Seconds(1f);
        // With no burst present beforehand, the one found after the click must come from it.
        play.Expect(Stage.Find<KidSideTapEffect>() is null, "no burst before the click");

        play.Step("a quick click on the wall leaves a burst");
        // Fractions of the screen keep the spot in the same place at different window sizes: 1000
        // by 800 gives (300, 280).
        var clicked = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.35f);
        await play.ClickAt(clicked);
        var burst = await play.UntilFound<KidSideTapEffect>(seconds: 0.2f);
        await play.Seconds(0.15f);
        play.Shot("burst");
        var shown = play.ScreenPoint(burst.SceneObject);
        play.Expect(Vector2.Distance(shown, clicked) < 24f, $"the burst where the click was, not at {shown}");
        // With the 0.15 s above, the burst must live about 0.95 s after it is found, and then be
        // gone within another 0.5 s.
        await play.Seconds(0.8f);
        play.Expect(burst.IsAlive, "the burst stays nearly a second");
        await play.Until(() => !burst.IsAlive, seconds: 0.5f);

        play.Step("a slow press is no tap and leaves none");
        var point = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.35f);
        // A drag from a point to itself is a press without movement, held about 0.7 s, so only its
        // length sets it apart from the click.
        await play.Drag(point, point, seconds: 0.1f, holdSeconds: 0.6f);
        // A few frames let a late burst appear before its absence is checked.
        await play.Frames(3);
        play.Expect(Stage.Find<KidSideTapEffect>() is null, "a held press leaves no burst");
    }

    [Playthrough("kidhome-review", Scene = "Home")]
    public static async Task TheSecondVisitAsksForAReview(Player play)
    {
        var first = await play.UntilFound<ReviewRequester>();
        // Longer than the 3 s after which the second visit asks, so a request on this visit would
        // have shown by now.
        await play.Seconds(3.5f);
        play.ExpectEqual(1, ReviewRequester.EnterHomeCounter);
        play.Expect(!first.Asked, "the first visit of a run asks nothing");

        play.Step("the home is entered again");
        ScenesManager.GetInstance()!.LoadScene(ScenesManager.Scenes.HOME);
        // Waiting for the counter first keeps the search below from picking up the requester of
        // the home being left.
        await play.Until(() => ReviewRequester.EnterHomeCounter == 2);
        var second = await play.UntilFound<ReviewRequester>();
        await play.Seconds(2.5f);
        play.Expect(!second.Asked, "the request waits 3 s");
        await play.Until(() => second.Asked, seconds: 2f);
    }

    /// <summary>Opens the home on the tab of toys and brings one toy to the front of the ring.</summary>
    /// <summary>A toy far round the ring stands facing the room at the side's size, never a squeezed sliver.</summary>
    [Playthrough("kidhome-far-toys", Scene = "Home")]
    public static async Task AToyFarRoundTheRingStandsWhole(Player play)
    {
        var ring = await OpenToy(play, "toy_tree");
        var shown = ring.FilteredCarouselElements;
        int tree = Array.FindIndex(shown, card => card.ActivityID == "toy_tree");
        foreach (int side in new[] { 3, -3, 4, -4 })
        {
            play.Step($"the tree stands {side} slots from the front");
            // Fronting the card that lies side slots before the tree leaves the tree side slots
            // away. With the tree at 1 and side 3 this asks for index -2, so GetElementByIndex has
            // to accept indexes outside the array.
            var front = ring.GetElementByIndex(tree - side)!;
            ring.GoToElement(front, 0f);
            await play.Until(() => ring.FrontElement == front && !ring.AnimatingRotation && !ring.IsMoving);
            await play.Frames(2);
            var card = ring.GetElementByIndex(tree)!;
            var art = card.Transform.Find("Art")!;
            // Two points one unit either side of the art's centre are projected to the screen. A
            // card turned edge-on brings them close together, and Abs covers a card whose sides
            // come out swapped.
            float width = MathF.Abs(
                Sight.ToScreen(art.PointToWorld(new Vector3(1f, 0f, 0f))).X
                    - Sight.ToScreen(art.PointToWorld(new Vector3(-1f, 0f, 0f))).X
            );
            float height = MathF.Abs(
                Sight.ToScreen(art.PointToWorld(new Vector3(0f, 1f, 0f))).Y
                    - Sight.ToScreen(art.PointToWorld(new Vector3(0f, -1f, 0f))).Y
            );
            // A card 95 wide and 100 high passes, since 95 > 90; one squeezed to 40 fails.
            play.Expect(
                width > height * 0.9f,
                $"the toy {side} slots round is as wide as it is tall ({width} by {height})"
            );
            await HomePlaythroughs.Shoot(play, $"side{side}");
        }
    }

    /// <summary>
    /// Shared start of the toy playthroughs: waits out the intro, clears the popups, picks the toy
    /// tab and brings the toy forward. The id must be on the ring under that tab. The ring is
    /// returned for callers that check its cards.
    /// </summary>
    internal static async Task<KidsideCarousel> OpenToy(Player play, string activityId)
    {
        var controller = await play.UntilFound<KidSideController>();
        var ring = await play.UntilFound<KidsideCarousel>();
        await play.Until(() => !controller.IsInIntro && ring.FrontElement is not null, seconds: 30f);
        await HomePlaythroughs.DismissStartupPopups(play);
        await play.Click("Tab" + PlayTab);
        // Changing the filter changes the cards shown, so a front element is waited for again.
        await play.Until(() => KidsideCarouselFilter.SelectedFilter == PlayTab && ring.FrontElement is not null);
        await play.Until(() => !ring.AnimatingRotation && !ring.IsMoving);
        // Left on, idle scrolling could carry the toy away from the front while a playthrough
        // waits.
        ring.allowIdleAutoScrolling = false;
        var toy = ring.GetCarouselElement(activityId)!;
        await HomePlaythroughs.BringToFront(play, ring, toy);
        return ring;
    }

    /// <summary>
    /// Reads the running games counter from the metrics service. It may start above zero, so
    /// callers compare differences.
    /// </summary>
    internal static int InteractionsPlayed() =>
        MardoviUtils.Services.GetInstance().GetGameMetrics().GetIntVariable("InteractionsPlayed");
}

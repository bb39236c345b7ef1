/*
 * Plays short scenes and checks what the counters, gauges, pointing hand, hint, food tray, combo
 * message, badges and toggles show. A playthrough brings about the state it needs through the
 * game's managers, acts with keys, clicks or the gamepad, and then reads the widget's text, place
 * or animator state. Many checks are about time: a moment is noted when something changes, and the
 * span up to the next change is rounded or held between bounds. Waits placed before such a moment
 * are therefore part of the check. Most scenes start on a farm, but the one with the hopping seed
 * plays through a new slot first.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.App.Widgets;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Economy.Pickups;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Meters;
using Tillwick.Farming.Hud.Scores;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Story;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Events;
using static Tillwick.Farming.Economy.Currencies.FarmingCurrencyCollectableType;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>The counters, bars and badges that show the state of the game.</summary>
public static class HudPlaythroughs
{
    [Playthrough("hud-counters", Scene = Farmer.Farm)]
    public static async Task CountersHoldThenCount(Player play)
    {
        await Farmer.Arrive(play);
        // Covers columns 36 to 42 and rows 11 to 13, and so the cells 37 to 41 of row 12 where the
        // pickups will lie.
        Farmer.Clear(new RectInt(36, 11, 7, 3));
        // Gives the counters time to come to rest after the arrival, since the next check wants
        // the coins alone on show.
        await play.Seconds(4f);
        var coins = play.Find("Counters/Main/Pill/Label")!.Require<Label>();
        var wood = play.Find("Counters/Extra1")!.Require<FarmingCurrencyCounter>();
        var before = coins.Text;
        play.Expect(!wood.IsVisible, "only the coins show at first");

        play.Step("Gems and wood picked up fly to their counters, which hold, then count");
        // Holds the coins owned at first; once the pickups are in, it is turned into the gain.
        // With 100 before and 175 after, it becomes 75.
        var worth = Farmer.Coins;
        var kinds = (FarmingCurrencyCollectableType[])[Gem, Wood, Gem, Wood, Gem];
        var pickups = kinds
            .Select(
                (kind, i) =>
                    FarmingCurrencySpawner.SpawnCurrencyCollectable(Farmer.Cell(37 + i, 12).WorldPosition.XY0, kind)
            )
            .ToArray();
        await play.Seconds(1.2f);
        var collected = 0f;
        // Notes the time of the latest change in coins; changes in other currencies keep the time
        // already noted. The hold is measured from it, so a pickup of wood must not move it.
        FarmingCurrencyManager.OnCurrencyChanged += (currency, _) =>
            collected = currency == "coin" ? Time.UnscaledNow : collected;
        foreach (var pickup in pickups)
        {
            await play.ClickWorld(pickup.Position2D);
            // Collection and flight are checked one pickup at a time, before the next click, so
            // that each flight seen belongs to a fresh pickup.
            await play.Until(() => pickup.IsCollected, 1f);
            play.Expect(
                await play.Within(0.3f, () => Stage.FindAll<ItemToUIMovement>().Any()),
                "it flies to the counter"
            );
        }
        worth = Farmer.Coins - worth;
        // During the hold the old sum stays and the gain stands beside it, while the wood counter
        // has joined.
        play.Expect(coins.Text == before && play.Sees($"+{worth}") && wood.IsVisible, $"the counter waits at +{worth}");
        play.ExpectEqual("qvm_currency_wood", wood.Transform.Find("Pill")!.Find("Icon")!.Require<Image>().Sprite?.Id);
        // Saves during the hold, so that the badge and the waiting counters are seen together in
        // one picture.
        FarmingSaveManager.GetInstance()!.ForceSave();
        await play.Frames(2);
        play.Expect(Stage.Find<FarmingLoadingIndicator>()!.IsVisible);
        play.Shot("waiting");
        // The first change of the text ends the hold and starts the count.
        await play.Until(() => coins.Text != before, 4f);
        var counting = Time.UnscaledNow;
        // The hold lasts 2 s from the last coins gained, with 0.1 s to spare on either side.
        play.Expect(counting - collected is > 1.9f and < 2.1f, $"the counter held {counting - collected:0.00} s");
        var delta = play.Find("Counters/Main/Pill/Delta")!.Require<Label>();
        List<string> unsummed = [];
        // Looks at the labels again and again until the count is done. Misfits are gathered rather
        // than reported at once, so that the message can list them all.
        await play.Until(
            () =>
            {
                var shown = int.Parse(coins.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
                var left = int.Parse(
                    delta.Text,
                    NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture
                );
                // What is counted and what is left must add up at each look: with 1,075 coins,
                // "1,020" goes with "+55".
                if (shown + left != Farmer.Coins)
                    unsummed.Add($"{coins.Text} {delta.Text}");
                return coins.Text == FarmingCurrencyUtility.FormatAmount(Farmer.Coins, "en");
            },
            2f
        );
        // The allowance follows from the gain: 250 coins may take 0.5 s, and 0.05 s is added for
        // the frames around it.
        play.Expect(Time.UnscaledNow - counting <= worth / 500f + 0.05f, $"{worth} counted at 500 a second or faster");
        play.Expect(
            unsummed.Count == 0,
            $"the count and what is left of it add up to {Farmer.Coins}: {string.Join(", ", unsummed)}"
        );
        // The wood counter leaves by itself, and by then the saving badge must have gone too.
        await play.Until(() => !wood.IsVisible, 4f);
        play.Expect(!Stage.Find<FarmingLoadingIndicator>()!.IsVisible);

        play.Step("A counter that is hidden while it counts falls silent");
        // So large a gain that the count is still running when the HUD is hidden below.
        FarmingCurrencyManager.AddCurrency("coin", 9000);
        await play.Until(() => delta.Text == "+9,000", 1.5f, "a gain waits grouped as the count beside it is");
        // Longer than the 2 s hold, so the counter is counting by now.
        await play.Seconds(2.5f);
        var stops = Audio.PostCount("sfx_qvm_ui_currency_counter_stop");
        // Hiding the HUD in mid-count has to post the stop sound just once; otherwise the counting
        // would go on being heard.
        FarmingBehaviour.UIManager.SetTemporaryUIFlags(UIFlags.None);
        play.ExpectEqual(stops + 1, Audio.PostCount("sfx_qvm_ui_currency_counter_stop"));
    }

    [Playthrough("hud-shop-counters", Scene = Farmer.Farm)]
    public static async Task AShopCountsWhatTheSelectedItemCosts(Player play)
    {
        await Farmer.Arrive(play);
        var pot = InventoryItem.Find("upg_flowerpot_1")!;
        // The shop offers the next level, so the first pot has to be owned. The check keeps a farm
        // that already has it at level 1.
        if (FarmingGameState.GetInventory().GetPermanentItemLevel(pot.Name) == 0)
            FarmingGameState.ObtainItem(pot);
        // Adding the difference brings the sums to exactly 5000 coins and 3 stones, whatever the
        // farm started with.
        FarmingCurrencyManager.AddCurrency("coin", 5000 - Farmer.Coins);
        FarmingCurrencyManager.AddCurrency("stonespring", 3 - FarmingCurrencyManager.GetCurrency("stonespring"));
        // Of a price of 1200 coins and 10 stones, 5000 coins cover the first part and 3 stones
        // fall short of the second, so only the stones can be refused.
        play.ExpectEqual("coin 1200 stonespring 10", pot.ShopBuyPrice!.ToString());

        // Barnaby's shop stands from the start in no slot; his screen is opened as his stall opens it.
        var supplies = FarmingShopListScreen.Create("screen_shop_home_supply")!;
        supplies.GetShop().VendorData = Assets.Require<FarmingVendorData>("vendor_home_supply");
        await play.Seconds(1.5f);
        var main = play.Find("Counters/Main")!.Require<FarmingCurrencyCounter>();
        var extras = new[] { "Extra1", "Extra2", "Extra3" }
            .Select(name => play.Find($"Counters/{name}")!.Require<FarmingCurrencyCounter>())
            .ToArray();

        play.Step("More land costs coins only: one counter");
        await play.Click((Component)supplies.FindItem(row => row.GetDisplayedItem()?.Name == "upg_lotexpansion_1")!);
        await play.Seconds(0.5f);
        // Zero extras: the main counter alone shows a price that is in coins only.
        play.ExpectEqual(("coin", 0), (main.CurrencyDisplayValue?.Name, extras.Count(extra => extra.IsVisible)));

        play.Step("The second pot costs coins and spring stones: their counter joins and stays");
        await play.Click((Component)supplies.FindItem(row => row.GetDisplayedItem() == pot)!);
        // Long enough to tell a counter that stays from one that shows for a moment only.
        await play.Seconds(3f);
        // The names are joined in the order of the counters, main first, so one comparison covers
        // both which show and where they stand.
        play.ExpectEqual(
            "coin stonespring",
            string.Join(
                ' ',
                ((FarmingCurrencyCounter[])[main, .. extras.Where(extra => extra.IsVisible)]).Select(counter =>
                    counter.CurrencyDisplayValue?.Name
                )
            )
        );
        play.Expect(play.Sees("3"), "the stone counter reads 3");

        play.Step("Buying it without enough stones flashes the stones alone");
        var errors = Audio.PostCount(FarmingShopUtility.ErrorSound);
        await play.Press(Key.Enter);
        // A few frames for the sound to be posted and for the animators to enter their states.
        await play.Frames(3);
        play.ExpectEqual(errors + 1, Audio.PostCount(FarmingShopUtility.ErrorSound));
        play.ExpectEqual(("Calm", "Flash"), (Refusal(main), Refusal(extras[0])));
        play.Shot("short-of-stones");
        await play.Seconds(1f);
        // A second later nothing may have been paid or obtained: the pot is still at level 1 and
        // all the coins are there.
        play.ExpectEqual((1, 5000), (FarmingGameState.GetInventory().GetPermanentItemLevel(pot.Name), Farmer.Coins));

        play.Step("The gamepad's pause button opens the simple pause screen, and cancel closes it");
        // One of the two sets of glyphs is switched off, so inactive images are searched as well.
        // The groups are reached from their images and picked by the ending of their names.
        var glyphs = supplies
            .GetAllInChildren<Image>(includeInactive: true)
            .Select(image => image.Transform.Parent!.SceneObject)
            .Where(group => group.Name.EndsWith("Glyphs"))
            .ToArray();
        var (keys, pad) = (
            glyphs.First(group => group.Name == "KeyGlyphs"),
            glyphs.First(group => group.Name == "PadGlyphs")
        );
        play.Expect(keys.ActiveSelf && !pad.ActiveSelf, "the tabs show the keys");
        play.PlugGamepad();
        // The gamepad's use has to do two things at once here: open the small pause screen and
        // swap the glyphs on the tabs.
        await play.Press(GamepadButton.Start);
        await play.UntilFound<FarmingSimplePauseScreen>();
        play.Expect(!keys.ActiveSelf && pad.ActiveSelf, "the tabs show the shoulder buttons");
        await play.Seconds(0.5f);
        play.Expect(Stage.Find<FarmingPauseScreen>() is null, "not the full pause menu");
        play.Shot("paused");
        // The first cancel may close the pause screen only; the shop below it needs a press of its
        // own.
        await play.Press(GamepadButton.East);
        await play.Until(() => Stage.Find<FarmingSimplePauseScreen>() is null, 2f);
        play.Expect(supplies.IsAlive, "the shop is still open");
        await play.Press(GamepadButton.East);
        await play.Until(() => Farmer.HasControl);

        // The refusal plays on an animator layer of its own, so its state is read from there,
        // found by name, and not from the base layer.
        static string Refusal(FarmingCurrencyCounter counter)
        {
            var animator = counter.Require<Animator>();
            return animator.CurrentState(animator.GetLayerIndex("Refusal")).Name;
        }
    }

    [Playthrough("hud-pointer", Scene = Farmer.Farm)]
    public static async Task TheHandTapsHoldsAndDragsAndTheSaveBadgeShowsForTwoSeconds(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // Searched from the parent of TaskHand, which gathers the two hands of the HUD; the shops'
        // hand is found apart from them.
        var hands = play.Find("TaskHand")!.Transform.Parent!.GetAllInChildren<TutorialPointer>();
        play.ExpectEqual(2, hands.Length);
        play.Expect(play.Find("ShopHand")?.Get<TutorialPointer>() is not null, "the shops have a hand of their own");

        play.Step("The hand taps on a target that moves, and follows it");
        Farmer.Clear(new RectInt(34, 10, 8, 3));
        await farmer.StandAt(35, 11);
        // The hero serves as the target, because he can be walked about while the hand taps.
        TutorialVisualAssistance.IndependantPointerPointAtTransform(Farmer.Hero.Transform, 0.2f);
        var hand = hands.Single(pointer => pointer.SceneObject.Name == "ScriptHand");
        var animator = hand.Require<Animator>();
        await play.Seconds(0.3f);
        play.Expect(animator.GetBool(Animator.Hash("Tap")) && animator.GetBool(Animator.Hash("IsVisible")));
        var start = Farmer.Hero.Transform.Position2D;
        var followed = 0;
        // 0.25 is exact in binary, so the steps to 1.5 make exactly six rounds, the number
        // expected below.
        for (var walked = 0f; walked < 1.5f; walked += 0.25f)
        {
            await play.Hold(0.25f, Key.D);
            // Counts the rounds in which the hand is within 0.01 units of the hero after he has
            // walked, so lagging behind even once shows.
            followed += Vector2.Distance(hand.Transform.Position2D, Farmer.Hero.Transform.Position2D) < 0.01f ? 1 : 0;
        }
        play.Expect(Farmer.Hero.Transform.Position2D.X > start.X + 1f, "the hero walked");
        play.ExpectEqual(6, followed);
        play.Shot("tap");
        TutorialVisualAssistance.CancelIndependantPoint();
        await play.Seconds(0.3f);
        play.Expect(!animator.GetBool(Animator.Hash("IsVisible")));

        play.Step("A drag takes a second from one point to the other, pressed all the way");
        var (from, to) = (Farmer.Cell(35, 10).WorldPosition, Farmer.Cell(40, 10).WorldPosition);
        hand.Drag(from, to);
        // The hand is pressed before it sets off. Waiting for both in turn puts the start of the
        // clock at the first movement, not at the press.
        await play.Until(() => animator.GetBool(Animator.Hash("Press")), 1f);
        await play.Until(() => hand.Transform.Position2D != from, 1f);
        var moved = Time.UnscaledNow;
        await play.Seconds(0.5f);
        var halfway = hand.Transform.Position2D;
        // After half of the second the hand must be well away from both ends, which rules out a
        // jump from one to the other.
        play.Expect(halfway.X > from.X + 1.5f && halfway.X < to.X - 1.5f, $"the hand is halfway, at {halfway}");
        play.Shot("drag");
        await play.Until(() => Vector2.Distance(hand.Transform.Position2D, to) < 0.01f, 2f);
        // Rounding to a tenth lets a frame more or less pass while still requiring a drag of one
        // second.
        play.ExpectEqual(1f, MathF.Round(Time.UnscaledNow - moved, 1));
        await play.Until(() => !animator.GetBool(Animator.Hash("Press")), 1f);

        play.Step("A hold stays pressed a second on one point, and then lifts and comes back");
        hand.Hold(from);
        await play.Until(() => animator.GetBool(Animator.Hash("Press")), 1f);
        var pressed = Time.UnscaledNow;
        await play.Until(() => !animator.GetBool(Animator.Hash("Press")), 2f);
        // The second, with a short pause on each side.
        play.ExpectEqual(1.2f, MathF.Round(Time.UnscaledNow - pressed, 1));
        play.ExpectEqual(from, hand.Transform.Position2D);
        // The hold repeats by itself, so a second press has to come without another call.
        await play.Until(() => animator.GetBool(Animator.Hash("Press")), 1f);
        // Stops the repeating hold, which would otherwise go on through the steps that follow.
        hand.StopRoutine();

        play.Step("Each save shows the saving badge for two seconds");
        var badge = Stage.Find<FarmingLoadingIndicator>()!;
        // Done twice to show that the badge comes back and stays as long the second time.
        for (var save = 0; save < 2; save++)
        {
            // An earlier save may still be showing the badge; timing has to start from one that is
            // hidden.
            await play.Until(() => !badge.IsVisible, 3f);
            await play.Seconds(0.5f);
            FarmingSaveManager.GetInstance()!.ForceSave();
            await play.Until(() => badge.IsVisible, 1f);
            var shown = Time.UnscaledNow;
            play.Expect(play.Sees("Saving"), "the badge says it saves");
            if (save == 0)
                play.Shot("saving");
            await play.Until(() => !badge.IsVisible, 4f);
            play.ExpectEqual(2f, MathF.Round(Time.UnscaledNow - shown, 1));
        }
    }

    /// <summary>
    /// In a new slot, the hand that taps on a freed seed keeps on it while the seed hops after the hero, frame by
    /// frame, on the screen as in the world.
    /// </summary>
    [Playthrough("hud-pointer-follows")]
    public static async Task TheHandFollowsASeedThatHops(Player play)
    {
        var hands = new MouseHands(play);
        // Plays the story up to the rescue of the seeds with the mouse, as a new player would.
        var newcomer = await Newcomer.ReachTheSeedRescue(play, hands);

        play.Step("The stones are lifted until a seed is freed and the hand taps on it");
        var hand = play.Find("ScriptHand")!.Require<TutorialPointer>();
        var animator = hand.Require<Animator>();
        var (tap, visible) = (Animator.Hash("Tap"), Animator.Hash("IsVisible"));
        // Gives the seed the hand is tapping on, or null. The hand must be visible and tapping,
        // and the seed a corn seed that lies free, within 0.01 units of it; one that is dragged,
        // picked up or being planted does not count.
        FarmingWorldSeedCreature? Tapped() =>
            animator.GetBool(tap) && animator.GetBool(visible)
                ? Stage
                    .FindAll<FarmingWorldSeedCreature>()
                    .Where(static seed => seed.IsAlive && seed.Name.Contains("corn"))
                    .Where(static seed => !seed.IsDragging && !seed.IsPickedUp && !seed.IsPlanting)
                    .FirstOrDefault(seed =>
                        Vector2.Distance(seed.Transform.Position2D, hand.Transform.Position2D) < 0.01f
                    )
                : null;
        var until = Time.UnscaledNow + 90f;
        FarmingWorldSeedCreature? freed;
        // Asks again each frame, and only while the hero is under control, so that the walk below
        // can start at once.
        while ((freed = Farmer.HasControl ? Tapped() : null) is null)
        {
            // Besides running out of time, leaving the rescue step also fails: the chance to see
            // the hand on a freed seed would be gone.
            play.Expect(Time.UnscaledNow < until && Newcomer.Step == "seed_rescue", "a seed is freed and pointed at");
            // A seed is left alone until the hand is on it; between lines the story may hold the hero a while.
            if (!Stage.FindAll<FarmingWorldSeedCreature>().Any(static seed => seed.Name.Contains("corn")))
                await newcomer.CarryOn();
            await play.Frames(1);
        }

        play.Step("The hero walks off, the seed hops after him, and the hand stays on it");
        // The number of frames in which the seed moved, the distance it covered in world units,
        // and the widest distance in pixels between it and the hand.
        var (moving, travelled, gap) = (0, 0f, 0f);
        var shot = false;
        // One walk may not draw the seed far enough, so up to three are made, stopping once it has
        // covered 3 units.
        for (var walks = 0; walks < 3 && travelled < 3f; walks++)
        {
            var away = AwayFrom(freed.Transform.Position2D);
            await play.ClickWorld(away);
            var before = freed.Transform.Position2D;
            // Ends a walk early when the seed is gone or the tapping stops, as there is nothing
            // left to compare then.
            for (var frames = 0; frames < 150 && freed.IsAlive && animator.GetBool(tap); frames++)
            {
                await play.Frames(1);
                var at = freed.Transform.Position2D;
                // Only frames in which the seed moves are measured. A hand that rests on a resting
                // seed would say nothing about following.
                if (Vector2.Distance(at, before) > 1e-3f)
                {
                    moving++;
                    travelled += Vector2.Distance(at, before);
                    // Keeps the worst frame and not an average, so a single slip shows. It is
                    // measured in pixels, as that is what a player sees.
                    gap = MathF.Max(
                        gap,
                        Vector2.Distance(play.ScreenPoint(hand.Transform.Position2D), play.ScreenPoint(at))
                    );
                    if (!shot && travelled > 1f)
                    {
                        play.Shot("following");
                        shot = true;
                    }
                }
                // Moved on in still frames too, so each distance spans one frame only.
                before = at;
            }
        }

        var followed =
            $"the hand follows the seed over {moving} frames and {travelled:0.0} units, at most {gap:0.00} px off";
        play.Step(followed);
        // The first two bounds make sure there was enough to follow: 20 frames on the move rule
        // out a few long jumps. The last one asks for less than a pixel at the worst frame.
        play.Expect(moving >= 20 && travelled >= 2f && gap < 1f, followed);

        play.Step("The seed is planted where the hand points next");
        until = Time.UnscaledNow + 90f;
        // Carries on with the story until the step changes, which shows that the walking has not
        // upset the rescue.
        while (Newcomer.Step == "seed_rescue")
        {
            play.Expect(Time.UnscaledNow < until, "the rescue ends");
            await newcomer.CarryOn();
            await play.Frames(1);
        }
    }

    /// <summary>A clear cell in sight, some steps from the hero on the side away from the seed.</summary>
    private static Vector2 AwayFrom(Vector2 seed)
    {
        var hero = Farmer.Hero.Transform.Position2D;
        var way = (hero - seed).Normalized;
        // Four units past the hero, on the line from the seed through him. With the seed at (10,
        // 5) and the hero at (12, 5), the goal is (16, 5).
        var goal = hero + way * 4f;
        var here = Farmer.World.WorldToCellCoord(hero);
        // Starts as the hero's own place, 4 units from the goal, so a cell has to be nearer than
        // that to be taken. If none fits, the hero's place is what is returned.
        var best = hero;
        // Looks at six cells to each side of the hero, 13 by 13 in all.
        for (var x = here.X - 6; x <= here.X + 6; x++)
        {
            for (var y = here.Y - 6; y <= here.Y + 6; y++)
            {
                // The cell must be clear to walk on, in view so that it can be clicked, and over
                // 2.5 units away so that the walk is long enough to draw the seed along. Among
                // those, the one nearest the goal wins.
                if (
                    Farmer.World.GetCell(new Vector2Int(x, y)) is { IsClear: true } cell
                    && GeneralTools.IsWorldPointWithinViewport(cell.WorldPosition.XY0, Camera.Main)
                    && Vector2.Distance(cell.WorldPosition, hero) > 2.5f
                    && Vector2.Distance(cell.WorldPosition, goal) < Vector2.Distance(best, goal)
                )
                    best = cell.WorldPosition;
            }
        }

        return best;
    }

    [Playthrough("hud-hint-over-tray", Scene = Farmer.Farm)]
    public static async Task AHintGoesUpOverTheTray(Player play)
    {
        await Farmer.Arrive(play);
        var hint = (UIRect)(await play.UntilFound("ActionHint/Bubble")).Transform;
        await play.Seconds(1f);
        // The resting height, against which both trays are compared.
        var low = hint.ScreenRect.Y;
        var foods = Assets.All<FoodItem>().Take(6).ToArray();
        // Take gives fewer without complaint when there are fewer meals, and a shorter tray might
        // not reach the hint.
        play.Expect(foods.Length == 6, "six meals to carry");

        play.Step("A short tray leaves the hint where it was");
        FarmingGameState.TryBuyItem(foods[0], FarmingCurrencyBundle.Free());
        await play.Until(() => FarmingInventoryUI.ShownArea is not null, 3f, "the tray shows");
        await play.Seconds(0.8f);
        // Makes sure the first tray is really too short to matter; only then does an unmoved hint
        // mean anything.
        play.Expect(
            FarmingInventoryUI.ShownArea!.Value.XMax < hint.ScreenRect.X,
            "one meal's tray ends short of the hint"
        );
        play.ExpectEqual(low, hint.ScreenRect.Y);

        play.Step("A tray slid out under the hint lifts it clear");
        foreach (var food in foods[1..])
            FarmingGameState.TryBuyItem(food, FarmingCurrencyBundle.Free());
        await play.Seconds(0.8f);
        var tray = FarmingInventoryUI.ShownArea!.Value;
        // Without this, a hint that stands clear could simply have had no tray under it.
        play.Expect(tray.XMax > hint.ScreenRect.X, "six meals' tray reaches under the hint");
        // Both are needed: the hint no longer meets the tray, and it got there by rising, as a
        // larger Y is higher on the screen.
        play.Expect(!tray.Overlaps(hint.ScreenRect) && hint.ScreenRect.Y > low, "the hint stands clear above the tray");
        play.Shot("lifted");
    }

    /// <summary>
    /// In the forest the camera stands close, and at its lower edge the hero stands low on the screen: just above the
    /// hint at the foot of the screen once a full tray has lifted it, and under it if it were not lifted.
    /// </summary>
    [Playthrough("hud-hint-keeps-its-side", Scene = Farmer.Farm)]
    public static async Task AHintThatMadeWayForTheHeroStaysWhereItWent(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var panel = Stage.Find<ActionHintPopup>()!;
        foreach (var food in Assets.All<FoodItem>().Take(6))
            FarmingGameState.TryBuyItem(food, FarmingCurrencyBundle.Free());
        // When the run asks for exactly one window, that one is used. For any other number the two
        // sizes given here are, a wide one and a tall one.
        foreach (var (width, height) in Farmer.WindowsFor(play) is [_] asked ? asked : [(1280, 720), (900, 1000)])
        {
            await play.Resize(width, height);
            await farmer.StandAt(33, 19);
            await play.Hold(1.2f, Key.W);
            // The camera has to have finished its move, since the check of its constraints comes
            // next.
            await play.Until(() => Farmer.HasControl && !FarmingBehaviour.CameraControls.IsTransitioning);
            play.ExpectEqual(CameraConstraintsID.FOREST, FarmingBehaviour.CameraControls.CurrentConstraintsID);
            await play.Until(() => FarmingInventoryUI.ShownArea is not null, 3f, "the tray shows");

            play.Step(
                $"stepping down the forest road to its foot at {width} x {height}, a still hero keeps the hint still"
            );
            // Goes down in short steps until the hint has moved to the top of the screen. If the
            // hero left the forest first, the check of the constraints would end the search.
            while (panel.Transform.Parent!.Name != "TopPlace")
            {
                await play.Hold(0.05f, Key.S);
                play.ExpectEqual(CameraConstraintsID.FOREST, FarmingBehaviour.CameraControls.CurrentConstraintsID);
                // The step itself may send the hint to the other side. Half a second lets that
                // happen before the side is noted.
                await play.Seconds(0.5f);
                var side = panel.Transform.Parent!.Name;
                // With the hero standing still for 1.5 s, the hint may not change sides; one that
                // kept swapping between top and bottom would be caught here.
                var moved = await play.Within(1.5f, () => panel.Transform.Parent!.Name != side);
                play.Expect(
                    !moved,
                    $"the hint leaves the {side} while the hero stands at {Farmer.Hero.WorldPosition2D}"
                );
            }
            play.Shot($"forest-foot-{width}");

            play.Step($"up at the top, the hint keeps off Dudid at {width} x {height}");
            await play.Seconds(0.5f);
            var bubble = (UIRect)panel.Transform.Find("Bubble")!;
            // Taken from what is drawn of the figure, because the hint must not cover any visible
            // part of it.
            var dudid = Drawn(Stage.Find<FarmingWorldRoamingDudid>()!.SceneObject);
            play.Expect(
                !dudid.Overlaps(bubble.ScreenRect),
                $"the hint {bubble.ScreenRect} keeps off Dudid {dudid} at {width} x {height}"
            );
            play.Shot($"forest-top-{width}x{height}");
            // Walking back up makes room again. The hint has to return to the bottom, which is
            // also where the next window size starts from.
            await play.Hold(0.6f, Key.W);
            await play.Until(() => panel.Transform.Parent!.Name == "BottomPlace", 2f, "the hint comes back down");
        }
    }

    /// <summary>The figure on the screen, without its shadow on the ground.</summary>
    private static Rect Drawn(SceneObject figure)
    {
        // Turns the lowest and highest corner of each visible part into screen points and takes
        // the box around them all. At least one such part is needed, as Aggregate throws on an
        // empty sequence.
        var corners = figure
            .GetAllInChildren<Renderer>()
            .Where(static renderer => renderer.Enabled && renderer.SortingLayer != SortingLayer.Shadows)
            .SelectMany(static renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max })
            .Select(Sight.ToScreen)
            .ToArray();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Playthrough("hud-tray-click", Scene = Farmer.Farm)]
    public static async Task TheTrayTakesTheClicksOnIt(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(39, 10);
        FarmingGameState.TryBuyItem(Assets.All<FoodItem>().First(), FarmingCurrencyBundle.Free());
        await play.Until(() => FarmingInventoryUI.ShownArea is not null, 3f, "the tray shows");
        await play.Seconds(0.8f);

        var meal = play.Find("hud_food")!.Transform.Find("Item/Icon")!.Require<Image>();
        // Noted just before the click, to be compared with where the hero stands a second later.
        var standing = Farmer.Hero.WorldPosition2D;
        await play.ClickAt(play.ScreenPoint(meal.SceneObject));
        await play.Seconds(1f);
        // The queue is checked as well as the place, since an errand that is queued need not have
        // moved the hero yet.
        play.Expect(
            Farmer.Hero.CellActionQueueCount == 0 && Vector2.Distance(standing, Farmer.Hero.WorldPosition2D) < 0.01f,
            "a click on a meal in the tray sends the hero nowhere"
        );
        play.Shot("clicked");

        play.Step("Filled afresh, the tray puts the food of the last unit in front, though its element came first");
        // With the meal from above, the units were gained in the order first, other, first. The
        // last unit is of the first food, so that element has to lead, with 2, and the other
        // follows with 1.
        var other = Assets.All<FoodItem>().Skip(1).First();
        FarmingGameState.TryBuyItem(other, FarmingCurrencyBundle.Free());
        FarmingGameState.TryBuyItem(Assets.All<FoodItem>().First(), FarmingCurrencyBundle.Free());
        // Fills the tray from the inventory again, which is the case under test; adding meals one
        // by one would not show it.
        Stage.Find<FarmingInventoryUI>()!.LoadFood();
        // The old elements live on for a while next to the new ones, so the order is read once
        // only two are left.
        await play.Until(() => Stage.FindAll<FarmingInventoryElementUI>().Length == 2, 3f, "the old elements close");
        // The order among siblings is the order in the tray, which the search over the stage does
        // not promise.
        var shown = Stage.FindAll<FarmingInventoryElementUI>().OrderBy(element => element.Transform.SiblingIndex);
        play.ExpectEqual(
            $"{Assets.All<FoodItem>().First().Name} 2, {other.Name} 1",
            string.Join(", ", shown.Select(element => $"{element.Item.Name} {element.Amount}"))
        );
    }

    [Playthrough("hud-meters", Scene = Farmer.Farm)]
    public static async Task BarsFollowTheHero(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await play.Seconds(1.5f);
        var stamina = play.Find("Stamina/Gauge")!.Require<Slider>();
        var bar = play.Find("Inventory/Bar")!.Require<UIRect>();
        // Where the empty tray rests; the later place is reckoned from here.
        play.ExpectEqual(-1350f, bar.AnchoredPosition.X);
        var foods = Assets.All<FoodItem>().Take(2).ToArray();
        // Three of one meal and two of another. With the one power-up this gives the amounts 1, 2
        // and 3 that are checked further down.
        foreach (var food in (FoodItem[])[foods[0], foods[0], foods[0], foods[1], foods[1]])
            FarmingGameState.TryBuyItem(food, FarmingCurrencyBundle.Free());
        // The playthrough waits for it to run out, so the shortest one with a limit is taken and
        // those that last all day are left out.
        var powerUp = Assets
            .All<PowerUpItem>()
            .Where(item => !item.DurableAllDay && item.Duration > 0)
            .MinBy(item => item.Duration)!;
        FarmingBehaviour.PowerUpManager.OnPowerUpObtained(powerUp);
        await play.Seconds(0.6f);
        // The tray moves in steps of 150. With three elements on it, it has come four steps: -1350
        // + 600 = -750.
        play.ExpectEqual(-1350f + 4 * 150f, bar.AnchoredPosition.X);

        var oxygen = play.Find("Oxygen/Body/Gauge")!.Require<Slider>();
        var oxygenAnimator = play.Find("Oxygen")!.Require<Animator>();
        play.ExpectEqual((45f, 45f), (oxygen.MaxValue, oxygen.Value));
        var shine = play.Find("Stamina/Gauge/Range/Fill/Shine")!.Require<Graphic>();
        var body = Stage.Find<UIVibration>()!;
        play.Expect(shine.Enabled && !body.IsVibrating, "a rested bar shines and stands still");

        play.Step("The stamina bar glides for 0.7 s, then loses its shine and shakes");
        var from = stamina.Value;
        Farmer.GameState.SetStamina(-2);
        // Half of the glide's 0.7 s. The value must have left the start and not yet reached -2, so
        // a bar that jumps fails.
        await play.Seconds(0.35f);
        play.Expect(stamina.Value < from - 1f && stamina.Value > -1.5f, $"the bar is halfway, at {stamina.Value}");
        await play.Seconds(0.4f);
        play.ExpectEqual(-2f, stamina.Value);
        play.Expect(body.IsVibrating && !shine.Enabled);
        // Measured at -2 for the comparison with the shake at -4 further down.
        var moderate = await Shake();

        play.ExpectEqual(
            "1 2 3",
            string.Join(' ', Stage.FindAll<FarmingInventoryElementUI>().Select(element => element.Amount).Order())
        );
        play.Shot("low");

        Farmer.GameState.ResetStamina();
        play.Expect(!body.IsVibrating && shine.Enabled, "a rested bar shines again and stands still");
        await play.UntilText("0.0s", powerUp.Duration + 1f);
        // Waits as long again after the countdown has reached zero, so that a clock running on
        // below it would show as "-0".
        await play.Seconds(powerUp.Duration);
        play.Expect(!play.Sees("-0"));

        play.Step("A tired hero eats: the meal's element hops and counts one fewer");
        // Only meals are counted, so the power-up running out cannot be taken for a meal eaten.
        var elements = Stage.FindAll<FarmingInventoryElementUI>().Where(element => element.Item is FoodItem).ToArray();
        var meals = elements.Sum(element => element.Amount);
        Farmer.Clear(new RectInt(36, 11, 3, 1));
        await farmer.StandAt(36, 11);
        // A weed beside the hero gives him work, and a stamina of 1 leaves him so tired that he
        // has to eat on the way.
        Farmer.Place<FarmingWorldClutter>("clt_spring_weed_01", 37, 11).SetHitPoints(20f);
        Farmer.GameState.SetStamina(1);
        await play.ClickWorld(Farmer.Cell(37, 11).WorldPosition);
        await play.Until(
            () => elements.Any(element => element.Require<Animator>().CurrentState().Name == "Eat"),
            8f,
            "the meal hops"
        );
        play.Shot("eating");
        // One meal fewer over both elements, from 5 down to 4, whichever of them was eaten.
        await play.Until(() => elements.Sum(element => element.Amount) == meals - 1, 3f);
        await play.Until(() => Farmer.HasControl, 10f);

        play.Step("At -4 the bar shakes hardest, and the hero drops; the spent power-up is gone by morning");
        // The day is read before the hero drops, because SeeNightThrough needs the day that is
        // ending.
        var today = Farmer.Day;
        Farmer.GameState.SetStamina(-4);
        var hardest = await Shake();
        // The first bound makes sure there was a shake at -2 at all; the second asks for at least
        // a fifth more at -4, so chance differences do not pass.
        play.Expect(
            moderate > 1f && hardest > moderate * 1.2f,
            $"the shake grows from {moderate} at -2 to {hardest} at -4"
        );
        await farmer.SeeNightThrough(today);
        // Only the two meals are left in the tray: the power-up that ran out yesterday must not
        // come back with the new day.
        play.ExpectEqual(
            "food food",
            string.Join(
                ' ',
                Stage
                    .FindAll<FarmingInventoryElementUI>()
                    .Select(element => element.Item is FoodItem ? "food" : element.Item.Name)
            )
        );

        play.Step("Under the sea, the oxygen bar falls from 45 and warns below 13");
        // Read again, since a night has passed since it was last set.
        today = Farmer.Day;
        FarmingBehaviour.Season.AdvanceToSeasonWrapper(FarmingSeasonType.Underwater);
        await play.Until(() => FarmingBehaviour.Season.CurrentSeasonType == FarmingSeasonType.Underwater, 5f);
        // The sea is entered on the day after the change of season, so another night is seen
        // through first.
        await farmer.SeeNightThrough(today);
        // From the house out into the sea.
        await farmer.StandAt(39, 20);
        await farmer.StandAt(39, 12);
        await play.Until(() => Farmer.GameState.Oxygen < 45, 10f);
        await play.Seconds(1f);
        // The bar may lag behind the breath, so a difference of 1 is allowed, while its upper end
        // must stay at 45.
        play.Expect(
            oxygen.MaxValue == 45f && MathF.Abs(oxygen.Value - Farmer.GameState.Oxygen) <= 1f,
            $"the bar of 45 follows the breath, at {oxygen.Value}"
        );
        play.Expect(
            oxygen.Require<UIComponent>().SceneObject.GetInParents<CanvasGroup>()!.Alpha > 0.9f,
            "the bar shows"
        );
        // Just above the limit, so the bar falls through it by itself soon after, and its silence
        // at 14 can be checked first.
        Farmer.GameState.Oxygen = 14;
        await play.Seconds(0.2f);
        play.Expect(!oxygenAnimator.GetBool(Animator.Hash("LowState")), "no warning at 14");
        var warnings = Audio.PostCount("sfx_low_oxygen_start");
        await play.Until(() => Farmer.GameState.Oxygen < 13, 15f);
        await play.Frames(2);
        play.Expect(oxygenAnimator.GetBool(Animator.Hash("LowState")), "a warning at 12");
        // The sound marks the start of the warning, so it is posted once and not anew while the
        // breath stays low.
        play.ExpectEqual(warnings + 1, Audio.PostCount("sfx_low_oxygen_start"));
        await play.Seconds(0.8f);
        play.Shot("short-of-breath");

        // How far the bar strays from the middle of where it has been, over a second.
        async Task<float> Shake()
        {
            var places = new List<Vector2>();
            for (var frame = 0; frame < 60; frame++)
            {
                await play.Frames(1);
                places.Add(body.UIRect.AnchoredPosition);
            }
            // The mean of the places stands for the middle, so the bar's resting place need not be
            // known.
            var middle = places.Aggregate(Vector2.Zero, (sum, place) => sum + place) / places.Count;
            return places.Max(place => Vector2.Distance(place, middle));
        }
    }

    [Playthrough("hud-combo", Scene = Farmer.Farm)]
    public static async Task AComboShowsAwayFromTheHeroAndClosesThreeSecondsAfterItsLastHit(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        Farmer.Clear(new RectInt(35, 8, 8, 5));
        // Side by side, so that a harvest begun at one goes on to the other and makes a combo of
        // two.
        var (first, second) = (Farmer.PlantRipe("corn", 37, 10), Farmer.PlantRipe("corn", 38, 10));

        play.Step("A boulder's hit points stand out only within 5 units of the hero");
        var boulder = Farmer.Place<FarmingWorldClutter>("clt_spring_boulder_01", 42, 12);
        var near = boulder
            .GetInChildren<FarmingEntityHitPointIndicator>()!
            .Transform.Find("Near")!
            .Require<WorldText>();
        // From column 35 the boulder at column 42 is 7 cells away and its number hidden; from
        // column 38 it is 4 away and the number shows.
        await farmer.StandAt(35, 12);
        play.ExpectEqual(0f, near.Alpha);
        await farmer.StandAt(38, 12);
        play.ExpectEqual(1f, near.Alpha);

        await farmer.StandAt(40, 10);
        var combos = Audio.PostCount("sfx_qvm_combo");
        await play.ClickWorld(second.Position2D);
        var element = await play.UntilFound<FarmingUIComboElement>();
        await play.Until(() => play.Sees("x 2"), 3f);
        // Read once "x 2" is up, so it is the time of the second hit. The wait for the closing is
        // counted from this, not from the first.
        var lastHit = element.Combo.LastUpdatedTime;
        play.Expect(
            play.Sees($"+ {element.Combo.Score}")
                && element
                    .Transform.Find("Tag")!
                    .Find("Score")!
                    .SceneObject.Require<Label>()
                    .Text.Contains("sprite name=\"Coin\""),
            "the score shows beside the hits, in coins"
        );
        play.Expect(Audio.PostCount("sfx_qvm_combo") > combos, "the combo sounds");
        // The hero has been under neither side, so the message takes the left.
        ExpectSide(element, "Left");
        await play.Seconds(0.5f);
        play.Shot("x2");
        await play.Until(() => !element.IsAlive, 5f);
        // Uses the gameplay clock, on which the combo notes its hits; another clock could run
        // differently while the game is slowed.
        var lasted = TimeManager.GameplayClock.GetTotalElapsedTime() - lastHit;
        // Three seconds without a hit, and up to 0.4 s for the message to go.
        play.Expect(lasted is > 3f and < 3.4f, $"it closed {lasted:0.00} s after the last hit");
        play.Expect(!first.IsAlive || !first.IsCollectEnabled, "both crops were harvested");

        play.Step("At the farm's west edge the view stops under the left side; from then on combos open right");
        // The same two cells are planted again, for a second combo to open once the hero has been
        // at the edge.
        var west = (Farmer.PlantRipe("corn", 37, 10), Farmer.PlantRipe("corn", 38, 10));
        // At the edge the camera can go no further, so the hero comes to stand at the left of the
        // screen, where messages have opened so far.
        await farmer.StandAt(0, 10);
        play.Expect(
            play.ScreenPoint(Farmer.Hero.Transform.Position2D).X < 300f,
            "the hero stands at the screen's left"
        );
        // Back to the first place: with the hero where he was before, only the visit to the edge
        // can explain the change of side.
        await farmer.StandAt(40, 10);
        await play.ClickWorld(west.Item2.Position2D);
        var right = await play.UntilFound<FarmingUIComboElement>();
        await play.Until(() => play.Sees("x 2"), 4f);
        ExpectSide(right, "Right");
        await play.Seconds(0.5f);
        play.Shot("x2-right");
        await play.Until(() => !right.IsAlive, 5f);

        // Tells the side by the name of the message's grandparent and by its place on the screen,
        // with 640 as the dividing line. It also checks that the hero is clear of that side, so
        // the message does not cover him.
        void ExpectSide(FarmingUIComboElement message, string side)
        {
            var (at, hero) = (
                play.ScreenPoint(message.SceneObject),
                play.ScreenPoint(Farmer.Hero.Transform.Position2D)
            );
            play.ExpectEqual(side, message.Transform.Parent!.Parent!.SceneObject.Name);
            play.Expect(
                side == "Left" ? at.X < 640f && hero.X > 300f : at.X > 640f && hero.X < 640f,
                $"the message at {at} keeps away from the hero at {hero}"
            );
        }
    }

    [Playthrough("hud-fever", Scene = Farmer.Farm)]
    public static async Task SparklesFillTheBarThroughFeverAndCooldown(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // Marks the lessons as shown, so that none opens over the fever it explains.
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown = [.. Enum.GetValues<TutoPopupType>()];
        var gauge = play.Find("Fever/Gauge")!.Require<Slider>();
        Farmer.Clear(new RectInt(35, 8, 8, 5));
        // Nine ripe crops in columns 37 to 39 and rows 9 to 11, enough for one click to start a
        // combo.
        foreach (var cell in new RectInt(37, 9, 3, 3))
            Farmer.PlantRipe("corn", cell.X, cell.Y);
        await farmer.StandAt(40, 10);
        await play.ClickWorld(Farmer.Cell(39, 10).WorldPosition);
        await play.UntilFound<FarmingUIComboElement>();
        // More than two points are asked for, as a trail that has just begun draws next to
        // nothing.
        await play.Until(
            () =>
                Stage
                    .FindAll<LocalSpaceTrails>()
                    .Any(trail => trail.Enabled && trail.SceneObject.GetInChildren<LineRenderer>()?.Points.Count > 2),
            3f,
            "the sparkles leave trails"
        );
        await play.Seconds(0.5f);
        play.Shot("combo");

        // As many points as the bar can hold, so the fever starts without further harvesting.
        FarmingFeverMode.SpawnFeverPoints(FarmingFeverMode.GetFeverMax(), Farmer.Hero.SceneObject, null);
        await play.Until(() => FarmingFeverMode.IsInFeverMode);
        await play.Seconds(0.8f);
        play.Shot("splash");
        await play.Seconds(3f);
        play.Shot("fever");
        // The fever has to run out first, hence a limit built on its duration. The text is that of
        // a cooldown of five minutes, one second in.
        await play.UntilText("4:59m", FarmingFeverMode.Duration + 5f);
        await play.Seconds(30f);
        // After 30 s about 269 of the 300 s remain, which is 0.9 of the gauge.
        play.Expect(gauge.Fraction is > 0.85f and < 0.95f, "the gauge runs down with the cooldown");
        play.Shot("cooldown");
    }

    /// <summary>A star earned far off screen flies in with a short tail, not a line drawn all the way from where it began.</summary>
    [Playthrough("hud-fever-far", Scene = Farmer.Farm)]
    public static async Task AStarFromOffScreenTrailsAShortTail(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown = [.. Enum.GetValues<TutoPopupType>()];
        await farmer.StandAt(40, 10);
        // An empty object is enough for the stars to start from. It stands 30 units right of the
        // hero and 15 below, well out of view.
        var far = new SceneObject("Far off");
        far.Transform.Position = Farmer.Hero.Transform.Position + new Vector3(30f, -15f, 0f);
        var screenWidth = FarmingBehaviour.UIManager.Canvas.Require<UIRect>().Rect.Width;
        var (longest, flown) = (0f, false);
        FarmingFeverMode.SpawnFeverPoints(10, far, null);
        await play.Until(
            () =>
            {
                foreach (var trail in Stage.FindAll<LocalSpaceTrails>().Where(trail => trail.Enabled))
                {
                    flown = true;
                    // The points are kept in the star's own space, so the length of one is its
                    // distance from the star, whatever the star's place on the screen.
                    foreach (var point in trail.SceneObject.GetInChildren<LineRenderer>()!.Points)
                        longest = MathF.Max(longest, point.XY.Length());
                }
                // No trail exists before the stars set out either, so one must have been seen
                // before their absence means that they have landed.
                return flown && !Stage.FindAll<LocalSpaceTrails>().Any();
            },
            10f,
            "the stars land"
        );
        // A line drawn all the way from the start would be longer than this; on a canvas 1280 wide
        // the limit is 960.
        play.Expect(
            longest < screenWidth * 0.75f,
            $"the longest tail reaches {longest:0} of a {screenWidth:0} wide screen behind its star"
        );
    }

    [Playthrough("hud-reward", Scene = Farmer.Farm)]
    public static async Task TheBossRewardPaysOnceAndCloses(Player play)
    {
        await Farmer.Arrive(play);
        var payments = 0;
        // Counts payments of any currency, so a second one of another kind would show as well.
        FarmingCurrencyManager.OnCurrencyAdded += (_, _) => payments++;
        var popup = UIManagerBase.CreateScreen<BossCurrencyPopup>();
        await play.Seconds(1.2f);
        play.Shot("prize");
        // The pop-up is given no key or click and has to close by itself.
        await play.Until(() => !popup.IsAlive);
        play.ExpectEqual(1, payments);
    }

    [Playthrough("hud-hoe", Scene = Farmer.Farm)]
    public static async Task TheHoeToggleSwitchesTheHoeAndOnlyShowsItsState(Player play)
    {
        await Farmer.Arrive(play);
        await play.Click("Buttons/Hoe");
        await play.Seconds(0.3f);
        play.Expect(FarmingInputManager.GetVirtualButton(FarmingInputButton.Hoe));
        play.Shot("on");

        // With the HUD hidden, the button is released behind the toggle's back. On its return the
        // toggle has to take over that state and not press the button again.
        FarmingBehaviour.UIManager.SetTemporaryUIFlags(UIFlags.None);
        FarmingInputManager.SetVirtualButton(FarmingInputButton.Hoe, false);
        FarmingBehaviour.UIManager.ClearTemporaryUIFlags();
        // Looked up again now that the HUD is back, and used for the rest of the playthrough.
        var toggle = play.Find("Buttons/Hoe")!;
        play.Expect(!FarmingInputManager.GetVirtualButton(FarmingInputButton.Hoe) && !toggle.Require<Toggle>().IsOn);
        await play.Click(toggle);
        await play.Until(() => FarmingInputManager.GetVirtualButton(FarmingInputButton.Hoe), 1f);
        await play.Click(toggle);
        await play.Until(() => !FarmingInputManager.GetVirtualButton(FarmingInputButton.Hoe), 1f);

        play.Step("A cutscene hides the toggle, and it comes back half a second after");
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await play.Until(() => CutsceneManager.IsPlayingCutscene);
        play.Expect(!toggle.ActiveSelf, "no toggle in a cutscene");
        await play.Until(() => !CutsceneManager.IsPlayingCutscene, 30f);
        // From the end of the cutscene to the toggle's return half a second has to pass, to the
        // nearest tenth.
        var ended = Time.Now;
        await play.Until(() => toggle.ActiveSelf, 2f);
        play.ExpectEqual(0.5f, MathF.Round(Time.Now - ended, 1));

        play.Step("Only a left click on the backdrop sends a pop-up away");
        await play.Until(() => Farmer.HasControl);
        await play.Press(Key.Escape);
        var pause = await play.UntilFound<FarmingPauseScreen>();
        await play.Seconds(0.6f);
        // A place near the window's corner, outside the menu, so the click meets the backdrop
        // only.
        var corner = new Vector2(40f, 40f);
        await play.ClickAt(corner, MouseButton.Right);
        await play.Seconds(0.5f);
        play.Expect(pause.IsAlive, "a right click leaves the pause menu");
        await play.ClickAt(corner);
        await play.Until(() => !pause.IsAlive, 2f);
    }

    [Playthrough("hud-loading", Scene = Farmer.Farm)]
    public static async Task ShortLoadsNeverAddUpToTheBadge(Player play)
    {
        await Farmer.Arrive(play);
        var badge = Stage.Find<FarmingLoadingIndicator>()!;
        await play.Until(() => !badge.IsVisible);
        // The three short loads come to 0.9 s together and must not show the badge; the single one
        // of 0.6 s must. Each load therefore starts counting from zero.
        foreach (var seconds in (float[])[0.3f, 0.3f, 0.3f, 0.6f])
        {
            EventDispatcher.StartLoadingScene(ScenesManager.Scenes.QVM_EXPERIENCE);
            // Within gives back whether the badge came in time, and only the load longer than 0.4
            // s may say yes.
            play.ExpectEqual(seconds > 0.4f, await play.Within(seconds, () => badge.IsVisible));
            EventDispatcher.EndLoadingScene(ScenesManager.Scenes.QVM_EXPERIENCE);
            await play.Frames(2);
        }
        play.Expect(!badge.IsVisible);
    }

    [Playthrough("hud-free-coins", Scene = Farmer.Farm, Developer = true)]
    public static async Task TheFreeCoinsWaitForAVideo(Player play)
    {
        await Farmer.Arrive(play);
        // Watches for five seconds, since an offer that came late would be missed by a single
        // look.
        play.Expect(!await play.Within(5f, () => play.Find("Hud/FreeCoins") is not null), "no adverts, no offer");
        // The game starts anew with the setting in place, and the second half of the playthrough
        // goes on in AVideoPaysFiftyCoins.
        await play.RestartWith("developer.json", """{ "simulatedAds": true }""", AVideoPaysFiftyCoins);
    }

    private static async Task AVideoPaysFiftyCoins(Player play)
    {
        // Set here since this runs in the restarted game and goes on to enter the farm.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        float? requested = null;
        // Keeps the time of the first request in the log. Entries that do not match yield null,
        // which leaves the field open for the next one.
        EngineLog.Logged += entry =>
            requested ??= entry.Text.Contains("Requesting Reward Based Video") ? Time.UnscaledNow : null;
        var ads = await play.UntilFound<AdsManager>();
        await play.Until(ads.HasRewardedAdLoaded);
        // The simulated video is ready three seconds after it is asked for. Without a logged
        // request there is no time to subtract, and this line fails.
        play.ExpectEqual(3f, MathF.Round(Time.UnscaledNow - requested!.Value, 1));
        await Farmer.Arrive(play);
        var coins = Farmer.Coins;
        var button = await play.UntilFound("Hud/FreeCoins");
        await play.Seconds(0.5f);
        play.Shot("offer");

        await play.Click(button);
        var pressed = Time.UnscaledNow;
        await play.Until(() => Farmer.Coins != coins, 3f);
        // From the click to the coins, with the video in between, to the nearest tenth of a
        // second.
        play.ExpectEqual(1.7f, MathF.Round(Time.UnscaledNow - pressed, 1));
        play.ExpectEqual(coins + 50, Farmer.Coins);
        // The offer has to withdraw once it is used, and the hero must be free to move again.
        await play.Until(() => play.Find("Hud/FreeCoins") is null, 2f);
        play.Expect(Farmer.HasControl);
    }

    [Playthrough("hud-logo", Scene = Farmer.Farm)]
    public static async Task TheLogoFloatsByOnceThePlayerHasGotGoing(Player play)
    {
        await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(36, 11, 6, 1));
        var logo = FarmingTitleScreen.Create()!;
        await play.Seconds(11f);
        // Eleven seconds without an action must not bring the logo up; it waits for the player and
        // not for the clock.
        play.ExpectEqual(0f, logo.Require<CanvasGroup>().Alpha);
        await play.Click("Buttons/Hoe");
        // Six cells are worked with the hoe in turn, 1.5 s apart, which is the activity the logo
        // waits for.
        for (var x = 36; x < 42; x++)
        {
            await play.ClickWorld(Farmer.Cell(x, 11).WorldPosition);
            await play.Seconds(1.5f);
        }
        await play.Until(() => logo.Require<CanvasGroup>().Alpha == 1f);
        await play.Seconds(1.5f);
        play.Shot("logo");
        // Nothing is pressed to dismiss it: the logo has to leave by itself and give the hero
        // back.
        await play.Until(() => !logo.IsAlive && Farmer.HasControl);
    }
}

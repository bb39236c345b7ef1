/*
 * Plays the farm's lessons as a player meets them and checks the words, hints, cameras and input
 * modes that result. A playthrough arrives, prepares the ground, gives input and waits for a text
 * or state before it checks, so the order of presses and waits matters, as does the device used
 * last, because hints follow it. Popup, Strip, CameraState and ShowsHoeSwitch read the live stage
 * at each use. Rebinding and KeyNamesInSpanish restart the game and continue in TheKeyIsKept and
 * TheKeysAreNamedInSpanish.
 */
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Crops.Collectables;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.Cutscenes.Signals;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hero.States.Body;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Farming.Hud.Scores;
using Tillwick.Farming.Hud.Widgets;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.ToolTutorials;
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Steering;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>What teaches the game after the intro: tool tutorials, pop-ups, the first shop visit and the hints.</summary>
internal static class GuidancePlaythroughs
{
    /// <summary>
    /// Looked up anew at each use and null while no pop-up is on the stage, so a wait can poll it
    /// for both coming and going. Keep a reference of your own where one particular pop-up is
    /// meant.
    /// </summary>
    private static FarmingUITutorialPopup? Popup => Stage.Find<FarmingUITutorialPopup>();

    [Playthrough("guidance-tools", Scene = Farmer.Farm)]
    public static async Task ToolTutorials(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(36, 7, 7, 5));
        await farmer.StandAt(39, 9);
        await play.UntilText("at the top");
        play.Expect(!play.Sees("Pause") && !play.Sees("Fly"), "the mouse gets no hint strip");
        // Tab opens the to-do list and Q leaves it again. The hoe's hint is awaited only after
        // that, with a longer limit, since one lesson follows another.
        await play.Press(Key.Tab);
        await play.Seconds(1f);
        await play.Press(Key.Q);

        await play.UntilText("take out your hoe", 12f);
        await play.Seconds(0.5f);
        play.Shot("hoe");
        // On keys the hoe is out only for as long as its key is down, and a press alone shows it for a blink.
        var asked = Stage.Find<ActionHintPopup>()!.Transform.Find("Bubble")!.Find("Message")!.SceneObject;
        var words = asked.Require<Label>().Text;
        play.Expect(words.StartsWith("Hold ", StringComparison.Ordinal), $"the hint asks for the key held: {words}");
        play.Expect(!Newcomer.Mission("mis_tool_sickle").IsActive, "the next tutorial waits");
        // The hint follows the hoe and not a single press: with the key down the words move on to
        // digging, and letting go brings the first words back. The key then has to stay down
        // through the strike with Space, or the hoe would be put away before it lands.
        play.Down(Key.E);
        await play.UntilText("to dig it");
        play.Up(Key.E);
        await play.UntilText("take out your hoe");
        play.Down(Key.E);
        await play.Seconds(0.5f);
        await play.Press(Key.Space);
        // The count is compared for equality, so a further post of this sound before the wait has
        // seen the second would leave it waiting. E is released only afterwards, to keep the hoe
        // out until the step has counted.
        await play.Until(static () => Audio.PostCount("sfx_qvm_tutorial_step") == 2);
        play.Up(Key.E);
        await play.Seconds(0.4f);
        play.Shot("well-done");

        play.Step("a lesson learnt and taken up again, as a loaded farm takes up a listed one, asks for nothing");
        var hoe = (FarmingToolTutorialMission)Newcomer.Mission("mis_tool_hoe");
        var hints = ActionHintTutorialManager.GetInstance()!;
        // The mission must be complete before it is taken down and activated again, because the
        // case played here is a finished lesson that is taken up a second time.
        await play.Until(() => hoe.IsComplete(), 5f);
        MissionManager.GetInstance()!.DeactivateMission(hoe);
        MissionManager.GetInstance()!.ActivateMission(hoe);
        // The count is checked first because an empty list of hints would make the second half
        // true without proving anything.
        play.Expect(hoe.LessonHints.Count > 0 && !hoe.LessonHints.Any(hints.IsShowingHint), "its hints stay gone");
        MissionManager.GetInstance()!.DeactivateMission(hoe);

        play.Step("the next hint's words come in only once the praise has faded out");
        var bubble = Stage.Find<ActionHintPopup>()!.Transform.Find("Bubble")!;
        var message = bubble.Find("Message")!.SceneObject.Require<Label>();
        // The praise's own text is kept so that any change from it marks the arrival of the next
        // hint, whatever that hint says.
        var praised = message.Text;
        await play.Until(() => message.Text != praised);
        // Coming in, the panel is turned and shrunk: only an empty one, or one barely there, may show so.
        var seen = CanvasGroup.Combine(bubble).Alpha;
        play.Expect(seen < 0.25f, $"the new words come in at {seen:F2} of full sight, under the praise");
        await play.UntilText("weed");

        play.Step("the panel gives way to the hero");
        var panel = Stage.Find<ActionHintPopup>()!;
        var sensor = play.Find("BottomPlace")!.Require<SensorUIOverlapsPlayer>();
        // NaN means that the moment has not been seen yet, and each handler writes its time only
        // while its value is still NaN, so the first overlap and the first move are kept. If
        // either never happens, the difference stays NaN, which lies in no range, and the check
        // below fails.
        var (overlapAt, movedAt) = (float.NaN, float.NaN);
        void Overlap(bool overlaps) => overlapAt = overlaps && float.IsNaN(overlapAt) ? Time.UnscaledNow : overlapAt;
        void Watch() =>
            movedAt = float.IsNaN(movedAt) && panel.Transform.Parent!.Name == "TopPlace" ? Time.UnscaledNow : movedAt;
        sensor.OnOverlapChanged += Overlap;
        MissionManager.OnFrame += Watch;
        // Standing at y 1 brings the hero down under the panel at the foot of the screen. Both
        // handlers are hooked before he goes and unhooked once he is there, so the times cover
        // this walk alone.
        await farmer.StandAt(39, 1);
        sensor.OnOverlapChanged -= Overlap;
        MissionManager.OnFrame -= Watch;
        play.ExpectEqual("TopPlace", panel.Transform.Parent!.Name);
        // The panel must neither jump at once nor dawdle: an overlap at 10.00 s and a move at
        // 10.22 s give 0.22 and pass, while a move at 10.05 s or 10.40 s fails.
        play.Expect(
            movedAt - overlapAt is > 0.18f and < 0.3f,
            $"the panel moves {movedAt - overlapAt:F2} s after the hero comes under it"
        );
        play.Shot("panel-on-top");
    }

    /// <summary>
    /// With the hoe out a click digs a sprout up, so the watering lesson first asks for the hoe to be put away, and
    /// asks for it again whenever it comes out.
    /// </summary>
    [Playthrough("guidance-watering", Scene = Farmer.Farm)]
    public static async Task WateringWantsTheHoeAway(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("tool_watercan_1");
        Farmer.Clear(new RectInt(36, 7, 7, 5));
        // The lesson needs a thirsty sprout, so the weather is fixed before the crop is placed,
        // and NeedsWatering confirms the start before anything else is tried.
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);
        await farmer.StandAt(39, 9);
        var sprout = Farmer.Place<FarmingWorldCrop>("worldcrop_corn", 41, 9);
        play.Expect(sprout.NeedsWatering());
        // The hoe comes out before the two earlier lessons are completed by force, so that the
        // watering lesson begins with the hoe already in hand and has to open with the request to
        // put it away.
        await play.Click("Buttons/Hoe");
        Newcomer.Mission("mis_tool_todo_list").ForceComplete();
        Newcomer.Mission("mis_tool_hoe").ForceComplete();

        await play.UntilText("put it away", 12f);
        play.Expect(!play.Sees("thirsty"), "one hint at a time");
        play.Shot("hoe-away");
        await play.Click("Buttons/Hoe");
        await play.UntilText("thirsty");
        play.Expect(!play.Sees("put it away"));
        await play.Click("Buttons/Hoe");
        await play.UntilText("put it away");
        await play.Click("Buttons/Hoe");
        await play.UntilText("thirsty");

        // The hoe has just been put away by the last click, so working the cell now waters it.
        // With the hoe still out, the same work would dig the sprout up, which is why both its
        // life and its wetness are checked afterwards.
        await farmer.Work(41, 9);
        await play.Until(static () => Newcomer.Mission("mis_tool_watering_can").IsClaimed);
        play.Expect(sprout.IsAlive && sprout.IsWet, "the sprout is watered, not dug up");
        await play.UntilNoText("thirsty");
    }

    [Playthrough("guidance-popups", Scene = Farmer.Farm)]
    public static async Task Popups(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(34, 6, 11, 7));
        await farmer.StandAt(39, 9);
        // The cells that the harvests use, x 35 to 42 and y 7 to 11, lie inside the ground cleared
        // above, which spans x 34 to 44 and y 6 to 12. Keep new ones within it.
        await Harvest("corn", 37, 11);
        await play.UntilText("Corn combo");
        await play.Seconds(0.6f);
        // The game stands still behind the lesson, but a combo tag that was coming in has come all the way.
        play.Expect(
            Stage
                .FindAll<FarmingUIComboElement>()
                .Where(static tag => tag.SceneObject.IsActive)
                .All(static tag => !tag.Require<Animator>().CurrentState().Is("Arrive"))
        );
        // The harvest was made with a click, so the mouse is the device in use and the page must
        // show its button.
        await ExpectPickKey(play, "Mouse", "glyphs.svg#mouse_left");
        await ExpectPickHint(play, Popup!, shown: true);
        ExpectBigBeadOnTop(play, 0);
        // The whole page turns it; its onward button shows so. The arrow beside the words never rests.
        var onward = play.Find("Onward")!.Transform.Find("Label")!.SceneObject;
        await Screens.MenuPlaythroughs.ExpectAnAnswerToThePointer(play, onward, "a page's way onward", clicks: true);
        await play.Seconds(0.6f);
        play.ExpectEqual(1, Popup!.CurrentIndex);
        ExpectBigBeadOnTop(play, 1);
        play.Shot("second-bead");
        await ExpectPickHint(play, Popup!, shown: false);
        // The second page is the last, so turning it closes the pop-up, and the wait is for its
        // removal from the stage.
        await play.Press(Key.D);
        await play.Until(static () => Popup is null);

        play.Step("a second combo comes too soon, but fever does not wait");
        await Harvest("carrot", 41, 11);
        await play.Seconds(2f);
        play.Expect(
            !FarmingTutorialPopupManager.HasShown(TutoPopupType.COMBO_CARROT)
                && Popup?.TutoPopupType != TutoPopupType.COMBO_CARROT
        );
        // The harvest may already have brought up another pop-up, which the check above allows as
        // long as it is not the carrot lesson. Fever is started by cheat only when nothing is
        // showing, and either way the fever lesson must be the one that appears.
        if (Popup is null)
            FarmingCheatManager.StartFeverMode();
        await play.UntilText("Fever time!");
        await play.Press(Key.Q);
        await play.Until(static () => Popup is null);

        play.Step("a cutscene sends a waiting pop-up away unseen");
        await play.Seconds(21f);
        FarmingTutorialPopupManager.GetInstance()!.ShowPopup(TutoPopupType.BIG_CROP_PICK);
        await play.Seconds(0.6f);
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await play.Until(static () => Farmer.HasControl);
        // Sent away by a cutscene, the lesson does not count as shown. The loop below depends on
        // that, for it picks up the types not shown yet and has a branch of its own for this one.
        play.Expect(!FarmingTutorialPopupManager.HasShown(TutoPopupType.BIG_CROP_PICK));

        // Skip(1) leaves out the lowest value of the enum. The filter is evaluated as the loop
        // advances, so a type that gets shown while another is being paged through is passed over
        // when its turn comes.
        foreach (
            var type in Enum.GetValues<TutoPopupType>()
                .Skip(1)
                .Where(static type => !FarmingTutorialPopupManager.HasShown(type))
        )
        {
            FarmingUIManager.CreateTutorialPopup(type);
            // Each page is shot once the panel, or its swipe, has come to rest.
            await play.Until(static () => Popup is { IsShown: true });
            await play.Seconds(1f);
            // One pass handles one page, and the second's wait lets the swipe finish before the
            // next look. The loop ends when the pop-up is closing or gone, so the number of pages
            // need not be known.
            for (; Popup is { IsClosing: false } popup; await play.Seconds(1f))
            {
                play.Shot($"{type}-{popup.CurrentIndex}");
                if (type == TutoPopupType.COMBO_HIT_DAMAGEABLE)
                {
                    await ExpectPickKey(play, "Key", "glyphs.svg#key_space");
                    // From here the pad turns the pages, so the next lesson shows its button.
                    await play.Press(GamepadButton.South);
                }
                else if (type == TutoPopupType.BIG_CROP_PICK)
                {
                    // The pick key is on the second page: it waits unseen, and springs up as its page arrives.
                    await ExpectPickHint(play, popup, shown: popup.CurrentIndex == 1);
                    if (popup.CurrentIndex == 1)
                    {
                        // The first page was turned with the pad's South button, so the glyph must
                        // have followed to the pad by the time that this page arrives.
                        await ExpectPickKey(play, "Pad", "glyphs.svg#pad_buttonSouth");
                        await play.Seconds(1.5f);
                        play.Shot("pick-by-pad");
                    }
                    await play.Press(GamepadButton.South);
                }
                else
                    await play.Press(Key.Enter);
            }

            // The old pop-up has to be gone before the next is created, or Popup could still find
            // the closing one and the wait for IsShown would look at the wrong lesson.
            await play.Until(static () => Popup is null);
        }

        play.Expect(FarmingTutorialPopupManager.GetInstance()!.AreAllTutorialsComplete());

        play.Step("the corn combo explains itself only once");
        // The corn lesson was shown at the start of this run, so the same kind of harvest, on
        // fresh cells, must now pass without a pop-up. The two seconds give one time to appear
        // before its absence is taken as proof.
        await Harvest("corn", 35, 7);
        await play.Seconds(2f);
        play.Expect(Popup is null, "no second pop-up for the corn combo");

        static async Task ExpectPickHint(Player play, FarmingUITutorialPopup popup, bool shown)
        {
            // The hint exists even while its page is out of view, so finding it says nothing about
            // whether it shows. The checks below follow the chain instead: the trigger sees its
            // page, the animator is told, and the scale ends at 1 or 0.
            await play.Until(() => popup.GetInChildren<FarmingUIContextAwareTap>() is not null);
            var hint = popup.GetInChildren<FarmingUIContextAwareTap>()!;
            // The pages are laid out once the pop-up has shown itself, and are looked at on the frame after.
            await play.Frames(2);
            play.ExpectEqual(shown, hint.Require<RectOverlapTrigger>().IsOverlapping, "the pick key's page is in view");
            play.ExpectEqual(shown, hint.Require<Animator>().GetBool(Animator.Hash("IsVisible")), "the pick key shows");
            // The scale is rounded to two places, so 0.997 at the tail of the animation still
            // counts as full size, while 0.98 does not.
            play.ExpectEqual(shown ? 1f : 0f, MathF.Round(hint.Transform.LocalScale.X, 2), "the pick key's size");
            // This holds whether or not the hint is in view: an unseen one on a later page is
            // still expected to be the newest.
            play.Expect(FarmingUIContextAwareTap.GetTopMostTapHint() == hint, "the pick key is the newest tap hint");
        }

        // The beads overlap, and the page in view has the big one, which lies over both of its neighbours.
        static void ExpectBigBeadOnTop(Player play, int page)
        {
            var beads = play.Find("Sheet/Dots")!.Transform.Children.ToArray();
            play.Expect(beads.Length > 1, "a pop-up of several pages strings a bead for each");
            // The bead of the page in view must sort at 2 and the others at 1. Sorting matters
            // only where beads touch, so the overlap is proved separately below.
            for (var i = 0; i < beads.Length; i++)
                play.ExpectEqual(i == page ? 2 : 1, beads[i].SceneObject.Require<Canvas>().SortingOrder, $"bead {i}");
            var big = ((UIRect)beads[page].Find("Mark")!).ScreenRect;
            // Neighbours are the beads one index away: page 0 has only bead 1, while page 1 of
            // three has beads 0 and 2. The big bead is measured by its Mark, and the neighbour by
            // its whole rectangle.
            foreach (var neighbour in beads.Where((_, i) => Math.Abs(i - page) == 1))
                play.Expect(big.Overlaps(((UIRect)neighbour).ScreenRect), "the big bead lies over its neighbour");
        }

        // The pick action has no pointer binding, so a pointer player sees the mouse button instead of a key.
        static async Task ExpectPickKey(Player play, string shown, string glyph)
        {
            var keys = (await play.UntilFound("PickKey")).Transform;
            // Exactly the named variant may be active. A variant that is missing reads as null,
            // which equals neither true nor false, so it fails as well instead of passing for a
            // hidden one.
            foreach (var variant in (string[])["Mouse", "Key", "Pad"])
                play.ExpectEqual(variant == shown, keys.Find(variant)?.SceneObject.ActiveSelf, variant);
            // The mouse's image sits on the variant itself, while the key's and the pad's sit on a
            // child named Icon. A missing or disabled image is reported as "nothing", which no
            // expected glyph matches.
            var icon = keys.Find(shown == "Mouse" ? shown : $"{shown}/Icon")?.SceneObject.Get<Image>();
            play.ExpectEqual(glyph, icon is { Enabled: true } ? icon.Sprite?.Name : "nothing");
        }

        // Plants two ripe crops side by side, so that a click on the first sets off a combo: for
        // (37, 11) they stand at x 37 and 38. The half second lets them settle before the click.
        async Task Harvest(string kind, int x, int y)
        {
            Farmer.PlantRipe(kind, x, y);
            Farmer.PlantRipe(kind, x + 1, y);
            await play.Seconds(0.5f);
            await play.ClickWorld(Farmer.Cell(x, y).WorldPosition);
        }
    }

    /// <summary>A giant crop will not come out by hand: the hero tugs, falls over, and a lesson says what will.</summary>
    [Playthrough("guidance-big-crop", Scene = Farmer.Farm)]
    public static async Task TuggingAtAGiant(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Clear(new RectInt(36, 7, 7, 5));
        await farmer.StandAt(39, 9);
        // Four ripe plants fill the square from (40, 9) to (41, 10), and the wait that follows is
        // for the giant that they grow together into. The square lies inside the cleared ground,
        // and its near corner is right beside the hero at (39, 9).
        foreach (var cell in new RectInt(40, 9, 2, 2))
            Farmer.PlantRipe("corn", cell.X, cell.Y);
        var giant = await play.UntilFound<BigCrop>();

        await play.ClickWorld(Farmer.Cell(40, 9).WorldPosition);
        await play.Until(static () => Popup is { IsShown: true });
        play.ExpectEqual(TutoPopupType.BIG_CROP_PICK, Popup!.TutoPopupType);
        play.Expect(play.Sees("far too heavy"), "the first page says the hero cannot pull it");
        await play.Press(Key.D);
        await play.UntilText("let their combos knock it loose");
        await play.Seconds(1f);
        play.Shot("lesson");
        // The hit points must still be at their full value: a tug does no damage, so the lesson's
        // advice about combos is the only progress on offer.
        play.ExpectEqual(BigCrop.BIG_CROP_HP, giant.ComboHitPoints);
        await play.Press(Key.Enter);
        await play.Until(static () => Popup is null);
        await play.Until(static () => Farmer.HasControl);
        play.Expect(giant.IsAlive, "the giant still stands");
    }

    [Playthrough("guidance-seed-shop", Scene = Farmer.Farm)]
    public static async Task SeedShop(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var newcomer = new Newcomer(play, new ButtonHands(play, usesGamepad: false));
        // Counts how often the shop's introduction is played. The handler stays hooked to the end
        // of the run, because the last step uses the same count to show that another night brings
        // no second introduction.
        var plays = 0;
        CutsceneManager.OnCutscenePlayed += id => plays += id == FarmingCutsceneID.QVM_SEED_SHOP_INTRO ? 1 : 0;
        await farmer.Sleep();
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Farmer.Cell(37, 21).WorldPosition);
        // Looks for the introduction for up to a second at a time and clears whatever screen
        // stands in the way between looks. Enter accepts most screens, but FarmingDudidShopScreen
        // is left with Escape, so that nothing is bought there on the way to the third morning.
        while (
            !await play.Within(
                1f,
                static () =>
                    CutsceneManager.IsPlayingCutscene
                    && CutsceneManager.CurrentCutsceneID == FarmingCutsceneID.QVM_SEED_SHOP_INTRO
            )
        )
        {
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Stage.Find<FarmingDudidShopScreen>() is null ? Key.Enter : Key.Escape);
        }

        play.Step("the lines of the third morning are left to close by themselves");
        play.ExpectEqual((3, 1), (FarmingBehaviour.Season.CurrentDayNumber, plays));
        var director = Stage.Find<SeedShopIntroCutscene>()!.Require<TimelineDirector>();
        // Each line holds the timeline at the end of its clip until the line closes.
        var heldAt = new List<double>();
        // Leaves one line to close by itself while the callback samples the timeline. More than 60
        // samples are required so that the spread means something, and it must stay below 0.02 s,
        // which shows that the timeline stood still. The last sample is kept in heldAt for the
        // comparison near the end.
        async Task<float> HoldALine()
        {
            var times = new List<double>();
            var wait = await newcomer.LeaveALine(() => times.Add(director.Time));
            play.Expect(
                times.Count > 60 && times.Max() - times.Min() < 0.02,
                $"the timeline stands from {times.Min():0.00} s to {times.Max():0.00} s while a line is open"
            );
            heldAt.Add(times[^1]);
            play.Expect(
                newcomer.StayedToBeRead(wait),
                $"a line of {newcomer.LastLineLength} letters stays {wait:0.00} s"
            );
            return wait;
        }
        var waits = new List<float> { await HoldALine() };

        play.Step("the pause menu halts the cutscene and lets it go on");
        await play.Seconds(0.3f);
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingSimplePauseScreen>();
        // The time is taken once the pause screen is up, so the 1.5 s that follow would show any
        // creeping. State and time are both checked, as a paused state alone would not prove that
        // the time stood.
        var halted = director.Time;
        await play.Seconds(1.5f);
        play.Shot("paused");
        play.Expect(
            director.State == DirectorState.Paused && Math.Abs(director.Time - halted) < 0.02,
            $"the cutscene stands at {halted:0.00} s, not {director.Time:0.00} s"
        );
        await play.Press(Key.Escape);
        await play.Until(static () => Stage.Find<FarmingSimplePauseScreen>() is null);
        await play.Seconds(0.5f);
        // Half a second has passed since the pause screen went, and 0.4 s of progress is asked for
        // to leave room for a slow frame: halted at 2.00 s, the timeline must be past 2.40 s.
        play.Expect(
            director.Time > halted + 0.4,
            $"the cutscene goes on from {halted:0.00} s to {director.Time:0.00} s"
        );

        waits.Add(await HoldALine());
        waits.Add(await HoldALine());

        play.Step("the timeline circles while any screen of the shop is open");
        var shopping = new List<double>();
        // Samples the timeline on frames when a screen is open, leaving out the pause screen. It
        // is hooked only once the shop's list has appeared, so the dialogue before it adds
        // nothing.
        void WhileShopping()
        {
            if (UIManagerBase.HasAnyScreen && Stage.Find<FarmingSimplePauseScreen>() is null)
                shopping.Add(director.Time);
        }
        await play.UntilFound<FarmingShopListScreen>();
        MissionManager.OnFrame += WhileShopping;
        await play.Seconds(1.5f);
        play.Shot("free-seeds");
        play.Expect(
            FarmingBehaviour.CameraControls.CurrentState is CameraShopState,
            $"the shop is seen by the shop camera, not {FarmingBehaviour.CameraControls.CurrentState?.GetType().Name}"
        );
        // The shop's buttons carry their own keys, and the cutscene's strip would lie over its corner.
        play.ExpectEqual("", Strip);
        var shop = Stage.Find<FarmingShopListScreen>()!;
        var hand = Stage.Find<TutorialPointerShopFTUEBehaviour>()!;
        // Rows whose displayed item is no InventoryItem, or is null, are dropped by OfType, so the
        // count below covers real wares only.
        InventoryItem[] wares =
        [
            .. shop.GetAllInChildren<FarmingStandardShopItem>()
                .Select(static row => row.GetDisplayedItem())
                .OfType<InventoryItem>(),
        ];
        var inStock = wares.Where(item => FarmingShopUtility.IsItemStockAvailable(shop, item)).ToArray();
        play.Expect(wares.Length > 4, $"the shop lists {wares.Length} wares");
        // The hand is judged by the middle of its arrow, which must fall inside the button of the
        // row that it targets. The search includes inactive objects, so a button that is switched
        // off is still found and measured.
        var finger = hand.Transform.Find("Arrow")!.Require<UIRect>().ScreenRect.Center;
        var button = ((Component)hand.TargetItem!).GetInChildren<Button>(includeInactive: true)!.UIRect.ScreenRect;
        play.Expect(button.Contains(finger), $"the hand's finger, at {finger}, is on the Buy button, at {button}");
        // The names are sorted before they are joined, so the order of the shop's rows does not
        // matter, only which wares are in stock.
        play.ExpectEqual("seed_pea seed_potato", string.Join(' ', inStock.Select(static item => item.Name).Order()));
        // Sums the present stock of the wares that were in stock at the start. The set is fixed
        // but the amounts are read anew, so the sum falls as presents are taken and can tell that
        // one was.
        int Presents() => inStock.Sum(item => FarmingShopUtility.GetAvailableItemStock(shop, item));
        var presents = Presents();
        play.Expect(
            inStock.All(item => FarmingShopUtility.GetItemPrice(shop, item).GetValue("coin") == 0),
            "the presents are free, and all else is sold out"
        );

        play.Step("a tab that hides the presents has the hand point back to the tab of all wares");
        await play.ClickText("Special");
        // The hand has one target at a time: a tab when its ware is hidden, a row when it can be
        // seen. Each wait therefore checks that one has come and the other has gone.
        await play.Until(() => hand.TargetTab is not null && hand.TargetItem is null, 3f);
        play.Shot("hidden-presents");
        await play.Click(hand.TargetTab!);
        await play.Until(() => hand.TargetTab is null && hand.TargetItem is not null, 3f);

        play.Step("with nothing selected, as after a click on nothing, an arrow key takes up the list again");
        EventSystem.Current!.Select(null);
        await play.Press(Key.DownArrow);
        play.Expect(
            EventSystem.Current.Selected?.GetInParents<FarmingShopListScreen>() == shop,
            "a row of the shop is selected again"
        );

        play.Step("from the foot of the list, the way to the hand's row goes back up");
        var rows = shop.GetAllInChildren<FarmingStandardShopItem>().Where(static row => row.IsRunning).ToArray();
        EventSystem.Current.Select(rows[^1].SceneObject);
        // Starts from the last running row and goes on until the stock falls. The tries are
        // limited by the length of the list, with one to spare: six rows allow seven calls, and an
        // eighth pass fails instead of circling for ever.
        for (var tries = 0; Presents() == presents; tries++)
        {
            play.Expect(tries <= rows.Length, "a present is taken from the foot of the list");
            await farmer.TakeAPresent();
        }
        // One present went in the loop above, so the count is brought in line and the next loop
        // deals with those that are left.
        presents--;

        var coins = Farmer.Coins;
        for (var taken = 0; taken < presents; taken++)
        {
            // Leaving is tried before each remaining present, because the refusal has to hold
            // until the last is taken and not just the first time.
            await play.Press(Key.Q);
            play.Expect(!shop.IsClosing, "the shop stays open until the presents are taken");
            play.Expect(play.Sees("First take the free seeds the hand points at!"), "and says why");
            if (taken == 0)
                play.Shot("waits");
            // The target is read again on each pass, as the hand moves on to another row once a
            // ware is used up.
            var row = (Component)hand.TargetItem!;
            await play.Click(row);
            await play.Seconds(0.4f);
            play.Expect(play.Sees("Free!"), "a present's price says that it is free");
            await play.Press(Key.Enter);
            await play.Seconds(0.8f);
            // The hand goes away with the last present, and after that there is no target to read,
            // so the loop must stop here.
            if (!hand.IsAlive)
                break;
        }

        play.ExpectEqual(coins, Farmer.Coins);
        play.Expect(!play.Sees("First take the free seeds the hand points at!"), "the note goes with the presents");
        play.Shot("usual-prices");
        await play.Press(Key.Q);
        await play.Until(static () => !UIManagerBase.HasAnyScreen);
        MissionManager.OnFrame -= WhileShopping;
        // More than 200 samples show that the time was really watched. The range lies between the
        // third held line, at 5.2 s, and the fourth, at 7.3 s, so the timeline turned in its own
        // stretch and neither ran ahead nor fell back into a line.
        play.Expect(
            shopping.Count > 200 && shopping.All(static time => time is > 5.69 and < 6.25),
            $"the timeline stays between {shopping.Min():0.00} s and {shopping.Max():0.00} s while shopping"
        );
        // The result is ignored on purpose: this only gives the camera up to a second to change,
        // and the check below fails with words of its own if it has not.
        await play.Within(1f, static () => FarmingBehaviour.CameraControls.CurrentState is not CameraShopState);
        play.Expect(
            FarmingBehaviour.CameraControls.CurrentState is not CameraShopState,
            "the shop camera goes with the shop's screen"
        );
        waits.Add(await HoldALine());
        // Three lines were held before the shop and one after it. Rounding to a tenth lets the
        // exact frame differ, but a line moved to another place in the timeline, or one held
        // twice, changes the text.
        play.ExpectEqual("1.4 4.5 5.2 7.3", string.Join(' ', heldAt.Select(static time => $"{time:0.0}")));
        await newcomer.ReadUntil(static () => Farmer.HasControl);
        play.Shot("after");

        play.Step("the seed shop is introduced once");
        await play.Seconds(5f);
        await farmer.Sleep();
        // One more night brings day 4, and the count of introductions must still be 1.
        play.ExpectEqual((4, 1), (FarmingBehaviour.Season.CurrentDayNumber, plays));
    }

    /// <summary>The hint strip's slots that are shown, each as its action's name and its glyph.</summary>
    private static string Strip =>
        string.Join(
            " | ",
            Farmer.ShownHints.Select(static item =>
            {
                var key = item.Transform.Find("Glyph/Key")!.Require<Label>();
                var glyph = item.Transform.Find("Glyph")!.Require<Image>().Sprite;
                var name = item.Transform.Find("Name")!.Require<Label>().Text;
                // A slot with a lettered cap reads as its name and the letter in brackets, and one
                // with a picture as its name and the sprite, such as "Cancel glyphs.svg#key_q".
                // With no slot shown the whole text is empty, which is what the checks for a
                // hidden strip compare with.
                return key.Enabled ? $"{name} [{key.Text}]" : $"{name} {glyph?.Name}";
            })
        );

    /// <summary>
    /// The stars that a combo's crops send to the fever bar wait by the crops until the combo ends, and a crop just
    /// under the foot hint put them over its words and its count: the hint lies over them.
    /// </summary>
    [Playthrough("guidance-hint-over-sparkles", Scene = Farmer.Farm)]
    public static async Task TheHintLiesOverTheFeverStars(Player play)
    {
        await Farmer.Arrive(play);
        await play.UntilText("list");
        await play.Seconds(1f);
        var bubble = play.Find("ActionHint/Bubble")!;
        var fever = Stage.Find<FarmingFeverUI>()!;
        var star = fever.SparkleDropper.DropInUI(Farmer.Hero.Transform.Position2D, FarmingBehaviour.UIManager.Canvas);
        // The star would otherwise fly off to the fever bar. With its movement off it can be laid
        // on the middle of the hint and stays there for the picture.
        star.Require<ItemToUIMovement>().Enabled = false;
        star.Transform.Position = bubble.Transform.Position;
        await play.Frames(2);
        using var withStar = Graphics.Capture();
        // No frame passes between the two captures, so the hidden star is the one thing that
        // differs between them, and a changed pixel can only come from it.
        star.SetActive(false);
        using var without = Graphics.Capture();
        var centre = play.ScreenPoint(bubble);
        var changed = 0;
        // Compares the 24 by 24 pixels around the middle of the hint, 576 in all. The star was put
        // on that very point, so if it lay over the hint some of them would change.
        for (var y = (int)centre.Y - 12; y < (int)centre.Y + 12; y++)
        {
            for (var x = (int)centre.X - 12; x < (int)centre.X + 12; x++)
                changed += withStar.GetPixel(x, y) == without.GetPixel(x, y) ? 0 : 1;
        }
        play.ExpectEqual(0, changed);
    }

    /// <summary>The coin hunt's portals open, and toss their coins, clear of the foot hint, where it is and where it may go.</summary>
    [Playthrough("guidance-coins-clear-of-the-hint", Scene = Farmer.Farm)]
    public static async Task TheCoinHuntKeepsClearOfTheHint(Player play)
    {
        await Farmer.Arrive(play);
        await play.UntilText("list");
        await play.Seconds(1f);
        var portals = DudidPortals.GetInstance()!;
        // Both places are measured, not just the one that the panel is in now, because the panel
        // may move from one to the other while the coins are out.
        var places = new[] { play.Find("TopPlace")!, play.Find("BottomPlace")! }
            .Select(static place => ((UIRect)place.Transform).ScreenRect)
            .ToArray();
        // One good pick would prove little where the cell can differ from call to call, so sixty
        // are made, with the coin tossed to the right on even picks and to the left on odd ones.
        for (var pick = 0; pick < 60; pick++)
        {
            play.Expect(portals.GetValidCellForPortalSpawn(out var portal), "a portal finds room");
            // When no landing is found, the portal's own position stands in for the coin, and the
            // loop below then just checks the same point twice.
            var coin = FarmingDudidPortal.GetValidCoinPosition(
                portal,
                pick % 2 == 0 ? Vector2.UnitX : -Vector2.UnitX,
                5,
                FarmingBehaviour.CameraControls.Camera,
                out var landing
            )
                ? landing
                : portal;
            foreach (var point in new[] { portal, coin })
            {
                var onScreen = play.ScreenPoint(point);
                play.Expect(
                    !places.Any(place => place.Contains(onScreen)),
                    $"{point} at {onScreen} lies clear of the hint's places {string.Join(", ", places)}"
                );
            }
        }
    }

    [Playthrough("guidance-hint-strip", Scene = Farmer.Farm)]
    public static async Task HintStrip(Player play)
    {
        await Yard.Enter(play);
        play.ExpectEqual("", Strip);

        play.Step("carrying a seed by the keyboard");
        // The hero must face up before the seed is set down, since it is put into the cell above
        // him and Space acts on the cell that he faces.
        await play.Face(Key.W);
        Yard.Seed(Yard.X, Yard.Y + 1);
        await play.Frames(3);
        await play.Press(Key.Space);
        await play.Until(static () => Farmer.Hero.HasPickup && Farmer.HasControl);
        await play.Seconds(0.5f);
        play.Shot("carrying");
        play.ExpectEqual("Cancel glyphs.svg#key_q | Put down glyphs.svg#key_space", Strip);

        play.Step("and by a gamepad");
        await play.Press(Key.Q);
        await play.Until(static () => !Farmer.Hero.HasPickup && Farmer.HasControl);
        // The list is copied because destroying a seed can change the collection that is being
        // walked. Clearing the old seed leaves the new one as the only thing to lift.
        foreach (var hopper in FarmingSeedCreatureManager.SeedCreatures.ToArray())
            hopper.Destroy();
        Yard.Seed(Yard.X, Yard.Y + 1);
        await play.Frames(3);
        play.PlugGamepad();
        // The press does two things: it lifts the seed, and it makes the pad the device in use,
        // which is what turns the strip's glyphs from keys to buttons.
        await play.Press(GamepadButton.South);
        await play.Until(static () => Farmer.Hero.HasPickup && Farmer.HasControl);
        await play.Seconds(0.5f);
        play.Shot("carrying-gamepad");
        play.ExpectEqual("Cancel glyphs.svg#pad_buttonEast | Put down glyphs.svg#pad_buttonSouth", Strip);

        play.Step("a screen that names no buttons of its own hides the hero's");
        await play.Press(GamepadButton.Start);
        await play.UntilFound<FarmingPauseScreen>();
        await play.Seconds(0.5f);
        play.Shot("paused-carrying");
        play.ExpectEqual("", Strip);
        await play.Press(GamepadButton.East);
        await play.Until(static () => Farmer.HasControl);
        await play.Seconds(0.5f);
        // The same two hints as before the pause must return, which shows that the screen only hid
        // them and that the hero still carries the seed.
        play.ExpectEqual("Cancel glyphs.svg#pad_buttonEast | Put down glyphs.svg#pad_buttonSouth", Strip);
        await play.Press(GamepadButton.East);
        await play.Until(static () => !Farmer.Hero.HasPickup && Farmer.HasControl);

        play.Step("a screen's hints over a cutscene's");
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_EXIT_SIGN);
        await play.Until(static () => CutsceneManager.IsPlayingCutscene);
        await play.Seconds(0.5f);
        play.ExpectEqual("Pause glyphs.svg#pad_start", Strip);
        FarmingUIManager.CreateTutorialPopup(TutoPopupType.BIG_CROP_PICK);
        await play.UntilText("Next");
        await play.Seconds(1.5f);
        play.Shot("screen-over-cutscene");
        play.ExpectEqual("Close glyphs.svg#pad_buttonEast | Next glyphs.svg#pad_buttonSouth", Strip);
        await play.Press(GamepadButton.East);
        await play.Until(static () => Popup is null);
        await play.Seconds(0.5f);
        // The cutscene may have ended while the pop-up was up. If it has, the strip is not judged;
        // if it still plays, its own Pause hint must be back.
        play.Expect(!CutsceneManager.IsPlayingCutscene || Strip == "Pause glyphs.svg#pad_start", Strip);
        await play.Until(static () => Farmer.HasControl, 40f);

        play.Step(
            "a line names the button that reads on, an offer the one that chooses and the bill the one that pays, not the hero's moves"
        );
        FarmingDialoguePrompt.Create(
            new DialogueData
            {
                DialogueMessage = "QVM_SIGN_FOREST",
                Speaker = Assets.Find<DialogueSpeaker>("speaker_signpost"),
            }
        );
        await play.Seconds(1f);
        play.ExpectEqual("Next glyphs.svg#pad_buttonSouth", Strip);
        // One press may only complete or turn a line, so up to four are made, with a look before
        // each at whether the prompt is still there.
        for (var tries = 0; tries < 4 && Stage.Find<FarmingDialoguePrompt>() is not null; tries++)
        {
            await play.Press(GamepadButton.South);
            await play.Seconds(0.5f);
        }
        await play.Until(static () => Farmer.HasControl);
        FarmingBuyLotPrompt.Create(FarmingLotManager.GetLot("lot_meadow"));
        await play.UntilText("buy it");
        await play.Seconds(0.5f);
        play.ExpectEqual("Choose glyphs.svg#pad_buttonSouth", Strip);
        await play.Press(GamepadButton.East);
        await play.Until(static () => Farmer.HasControl);
        FarmingSellScreen.Create(null);
        await play.UntilText("Deal!");
        await play.Seconds(0.5f);
        play.ExpectEqual("Deal! glyphs.svg#pad_buttonSouth", Strip);
        await play.Press(GamepadButton.South);
        await play.Until(static () => Stage.Find<FarmingSellScreen>() is null);
        await play.Until(static () => Farmer.HasControl);

        play.Step("the mouse gets none");
        // Moving and clicking the mouse takes the input over from the pad, and the strip must
        // empty as a result.
        await play.MoveMouse(play.ScreenPoint(Farmer.Cell(41, 9).WorldPosition));
        await play.ClickWorld(Farmer.Cell(41, 9).WorldPosition);
        await play.Seconds(0.6f);
        play.ExpectEqual("", Strip);

        play.Step("a hero who has fainted is offered nothing, though he lies facing a seed");
        await play.UntilAtRest();
        foreach (var hopper in FarmingSeedCreatureManager.SeedCreatures.ToArray())
            hopper.Destroy();
        // The pad has to be back in use for the strip to show at all, and this short push does
        // that as well as turning the hero up towards the next cell.
        await play.Press(GamepadButton.DpadUp);
        await play.UntilAtRest();
        // The cell is read only now, as the click above sent the hero away from where he started.
        // The seed then goes right above wherever he stands.
        var at = Farmer.Hero.CurrentCellCoord;
        Yard.Seed(at.X, at.Y + 1);
        await play.Seconds(0.5f);
        // The hint is shown to be there first, so that the empty strip below is down to the faint
        // and not to a seed out of reach.
        play.ExpectEqual("Pick up glyphs.svg#pad_buttonSouth", Strip);
        Farmer.GameState.ForcePassOut(hitByEnemy: false);
        await play.UntilState<TillwickPassOutState>();
        await play.Seconds(1.5f);
        play.Shot("fainted");
        play.ExpectEqual("", Strip);
    }

    [Playthrough("guidance-controls", Scene = Farmer.Farm)]
    public static async Task Rebinding(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await OpenGuide(play);
        play.Shot("keyboard");
        // E is the hoe's key, as the tool lesson shows, so giving it to the action key takes it
        // from the hoe and leaves a row without a key. That is what makes the guide ask before it
        // closes.
        await Rebind(Key.E);
        play.Shot("unassigned");
        await play.Click("Sheet/Back");
        await play.UntilText("has no key");
        await play.Seconds(0.5f);
        play.Shot("asked");
        // The second option answers the question without leaving the guide. The wait after it
        // shows that no row lacks a key any more, and K can then be given on the same page.
        await play.Click(
            Stage
                .Find<FarmingDialogBox>()!
                .GetAllInChildren<FarmingDialogBoxOption>()
                .ElementAt(1)
                .GetInChildren<Button>()!
        );
        await play.UntilNoText("No key");
        await Rebind(Key.K);

        await play.Press(Key.X);
        await play.Seconds(0.5f);
        play.Shot("gamepad");
        await play.Click("Sheet/Close");
        // The offer concerns the way of playing and not the keys: declining it leaves the mouse in
        // charge, yet K stays bound, which the second half checks after the restart.
        await play.ClickText("No, keep it");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(
            FarmingInputManager.IsMouseMode && !Farmer.Hero.IsUsingDirectInput,
            "keeping the way of playing leaves the farm in mouse mode, with the new keys given"
        );
        await farmer.Sleep();
        await play.Seconds(2f);
        // The run goes on in TheKeyIsKept after the restart, so nothing held in this method's
        // variables carries over; the new binding must come from what the game has stored.
        play.Restart(TheKeyIsKept);

        async Task Rebind(Key key)
        {
            await play.Click("Keys/Action");
            await play.UntilText("Press the new key");
            await play.Press(key);
            await play.Seconds(0.5f);
        }
    }

    [Playthrough("guidance-controls-walk", Scene = Farmer.Farm)]
    public static async Task WalkingOnOtherKeys(Player play)
    {
        await Farmer.Arrive(play);
        await OpenGuide(play);
        await play.Click("Keys/Up");
        await play.UntilText("Press the new key");
        await play.Press(Key.I);
        await play.Seconds(0.5f);
        await play.Click("Keys/Right");
        await play.UntilText("Press the new key");
        await play.Press(Key.Digit7);
        await play.Seconds(0.5f);
        await play.Click("Sheet/Close");
        await play.ClickText("Yes, switch");
        await play.Until(static () => Farmer.HasControl);

        var walk = ControlHintUtility.ProcessRichText("|DIR-Move|", "[{0}]");
        play.ExpectEqual(string.Join(' ', from key in "ias7" select $"<sprite name=\"{key} [Keyboard]\">"), walk);
        await play.Hold(0.5f, Key.Digit7);
        await play.Hold(0.5f, Key.I);
        play.Shot("walked");
    }

    /// <summary>
    /// Keys chosen by the keys alone show at once on the strip's hint for leaving the guide: the new cancel key, and,
    /// once that key is given to another action, the second key that still goes back. Enter chosen for cancelling then
    /// only goes back: it no longer also presses what is chosen.
    /// </summary>
    [Playthrough("guidance-controls-back-key", Scene = Farmer.Farm)]
    public static async Task TheBackHintFollowsTheKeys(Player play)
    {
        await Farmer.Arrive(play);
        await OpenGuide(play);
        play.ExpectEqual("glyphs.svg#key_q", BackGlyph());
        await play.Press(Key.RightArrow);
        // One step down reaches the cancel key's row, which is given K, and the strip shows K
        // straight away.
        await Rebind(Key.DownArrow);
        play.ExpectEqual("glyphs.svg#key_k", BackGlyph());
        // One step up returns to the action key's row. Giving it K as well takes the key from
        // cancelling, so the hint falls back to the second key that still goes back, Backspace.
        await Rebind(Key.UpArrow);
        play.ExpectEqual("glyphs.svg#key_backspace", BackGlyph());
        play.Shot("back-key");

        // The action key is K now, and so is the menus' key for choosing; Enter chooses too.
        await Rebind(Key.DownArrow, Key.K, Key.Enter);
        play.ExpectEqual("glyphs.svg#key_enter", BackGlyph());
        // Enter is now both a key for choosing and the cancel key. The focus is still on a row, so
        // if choosing won, the guide would ask for a key, and that text is what the check looks
        // for.
        await play.Press(Key.Enter);
        await play.Seconds(0.5f);
        play.Expect(!play.Sees("Press the new key"), "Enter goes back without asking for a key");
        play.Shot("enter-goes-back");

        // The defaults fit the first two calls, made while Space still chooses. Once K has become
        // the action key it must be passed in, because Space no longer opens the row.
        async Task Rebind(Key move, Key choose = Key.Space, Key chosen = Key.K)
        {
            await play.Press(move);
            await play.Press(choose);
            await play.UntilText("Press the new key");
            await play.Press(chosen);
            await play.Seconds(0.5f);
        }

        // Single fails unless exactly one slot matches, so a doubled or missing hint does not slip
        // by. Slots below half sight are skipped as fading or hidden, and the name is compared in
        // the language in use.
        string? BackGlyph() =>
            play.Find("ControlHints")!
                .GetAllInChildren<FarmingControlHintItem>()
                .Single(item =>
                    item.Require<CanvasGroup>().Alpha > 0.5f
                    && item.Transform.Find("Name")!.Require<Label>().Text == "QVM_GUIDE_BACK".Localized()
                )
                .Transform.Find("Glyph")!
                .Require<Image>()
                .Sprite?.Name;
    }

    /// <summary>
    /// The language is set by a restart, so the checks themselves are in the method that is passed
    /// along.
    /// </summary>
    [Playthrough("guidance-controls-es", Scene = Farmer.Farm)]
    public static Task KeyNamesInSpanish(Player play) => Farmer.RestartInSpanish(play, TheKeysAreNamedInSpanish);

    private static async Task TheKeysAreNamedInSpanish(Player play)
    {
        await Farmer.Arrive(play);
        await play.Press(Key.Escape);
        await play.Seconds(0.6f);
        await play.ClickText("Controles");
        await play.UntilText("Arrastra el suelo");
        // The guide opens on the mouse's page here, and X turns it to the keys' page, whose caps
        // are read below.
        await play.Press(Key.X);
        await play.UntilText("Ir arriba");
        await play.Seconds(0.6f);
        play.Shot("keyboard");
        string Cap(string key) => play.Find($"Keys/{key}")!.Transform.Find("Row/Cap/Key")!.Require<Label>().Text;
        play.ExpectEqual(("Espacio", "Mayús izq.", "C"), (Cap("Action"), Cap("Fly"), Cap("Inspect")));
    }

    /// <summary>
    /// Mouse mode turned back on in the settings, after the keys were chosen as the way of playing, gives the mouse the
    /// whole farm again, as choosing it in the guide does: clicks walk the hero, the camera is the pointer's and the hoe
    /// has its switch.
    /// </summary>
    [Playthrough("guidance-mouse-mode-back", Scene = Farmer.Farm)]
    public static async Task MouseModeBackFromTheSettings(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("tool_hoe_1");
        await play.Click("Buttons/Pause");
        await play.ClickText("Controls");
        await play.UntilText("Drag the ground");
        await play.Click("KeyboardTab");
        await play.UntilText("Walk up");
        await play.Click("Sheet/Close");
        play.Step("a look at the keys' page is no choice of them");
        await play.Seconds(0.4f);
        play.Expect(!play.Sees("Yes, switch"), "closing after a look asks nothing");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(FarmingInputManager.IsMouseMode, "a look leaves mouse mode on");

        play.Step("a key given on the keys' page offers them");
        await play.Click("Buttons/Pause");
        await play.ClickText("Controls");
        await play.UntilText("Drag the ground");
        await play.Click("KeyboardTab");
        await play.Click("Keys/Inspect");
        await play.UntilText("Press the new key");
        await play.Press(Key.L);
        await play.Seconds(0.5f);
        await play.Click("Sheet/Close");
        await play.ClickText("Yes, switch");
        await play.Until(static () => Farmer.HasControl);
        // The three go together: mouse mode off, the hero under direct input, and the hoe's switch
        // gone, since on keys the hoe is held out by its own key.
        play.Expect(!FarmingInputManager.IsMouseMode && Farmer.Hero.IsUsingDirectInput && !ShowsHoeSwitch);
        // The click that chose the keys leaves them in use, so hints name keys and not the switch that has gone.
        play.ExpectEqual(FarmingInputDeviceType.Keyboard, FarmingInputManager.InputDevice);
        await play.UntilText("Press", 3f);
        play.Expect(!play.Sees("Click"), "no hint asks for a click");
        await play.Seconds(0.6f);
        play.Shot("keys-chosen");

        play.Step("mouse mode back on in the settings");
        await play.Click("Buttons/Pause");
        await play.ClickText("Settings");
        await play.Click("Switches/Mouse");
        await play.Click("Sheet/Close");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(FarmingInputManager.IsMouseMode && !Farmer.Hero.IsUsingDirectInput, "the hero follows clicks");
        play.Expect(CameraState is CameraPointerState, $"the camera is the pointer's, not {CameraState}");
        await play.Until(static () => ShowsHoeSwitch, 3f, "the hoe's switch is back for the pointer");
        // The switch lasts for this run; the way of playing that the guide stored, with the keys in it, stays.
        play.ExpectEqual(FarmingControlScheme.DirectHybrid, FarmingInputManager.ControlScheme);

        // Clears x 36 to 42 and y 9 to 11, so that nothing bars the row. The hero starts at (37,
        // 10) and the click lands at (41, 10), four cells on, which he can reach only if clicks
        // steer him again.
        Farmer.Clear(new RectInt(Yard.X - 3, Yard.Y - 1, 7, 3));
        await farmer.StandAt(Yard.X - 2, Yard.Y);
        await play.ClickWorld(Farmer.Cell(Yard.X + 2, Yard.Y).WorldPosition);
        await play.Until(static () => Farmer.Hero.CurrentCell == Farmer.Cell(Yard.X + 2, Yard.Y), 6f, "a click walks");
        play.Shot("walked");
    }

    private static CameraState? CameraState => GameplayCameraControls.GetInstance()!.CurrentState;

    /// <summary>
    /// A switch that is on the stage but turned off does not count, so this tells what the player
    /// can see and not what exists.
    /// </summary>
    private static bool ShowsHoeSwitch =>
        Stage.FindAll<HoeToggleActivator>().Any(static hoe => hoe.SceneObject.IsActive);

    private static async Task TheKeyIsKept(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        Farmer.Give("tool_whistle_1");
        Farmer.Give("tool_hoe_1");
        // Reads the first binding of the menus' submit action, so this shows two things: K
        // outlived the restart, and the key given to the hero's action serves the menus as well.
        play.ExpectEqual("<Keyboard>/k", FarmingInputManager.FindInputAction("UI/Submit")!.Bindings[0].EffectivePath);
        await OpenGuide(play);
        // The hero has the whistle by now, so its button is missing because the guide was opened
        // by key and not for want of the tool.
        play.Expect(play.Find("WhistleButton") is null, "the whistle's button is for the pointer");
        await play.Click("Sheet/Close");
        await play.Seconds(0.4f);
        play.Expect(!play.Sees("Yes, switch"), "a guide merely opened by key asks nothing on leaving");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(FarmingInputManager.IsMouseMode, "nor leaves mouse mode");

        play.Step("a key given offers the keys' way of playing");
        await OpenGuide(play);
        await play.Click("Keys/Inspect");
        await play.UntilText("Press the new key");
        await play.Press(Key.L);
        await play.Seconds(0.5f);
        await play.Click("Sheet/Close");
        await play.ClickText("Yes, switch");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(!FarmingInputManager.IsMouseMode && Farmer.Hero.IsUsingDirectInput);
        play.Expect(CameraState is CameraFollowPlayerState, $"the camera follows the hero, not {CameraState}");
        play.Expect(!ShowsHoeSwitch, "the hoe's switch is for the pointer");

        play.Step("the new key lifts a seed, and the strip shows it");
        Farmer.Clear(new RectInt(Yard.X - 3, Yard.Y - 3, 7, 7));
        await farmer.StandAt(Yard.X, Yard.Y);
        // Turning up comes before the seed is set down in the cell above, so that K finds it in
        // front of the hero.
        await play.Face(Key.W);
        play.Expect(play.Find("WhistleButton") is null, "the whistle's button goes with the pointer");
        Yard.Seed(Yard.X, Yard.Y + 1);
        await play.Frames(3);
        await play.Press(Key.K);
        await play.Until(static () => Farmer.Hero.HasPickup && Farmer.HasControl);
        await play.Seconds(0.5f);
        play.Shot("lifted-by-k");
        play.ExpectEqual("Cancel glyphs.svg#key_q | Put down glyphs.svg#key_k", Strip);
        await play.Press(Key.Q);
        await play.Until(static () => Farmer.HasControl);

        play.Step("the mouse alone again");
        await play.Press(Key.Escape);
        await play.Seconds(0.6f);
        await play.Press(Key.S);
        // The menu's choice is made with K here, where OpenGuide uses Enter, which shows the new
        // key at work in a menu too.
        await play.Press(Key.K);
        await play.UntilText("Walk up");
        play.Expect(!play.Sees("Drag the ground"), "a guide opened by key opens on the keys' page");
        await play.Seconds(0.6f);
        await play.Click("MouseTab");
        await play.Click("Sheet/Close");
        await play.Seconds(0.4f);
        play.Expect(!play.Sees("Yes, switch"), "a look at the mouse's page asks nothing");
        await play.Until(static () => Farmer.HasControl);
        play.Expect(!FarmingInputManager.IsMouseMode, "and leaves the keys in use");
        // The mouse's page has no key to give, so the mouse comes back by the settings' switch.
        await play.Click("Buttons/Pause");
        await play.ClickText("Settings");
        await play.Click("Switches/Mouse");
        await play.Click("Sheet/Close");
        await play.Until(static () => Farmer.HasControl);
        // Mode, camera and hoe switch are checked together, as each could lag behind when the mode
        // is changed from the settings instead of the guide.
        play.Expect(FarmingInputManager.IsMouseMode && !Farmer.Hero.IsUsingDirectInput);
        play.Expect(CameraState is CameraPointerState, $"the camera is the pointer's, not {CameraState}");
        play.Expect(ShowsHoeSwitch, "the hoe's switch is back for the pointer");

        FarmingControlSelectionScreen.Create(null);
        await play.Seconds(0.8f);
        play.Shot("selection");
        await play.Click("Choices/Mouse");
        await play.Until(static () => Farmer.HasControl);
        // A click on the ground puts the mouse in use, and only then is the whistle's button
        // awaited. It was absent both times it was looked for after key presses.
        await play.ClickWorld(Farmer.Hero.Transform.Position2D + Vector2.UnitX);
        await play.Seconds(1f);
        await play.MoveMouse(play.ScreenPoint(await play.UntilFound("WhistleButton")));
        // The button is held and not clicked, because the state is awaited while it is down; it is
        // let go only after the picture is taken.
        play.Down(MouseButton.Left);
        await play.Until(static () => Farmer.Hero.CurrentState == Farmer.Hero.WhistleState);
        play.Shot("whistling");
        play.Up(MouseButton.Left);

        var notice = ControllerDisconnect.Create();
        await play.Seconds(0.8f);
        play.Shot("unplugged");
        await play.Press(Key.Enter);
        await play.Until(() => !notice.IsAlive);
    }

    private static async Task OpenGuide(Player play)
    {
        // Expects a farm with no screen open. Escape brings up the pause menu, S moves to the
        // entry for the controls and Enter opens it, so a change in the order of that menu's
        // entries would break every caller.
        await play.Press(Key.Escape);
        await play.Seconds(0.6f);
        await play.Press(Key.S);
        await play.Press(Key.Enter);
        // Opened by key, the guide opens on the keys' page, whatever the way of playing.
        await play.UntilText("Walk up");
        play.Expect(!play.Sees("Drag the ground"), "the guide opens on the page of the keys in hand");
        await play.Seconds(0.6f);
    }
}

/*
 * Runs two playthroughs, one through the farm's screens and one through the boss fight, each as
 * the continuation of a restart in Spanish. Both alternate between acting with the gamepad and
 * looking: Shown, Back and Talked wait for a screen to settle or close, and Looked makes the
 * checks they share on the device, text keys and key pictures. The steps depend on their order, as
 * the menu selection, coins, buildings and day carry over from one to the next. Top decides which
 * screen counts as the open one.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Cheats;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Playthroughs.Farming.Story;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Sweeps;

/// <summary>
/// The farm's screens reached, walked through and closed with nothing but a gamepad, in Spanish: each shows the
/// gamepad's buttons while the gamepad is in use, and no key or mouse button.
/// </summary>
public static class GamepadSweep
{
    private const string Name = "sweep-screens-gamepad-es";

    /// <summary>
    /// Usable only once a boss fight is set up, and only while that fight is the octopus one.
    /// </summary>
    private static AlienOctopusBossFight Boss => (AlienOctopusBossFight)FarmingBossFightManager.CurrentBossFight!;

    [Playthrough(Name, Scene = Farm)]
    public static Task InSpanish(Player play) => RestartInSpanish(play, WithAGamepad);

    [Playthrough("sweep-boss-gamepad-es", Scene = Farm, Developer = true)]
    public static Task TheBossInSpanish(Player play) => RestartInSpanish(play, TheBossWithAGamepad);

    private static async Task WithAGamepad(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        Stage.Find<SeedShopCutsceneTrigger>()?.SceneObject.SetActive(false);
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        // Using the stick is what makes the gamepad the device in use; Looked expects that device
        // at every look from here on.
        await play.HoldStick(0.4f, new Vector2(0f, -1f));
        play.ExpectEqual(FarmingInputDeviceType.Gamepad, FarmingInputManager.InputDevice);
        await Looked(play, "farm");

        play.Step("A lesson, read to its end");
        // Forgets which lessons were shown, so that the one created next is not held back as
        // already seen.
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown.Clear();
        FarmingUIManager.CreateTutorialPopup(TutoPopupType.COMBO_CORN);
        var lesson = await play.UntilFound<FarmingUITutorialPopup>();
        await play.Seconds(3f);
        await Looked(play, "lesson");
        // Looks before it presses, so a lesson that has closed gets no further press, which would
        // act on the farm instead. Up to six presses are allowed.
        for (var presses = 0; !await play.Within(1f, () => !lesson.IsAlive && HasControl); presses++)
        {
            play.Expect(presses < 6, "the lesson ends");
            await play.Press(GamepadButton.South);
        }

        play.Step("The pause menu and what it leads to");
        await play.Press(GamepadButton.Start);
        await Shown(play, "screen_pause");
        // Choose counts from where the selection stands, and the pause menu is expected to keep it
        // on return. Counted from the entry selected at opening, the settings are at 2, the guide
        // at 2 - 1 = 1, the wiki at 0 and the dialog box at 3. Changing or reordering one of these
        // visits shifts those after it.
        await Choose(play, 2);
        await Shown(play, "screen_settings");
        await Back(play, "screen_pause");
        await Choose(play, -1);
        await Shown(play, "screen_controls_guide");
        await Back(play, "screen_pause");
        await Choose(play, -1);
        await Shown(play, "screen_wiki_categories");
        await Choose(play, 0);
        await Shown(play, "screen_wiki_list");
        await Back(play, "screen_wiki_categories");
        await Back(play, "screen_pause");
        await Choose(play, 3);
        await Shown(play, "screen_dialog_box");
        // Confirms the answer selected at opening, which leads back to the pause menu. The boss
        // playthrough moves right first and so reaches the title.
        await play.Press(GamepadButton.South);
        await Shown(play, "screen_pause");
        await Back(play, null);

        play.Step("The to-do list, a letter and a lot for sale");
        await hands.OpenToDoList();
        await Shown(play, "screen_todo_list");
        await Back(play, null);
        FarmingMailManager.CreateMail(new FarmingMailData("Carta", "¡Ya salen las judías!", "Pip"));
        await farmer.StandAt(41, 15);
        await hands.Work(Cell(41, 16));
        await Shown(play, "screen_mailbox");
        await Back(play, null);
        await farmer.StandAt(26, 16);
        await hands.Work(Cell(23, 16));
        await Shown(play, "screen_buy_lot");
        // One step down reaches the refusal; the check below makes sure that the lot was not
        // bought after all.
        await Choose(play, 1);
        await Closed(play);
        play.Expect(!FarmingLotManager.IsLotAcquired("lot_meadow"), "a refused lot stays unbought");

        play.Step("A boss's note, read and put away");
        Place<FarmingBossNote>("boss_stickynote", 40, 10);
        await farmer.StandAt(40, 12);
        await hands.Work(Cell(40, 10));
        await Shown(play, "screen_sticky_note_boss");
        await Back(play, null);

        play.Step("A shop, walked through and left");
        var chef = (FarmingRoamingCharacter)World.FarmingCharacterManager.FindCharacter("npc_chef")!;
        await farmer.StandAt(chef.CellCoord.X + 3, 16);
        // Reads the cell again after the walk, since a roaming character may have moved meanwhile.
        await hands.Work(Cell(chef.CellCoord.X, chef.CellCoord.Y));
        await Talked(play);
        await Shown(play, "screen_shop_food_truck");
        for (var i = 0; i < 3; i++)
            await play.Press(GamepadButton.DpadDown);
        await Looked(play, "shop-down");
        await Back(play, null);

        play.Step("Hazel's first visit: the free seeds taken and the shop left");
        var hazel = (FarmingRoamingCharacter)World.FarmingCharacterManager.FindCharacter("npc_seedkeeper")!;
        await farmer.StandAt(hazel.CellCoord.X + 3, 16);
        await hands.Work(World.GetCell(hazel.CellCoord)!);
        await Talked(play);
        await Shown(play, "screen_shop_seed_shop");
        // Each turn asks PadRoutes for one press, until the shop has left its first-visit state or
        // twenty presses are spent.
        for (var presses = 0; Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true }; presses++)
        {
            play.Expect(presses < 20, "the free seeds can be taken with the gamepad");
            await play.Press(PadRoutes.TowardsThePresent(play));
            await play.Seconds(0.3f);
        }
        await Looked(play, "seed-shop-presents-taken");
        await Back(play, null);

        play.Step("Moss takes an order for a building");
        // Comes before the orders, so that a lack of coins does not stop them.
        FarmingCurrencyManager.AddCurrency("coin", 6000);
        await farmer.StandAt(20, 16);
        await hands.Work(Cell(18, 18));
        // Waits for the answer YES as well as for the screen, so that the look and the presses
        // after it find the question ready.
        await Shown(play, "screen_question", () => play.Sees("YES".Localized()));
        // Confirms whatever is asked until the building stands. HasControl is needed too, as the
        // building may count as constructed while its scene still runs.
        await ReadOn(
            play,
            () => FarmingWorldBuildingStateData.IsBuildingConstructed("building_homeSupply") && HasControl
        );
        // The second building is bought by a direct call, without a talk. Both orders come before
        // the night, and the doors are used the morning after.
        play.Expect(FarmingWorldBuildingStateData.TryPurchaseBuilding("building_townGazette"));

        play.Step("Bed, the bill, the night market and one of its cards");
        // Noted before going to bed, because SeeNightThrough recognises the morning by a day
        // greater than this one.
        var today = Day;
        await farmer.StandAt(38, 20);
        await hands.Work(Cell(37, 21));
        await Shown(play, "screen_question", () => play.Sees("YES".Localized()));
        await play.Press(GamepadButton.South);
        await Shown(play, "screen_bill");
        await play.Press(GamepadButton.South);
        await Shown(play, "screen_night_shop");
        await play.Press(GamepadButton.DpadRight);
        await play.Press(GamepadButton.South);
        await Shown(play, "screen_night_card");
        await Back(play, "screen_night_shop");
        await SeeNightThrough(play, today);
        await Looked(play, "morning");

        play.Step("The town's new shop and list, walked into and left");
        await GoInside(play, farmer, 18);
        await hands.Work(FolkCell("npc_supplier"));
        await Talked(play);
        await Shown(play, "screen_shop_home_supply");
        await play.Press(GamepadButton.DpadDown);
        await play.Press(GamepadButton.RightShoulder);
        await Looked(play, "screen_shop_home_supply-next-tab");
        await Back(play, null);
        await LeaveBuilding(play, hands);
        await GoInside(play, farmer, 8);
        await hands.Work(FolkCell("npc_missionvendor"));
        await Talked(play);
        await Shown(play, "screen_mission_list");
        await Back(play, null);
        await LeaveBuilding(play, hands);
    }

    private static FarmingWorldCell FolkCell(string name) =>
        World.GetCell(((FarmingRoamingCharacter)World.FarmingCharacterManager.FindCharacter(name)!).CellCoord)!;

    /// <summary>Walks in by the door with the stick, as a player does.</summary>
    private static async Task GoInside(Player play, Farmer farmer, int doorX)
    {
        await farmer.StandAt(doorX, 16);
        // Column 70 parts the farm from the interiors: the loop ends at 70 or beyond, and the one
        // in LeaveBuilding at 70 or below. The loop's last clause lets a frame pass each turn,
        // without which the hero would never move.
        for (var until = Time.UnscaledNow + 10f; Hero.CurrentCellCoord.X < 70; await play.Frames())
        {
            play.Expect(Time.UnscaledNow < until, "the hero goes in by the door");
            // The stick is centred while the hero does not answer and pushed again once control
            // returns.
            play.SetStick(HasControl ? new Vector2(0f, 1f) : Vector2.Zero);
        }
        // The stick keeps its last setting, so it has to be let go here or the hero would walk on.
        play.SetStick(Vector2.Zero);
        await play.Until(() => HasControl, 10f, "the hero is inside");
        // Off the doormat, which takes the hero out only once stepped onto again.
        await play.HoldStick(0.5f, new Vector2(0f, 1f));
        await play.Seconds(0.5f);
    }

    private static async Task LeaveBuilding(Player play, ButtonHands hands)
    {
        // Several portals may exist; the one nearest to the hero is taken as this building's door,
        // so call this only while inside.
        var door = Stage
            .FindAll<FarmingPortal>()
            .MinBy(portal => Vector2.Distance(portal.Transform.Position2D, Hero.Transform.Position2D))!;
        // Stops one unit above the door, so that pushing straight down afterwards leads through
        // it.
        await hands.WalkTo(door.Transform.Position2D + new Vector2(0f, 1f));
        for (var until = Time.UnscaledNow + 10f; Hero.CurrentCellCoord.X > 70; await play.Frames())
        {
            play.Expect(Time.UnscaledNow < until, "the hero goes out by the door");
            play.SetStick(HasControl ? new Vector2(0f, -1f) : Vector2.Zero);
        }
        play.SetStick(Vector2.Zero);
        await play.Until(() => HasControl, 10f, "the hero is outside");
    }

    private static async Task TheBossWithAGamepad(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        var hands = new ButtonHands(play, usesGamepad: true);
        play.PlugGamepad();
        // The day is set before the night, and the frames after them give the fight time to be set
        // up. The activator and Boss are read next, and both are taken to be there.
        FarmingCheatManager.ForceBossFightDay();
        FarmingCheatManager.ForceNight();
        await play.Frames(5);
        var activator = FarmingBossFightManager.GetActivatorEntity()!;
        await farmer.StandAt(Boss.HeadSpawnCoord.X - 2, Boss.HeadSpawnCoord.Y);
        // The first use of the gamepad in this playthrough, without which the look that follows
        // would still find another device.
        await play.HoldStick(0.2f, new Vector2(1f, 0f));
        await Looked(play, "activator");

        play.Step("The fight is called, fought and won");
        await hands.Work(World.GetCell(World.WorldToCellCoord(activator.Position2D))!);
        await ReadOn(play, () => FarmingBehaviour.BossFightManager.CurrentPhase == BossFightPhase.Fight && HasControl);
        await play.Seconds(1f);
        await Looked(play, "fight");
        FarmingCheatManager.KillOctoBoss();
        // Keeps confirming until the reward is on top, with 60 seconds in place of the usual 30
        // for the boss's end.
        await ReadOn(play, () => TopName() == "screen_boss_reward", 60f);
        await Shown(play, "screen_boss_reward");
        // No screen may be left on top, so this confirms the reward itself and whatever follows
        // it.
        await ReadOn(play, () => TopName() is null && HasControl, 60f);
        await play.Seconds(1f);
        await Looked(play, "won");

        play.Step("The morning after");
        // Read after the fight, so that the last line can expect exactly one more day.
        var today = Day;
        await farmer.StandAt(38, 20);
        await hands.Work(Cell(37, 21));
        await SeeNightThrough(play, today);
        await play.Seconds(1f);
        await Looked(play, "morning-after");

        play.Step("To the title and back");
        await play.Press(GamepadButton.Start);
        await Shown(play, "screen_pause");
        await Choose(play, 3);
        await Shown(play, "screen_dialog_box");
        await play.Press(GamepadButton.DpadRight);
        await play.Press(GamepadButton.South);
        var title = await play.UntilFound<FarmingSplashScreen>(20f);
        await play.Seconds(1.5f);
        // Every scene starts on the pointer, until the player's first press names the device in use.
        play.ExpectEqual(FarmingInputDeviceType.Pointer, FarmingInputManager.InputDevice);
        await play.Press(GamepadButton.South);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.5f);
        await Looked(play, "slots");
        // Takes the slot that is selected when the screen opens.
        await play.Press(GamepadButton.South);
        await play.UntilFound<TillwickCharacterController>(20f);
        await play.Until(() => HasControl, 20f, "the farm is the player's again");
        await play.Seconds(1f);
        // The farm is a new scene and starts on the pointer again, so the stick is nudged before
        // Looked asks for the gamepad.
        await play.HoldStick(0.1f, new Vector2(0f, -1f));
        await Looked(play, "back");
        // Compared after the trip to the title, so it also shows that the loaded farm is on the
        // day the night led to.
        play.ExpectEqual(today + 1, Day);
    }

    /// <summary>Takes the question, the letters and the bill, and leaves the night market without buying.</summary>
    private static async Task SeeNightThrough(Player play, int from)
    {
        // One press for each second in which the morning has not come, up to forty. The day alone
        // is not enough, as it may change before the hero can move.
        for (var presses = 0; !await play.Within(1f, () => Day > from && HasControl); presses++)
        {
            play.Expect(presses < 40, "the night ends");
            // In the market the confirm button could buy a card, so the back button is used there.
            // With no screen open the name is null and the confirm button is pressed.
            var isMarket = TopName() is "screen_night_shop" or "screen_night_card";
            await play.Press(isMarket ? GamepadButton.East : GamepadButton.South);
        }
    }

    /// <summary>Reads every line and takes every offer with the gamepad's confirm button until the moment comes.</summary>
    private static async Task ReadOn(Player play, Func<bool> until, float patience = 30f)
    {
        // The wait of up to a second in the condition sets the pace, and the moment is tested
        // before each press. The deadline is in unscaled time, so it passes even while the game's
        // time stands still.
        for (var end = Time.UnscaledNow + patience; !await play.Within(1f, until); )
        {
            play.Expect(Time.UnscaledNow < end, "the moment comes");
            // On the open farm the confirm button would make the hero act, so without a screen or
            // cutscene this only waits.
            if (UIManagerBase.HasAnyScreen || CutsceneManager.IsPlayingCutscene)
                await play.Press(GamepadButton.South);
        }
    }

    /// <summary>Moves the selection down (or up) that many times from where it stands, and presses it.</summary>
    private static async Task Choose(Player play, int downs)
    {
        // The sign gives the direction: 2 is two presses down, -1 one press up, and 0 confirms
        // what is already selected.
        for (var i = 0; i < Math.Abs(downs); i++)
            await play.Press(downs > 0 ? GamepadButton.DpadDown : GamepadButton.DpadUp);
        await play.Press(GamepadButton.South);
    }

    /// <summary>Waits for the screen to be the top one, written out and ready, and looks at it.</summary>
    private static async Task Shown(Player play, string name, Func<bool>? ready = null)
    {
        await play.Until(() => TopName() == name, 10f, $"{name} is open, not {TopName()}");
        // Being on top is not yet being ready to read, so the screen gets a moment before the
        // optional condition and the look.
        await play.Seconds(0.8f);
        if (ready is not null)
            await play.Until(ready, 10f, $"{name} is ready");
        await Looked(play, name);
    }

    /// <summary>Leaves the top screen by the gamepad's back button, for the one under it or for the farm.</summary>
    private static async Task Back(Player play, string? under)
    {
        // Kept from before the press, so that the wait follows this very screen and not the one
        // that comes to the top after it. Being destroyed or merely switched off both count as
        // closed.
        var top = Top();
        await play.Press(GamepadButton.East);
        await play.Until(() => !top.IsAlive || !top!.SceneObject.IsActive, 5f, $"{top?.Name} closes");
        if (under is null)
            await Closed(play);
        else
            await Shown(play, under);
    }

    /// <summary>
    /// Instances carry "(Clone)" after their template's name, so "screen_pause(Clone)" is compared
    /// as "screen_pause". Null means that no screen is open.
    /// </summary>
    private static string? TopName() => Top()?.Name.Replace("(Clone)", "");

    /// <summary>
    /// The last living and active screen in FindAll's order counts as the top one, so the result
    /// rests on that order.
    /// </summary>
    private static FarmingScreenBase? Top() =>
        Stage
            .FindAll<FarmingScreenBase>()
            .Where(screen => screen.IsAlive && screen.SceneObject.IsActive)
            .LastOrDefault();

    /// <summary>
    /// Control alone is not enough: time must run as well, or the next walk could start on a farm
    /// that stands still.
    /// </summary>
    private static Task Closed(Player play) =>
        play.Until(() => HasControl && Time.Scale > 0f, 10f, "the hero answers again and time runs");

    private static async Task Talked(Player play)
    {
        // Holds on to this dialogue, so the loop below ends when it is gone, even if a shop has
        // opened in its place. Callers therefore check the next screen themselves.
        var dialogue = await play.UntilFound<FarmingCharacterDialogueScreen>();
        await play.Seconds(1.5f);
        await UntilWrittenOut(play);
        await Looked(play, "dialogue");
        for (var presses = 0; !await play.Within(1f, () => !dialogue.IsAlive); presses++)
        {
            play.Expect(presses < 5, "the dialogue ends");
            await play.Press(GamepadButton.South);
        }
    }

    /// <summary>Shoots the screen and expects the gamepad's buttons on it, in Spanish, and nothing of the keys.</summary>
    private static async Task Looked(Player play, string shot)
    {
        // The guide to the controls shows every device's own, whichever is in use.
        var isGuide = shot == "screen_controls_guide";
        // Text still being written could hide a text key or a button, so the checks wait for all
        // of it.
        await UntilWrittenOut(play);
        play.ExpectEqual(FarmingInputDeviceType.Gamepad, FarmingInputManager.InputDevice);
        play.Expect(!play.Sees("QVM_"), $"{shot} shows no text key");
        var keys = Sight.KeyPictures();
        // The guide is spared this check alone; the device and the text keys are checked there as
        // well.
        play.Expect(
            isGuide || keys.Length == 0,
            $"{shot} shows keys while the gamepad is in use: {string.Join(", ", keys)}"
        );
        play.Shot(shot);
    }
}

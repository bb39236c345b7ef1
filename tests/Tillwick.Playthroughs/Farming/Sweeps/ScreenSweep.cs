/*
 * Drives the interface through two scripted walks, one over the menus, letters and the night, the
 * other over the shops and townsfolk, and repeats each in other languages by handing the same
 * method to a restart. A table ties each screen to the playthrough that reaches it. The first walk
 * checks that table against the interface and the test assembly before it opens anything, and both
 * end by checking that the screens assigned to them did open. Each walk starts a recorder before
 * its first screen, and the later waits read its set. Steps build on the place, screen and time of
 * day the previous ones left, so their order matters.
 */
using System.Reflection;
using Tillwick.Farming.Creatures.Characters;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Flows;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.World.Furniture;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Toolkit.Wording;
using static Tillwick.Playthroughs.Farming.Farmer;

namespace Tillwick.Playthroughs.Farming.Sweeps;

/// <summary>
/// Every screen of the farm's interface is opened the way a player opens it and closed again, and each time the hero
/// answers the player afterwards. The list is the interface's own: a new screen fails the sweep until it has a road
/// here, or is named below as one that only the story or a rare turn of play opens.
/// </summary>
public static class ScreenSweep
{
    /// <summary>
    /// Serves both as the playthrough's name and as the mark in the table below, so ExpectAllOpened
    /// can pick out the screens this walk owes by comparing the two.
    /// </summary>
    private const string Menus = "sweep-screens";
    private const string Town = "sweep-screens-town";

    /// <summary>Where each screen is opened: by one of the sweeps, or by the playthrough named.</summary>
    private static readonly Dictionary<string, string> Roads = new()
    {
        ["screen_pause"] = Menus,
        ["screen_settings"] = Menus,
        ["screen_controls_guide"] = Menus,
        ["screen_wiki_categories"] = Menus,
        ["screen_wiki_list"] = Menus,
        ["screen_dialog_box"] = Menus,
        ["screen_todo_list"] = Menus,
        ["screen_mailbox"] = Menus,
        ["screen_buy_lot"] = Menus,
        ["screen_question"] = Menus,
        ["screen_bill"] = Menus,
        ["screen_night_shop"] = Menus,
        ["screen_night_card"] = Menus,
        // Dudid's welcome, said as the night market opens.
        ["screen_dialogue_under_cards"] = Menus,
        ["screen_dialogue"] = Town,
        ["screen_shop_seed_shop"] = Town,
        ["screen_shop_food_truck"] = Town,
        ["screen_shop_home_supply"] = Town,
        ["screen_simple_pause"] = Town,
        ["screen_mission_list"] = Town,
        ["screen_sticky_note_shop"] = Town,
        // Reached only further on in the game, each by the playthrough named.
        ["screen_shop_time_cave"] = "town-cave",
        ["screen_shop_honesty_stall"] = "town-honesty-stall",
        ["screen_sticky_note_boss"] = Town,
        ["screen_boss_reward"] = "boss-won",
        ["screen_new_power_up"] = "economy-speed-boost",
        ["screen_cosmetics_slots"] = "feedback-cosmetics",
        ["screen_sticky_note"] = "menus-destroyed",
        ["screen_popup_corn"] = "guidance-popups",
        ["screen_popup_carrot"] = "guidance-popups",
        ["screen_popup_eggplant"] = "guidance-popups",
        ["screen_popup_potato"] = "guidance-popups",
        ["screen_popup_radish"] = "guidance-popups",
        ["screen_popup_tomato"] = "guidance-popups",
        ["screen_popup_combo_hit"] = "guidance-popups",
        ["screen_popup_fever"] = "guidance-popups",
        ["screen_popup_big_crop"] = "guidance-popups",
        // Nothing in play opens these: the developer's cheat panel, or content that wants them, does.
        ["screen_controller_disconnect"] = "cheats",
        ["screen_control_selection"] = "cheats",
        ["screen_title_overlay"] = "cheats",
        // A shut cave takes no taps, so its note waits for a way in.
        ["screen_sticky_note_cave"] = "none",
    };

    /// <summary>
    /// Goes from the pause menu through the letters and a lot to the night, which comes last
    /// because going to bed ends the day the earlier steps are played in. The checks of the table
    /// stand here and not in the town's walk, as one run of them covers both.
    /// </summary>
    [Playthrough(Menus, Scene = Farm)]
    public static async Task MenusLettersAndTheNight(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        var screens = UIManagerBase.GetInstance()!.ScreenPrefabs.Select(template => template.Name).ToArray();
        // Template names are the table's keys, so a screen newly added to the interface shows up
        // here by name before a single key is pressed.
        var unrouted = screens.Where(name => !Roads.ContainsKey(name)).ToArray();
        play.Expect(unrouted.Length == 0, $"every screen has a road: {string.Join(", ", unrouted)} have none");
        // Gathers the playthrough names of the whole test assembly by reflection. GetMethods
        // yields public methods, so a playthrough has to be public for a road to name it. Methods
        // without the attribute add one null to the set, which matches no road.
        var playthroughs = typeof(ScreenSweep)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods())
            .Select(method => method.GetCustomAttribute<PlaythroughAttribute>()?.Name)
            .ToHashSet();
        // The words "cheats" and "none" mark screens that no playthrough opens, so they are let
        // through. Any other value, such as "boss-won", has to be the exact name on some
        // playthrough, and renaming that playthrough without its road fails here.
        var unknown = Roads.Values.Where(road => road is not ("cheats" or "none") && !playthroughs.Contains(road));
        play.Expect(!unknown.Any(), $"the roads name playthroughs, not {string.Join(", ", unknown)}");
        // The recorder hears what opens from now on, so it has to start before the first key is
        // pressed.
        var opened = Watch();
        // Letters of the game's own, so the mailbox's labels are read in the chosen language.
        foreach (var layout in (string[])["mail_layout_Mum_01", "mail_layout_NPC_Chef_01"])
            FarmingMailManager.CreateMail(FarmingMailData.FromLayout(layout));

        play.Step("The pause menu and what it leads to");
        await Open(play, Key.Escape, "screen_pause");
        // Two steps down from the row that is selected when the menu opens, then Enter. The count
        // follows the order of the menu's rows, so moving a row means changing the presses here.
        await Open(play, "screen_settings", Key.DownArrow, Key.DownArrow, Key.Enter);
        // Backspace goes back one level, which is why the pause menu is expected underneath.
        // Escape, used at the end of this step, leaves for the farm.
        await Close(play, Key.Backspace, "screen_pause");
        await play.ClickText("QVM_PAUSE_CONTROLS".Localized());
        await Opened(play, "screen_controls_guide");
        await Close(play, Key.Backspace, "screen_pause");
        await play.ClickText("QVM_PAUSE_ENCYCLOPEDIA".Localized());
        await Opened(play, "screen_wiki_categories");
        await play.Click("Shelf/Crops");
        await Opened(play, "screen_wiki_list");
        await Close(play, Key.Backspace, "screen_wiki_categories");
        await Close(play, Key.Backspace, "screen_pause");
        await play.ClickText("QVM_PAUSE_TO_TITLE".Localized());
        await Opened(play, "screen_dialog_box");
        // Refusing keeps the game on the farm, with the pause menu on top again for the last close
        // of this step.
        await play.ClickText("QVM_ASK_QUITGAME_NO".Localized());
        await Opened(play, "screen_pause");
        await Close(play, Key.Escape, null);

        play.Step("The to-do list, the letters and a lot for sale");
        await Open(play, Key.Tab, "screen_todo_list");
        await Close(play, Key.Escape, null);
        await farmer.StandAt(41, 15);
        // The mailbox is clicked from the cell next to it: the hero stands at (41, 15) and the
        // click lands on (41, 16).
        await play.ClickWorld(Cell(41, 16).WorldPosition);
        await Opened(play, "screen_mailbox");
        await play.Click("Buttons/Close");
        await Closed(play);
        await farmer.StandAt(26, 16);
        await play.ClickWorld(Cell(23, 16).WorldPosition);
        await UntilOpened(play, opened, "screen_buy_lot");
        await play.ClickText("QVM_BUY_LOT_NO".Localized());
        await Closed(play);
        // Closing the offer could look the same whether the lot was bought or not, so the land's
        // own record is asked.
        play.Expect(!FarmingLotManager.IsLotAcquired("lot_meadow"), "a refused lot stays unbought");

        play.Step("Going to bed: the question, the bill, the night shop and one of its cards");
        await farmer.StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        // The answers come once the question is written out, and a longer language takes longer to write.
        await UntilOpened(play, opened, "screen_question", ready: () => play.Sees("YES".Localized()));
        await play.ClickText("YES".Localized());
        // Enter is pressed once after each second in which the bill has not come up, which carries
        // the walk past whatever is shown before it. The wait is tested before each press, so no
        // further Enter is sent once the bill is seen on top.
        await UntilOpened(play, opened, "screen_bill", () => play.Press(Key.Enter));
        await UntilOpened(play, opened, "screen_night_shop", () => play.Press(Key.Enter));
        await play.Seconds(1f);
        await play.Press(Key.Enter);
        await UntilOpened(play, opened, "screen_night_card");
        await play.Press(Key.Escape);
        // Escape has to close the card alone. The shop must still be there, since the night is
        // seen through from it.
        await play.Until(() =>
            Stage.Find<DudidShopItemCardScreen>() is null && Stage.Find<FarmingDudidShopScreen>() is not null
        );
        await farmer.SeeNightThrough(0);

        ExpectAllOpened(play, opened, Menus);
    }

    /// <summary>
    /// The suffix gives each language a playthrough name of its own, while the walk inside still
    /// checks itself against the roads marked with the bare name. The table therefore needs no
    /// entries for languages.
    /// </summary>
    [Playthrough(Menus + "-es", Scene = Farm)]
    public static Task MenusInSpanish(Player play) => RestartInSpanish(play, MenusLettersAndTheNight);

    // A sample of the other scripts and lengths: the Japanese and Arabic of the fonts of the system, the Cyrillic of
    // the game's own, and the German whose words run longest.
    [Playthrough(Menus + "-ja", Scene = Farm)]
    public static Task MenusInJapanese(Player play) => RestartIn(play, "ja", MenusLettersAndTheNight);

    [Playthrough(Menus + "-ar", Scene = Farm)]
    public static Task MenusInArabic(Player play) => RestartIn(play, "ar", MenusLettersAndTheNight);

    [Playthrough(Menus + "-ru", Scene = Farm)]
    public static Task MenusInRussian(Player play) => RestartIn(play, "ru", MenusLettersAndTheNight);

    [Playthrough(Menus + "-de", Scene = Farm)]
    public static Task MenusInGerman(Player play) => RestartIn(play, "de", MenusLettersAndTheNight);

    // The rest of the list, long, as each restarts and walks every screen once more.
    [Playthrough(Menus + "-pt", Scene = Farm, IsLong = true)]
    public static Task MenusInBrazilianPortuguese(Player play) => RestartIn(play, "pt", MenusLettersAndTheNight);

    [Playthrough(Menus + "-pt_port", Scene = Farm, IsLong = true)]
    public static Task MenusInEuropeanPortuguese(Player play) => RestartIn(play, "pt_port", MenusLettersAndTheNight);

    [Playthrough(Menus + "-it", Scene = Farm, IsLong = true)]
    public static Task MenusInItalian(Player play) => RestartIn(play, "it", MenusLettersAndTheNight);

    [Playthrough(Menus + "-fr", Scene = Farm, IsLong = true)]
    public static Task MenusInFrench(Player play) => RestartIn(play, "fr", MenusLettersAndTheNight);

    [Playthrough(Menus + "-zh-Hans", Scene = Farm, IsLong = true)]
    public static Task MenusInSimplifiedChinese(Player play) => RestartIn(play, "zh-Hans", MenusLettersAndTheNight);

    [Playthrough(Menus + "-zh-Hant", Scene = Farm, IsLong = true)]
    public static Task MenusInTraditionalChinese(Player play) => RestartIn(play, "zh-Hant", MenusLettersAndTheNight);

    [Playthrough(Menus + "-ko", Scene = Farm, IsLong = true)]
    public static Task MenusInKorean(Player play) => RestartIn(play, "ko", MenusLettersAndTheNight);

    /// <summary>
    /// Goes from the outdoor note and stalls to the new buildings, which have to be bought and
    /// slept on first, and ends at closing time, when the shop it has just visited shuts.
    /// </summary>
    [Playthrough(Town, Scene = Farm)]
    public static async Task ShopsAndTownsfolk(Player play)
    {
        var farmer = await Arrive(play);
        SkipLessonPopUps();
        // Switched off before the hero takes a step, so that walking about the town does not set
        // off the seed shop's cutscene in the middle of another step. With no trigger in the scene
        // the line does nothing.
        Stage.Find<SeedShopCutsceneTrigger>()?.SceneObject.SetActive(false);
        var opened = Watch();

        play.Step("A boss's note is read");
        Place<FarmingBossNote>("boss_stickynote", 40, 10);
        await farmer.StandAt(40, 12);
        await play.ClickWorld(Cell(40, 10).WorldPosition);
        await UntilOpened(play, opened, "screen_sticky_note_boss");
        // A missing note body or label makes the length null, and null > 0 is false, so that fails
        // the check just as an empty text does.
        play.Expect(play.Find("Note/Body")?.Get<Label>()?.Text.Length > 0, "the boss's note has something to say");
        await Close(play, Key.Enter, null);

        play.Step("Pip talks");
        var pip = Folk("npc_chatter");
        // The spot is reckoned from where Pip is at this moment: if he is at X 30, the hero goes
        // to X 26. The people of the stalls are approached in the same way, three cells to their
        // right.
        await farmer.StandAt(pip.CellCoord.X - 4, 16);
        await play.Tap(pip);
        await play.HearOut("pip");
        await play.Until(() => HasControl);

        play.Step("The stalls, and a pause in the middle of shopping");
        var chef = Folk("npc_chef");
        await farmer.StandAt(chef.CellCoord.X + 3, 16);
        await play.Tap(chef);
        await play.HearOut("chef");
        await UntilOpened(play, opened, "screen_shop_food_truck");
        play.PlugGamepad();
        await play.Press(GamepadButton.Start);
        await Opened(play, "screen_simple_pause");
        await play.Press(GamepadButton.Start);
        await play.Until(() => Stage.Find<FarmingSimplePauseScreen>() is null, 5f, "the pause closes");
        // The pause was laid over the shop, so the shop has to be on top again by itself, without
        // the chef being spoken to a second time.
        await Opened(play, "screen_shop_food_truck");
        await Close(play, GamepadButton.East, null);
        // Unplugged before the next visit, which goes back to pointer and keys.
        await play.UnplugGamepad();

        var hazel = Folk("npc_seedkeeper");
        await farmer.StandAt(hazel.CellCoord.X + 3, 16);
        await play.Tap(hazel);
        await play.HearOut("hazel");
        await UntilOpened(play, opened, "screen_shop_seed_shop");
        // The first visit hands out presents before ordinary shopping begins. They are taken until
        // the controller is gone or says the lesson is over, so the number of presents is not
        // fixed here; the shop is closed only after that.
        while (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
            await farmer.TakeAPresent();
        await Close(play, Key.Escape, null);

        play.Step("The new buildings of the town: Barnaby's shop and Quill's list");
        // Has to cover both purchases below, each of which must return true. The night that
        // follows comes before the first visit to either building.
        FarmingCurrencyManager.AddCurrency("coin", 6000);
        play.Expect(FarmingWorldBuildingStateData.TryPurchaseBuilding("building_homeSupply"));
        play.Expect(FarmingWorldBuildingStateData.TryPurchaseBuilding("building_townGazette"));
        await farmer.Sleep();

        await GoInside(play, farmer, 8);
        await play.Tap(Folk("npc_missionvendor"));
        await play.HearOut("quill");
        await UntilOpened(play, opened, "screen_mission_list");
        await Close(play, Key.Q, null);
        await LeaveAndGoInside(play, farmer, 18);
        var barnaby = Folk("npc_supplier");
        await play.Tap(barnaby);
        await play.HearOut("barnaby");
        await UntilOpened(play, opened, "screen_shop_home_supply");
        await ExpectTheKeeperBesideTheStall(play, barnaby);
        await Close(play, Key.Escape, null);

        play.Step("At closing time Barnaby shows the hero out, and his shut door says when it opens");
        // The hero is still inside the shop when the time jumps, which is what makes the keeper
        // call out and send him away.
        await play.SkipTo(TimeOfDayStageType.DeadNight);
        await play.UntilIn(barnaby, BaseCharacterState.Yell);
        await play.HearOut("yell");
        // X 18 is the column of the door he went in by, while the rooms lie beyond X 70, so this
        // shows that he is outside again before the shut door is clicked.
        await play.Until(() => HasControl && Hero.CurrentCellCoord.X == 18);
        await play.ClickWorld(new Vector2(19.5f, 19f));
        await UntilOpened(play, opened, "screen_sticky_note_shop");
        await Close(play, Key.Escape, null);

        ExpectAllOpened(play, opened, Town);
    }

    [Playthrough(Town + "-es", Scene = Farm)]
    public static Task TownInSpanish(Player play) => RestartInSpanish(play, ShopsAndTownsfolk);

    /// <summary>
    /// Spanish is the one translation of this walk not marked long. German, Japanese, Arabic and
    /// Russian, unmarked for the menus, are marked here.
    /// </summary>
    [Playthrough(Town + "-pt", Scene = Farm, IsLong = true)]
    public static Task TownInBrazilianPortuguese(Player play) => RestartIn(play, "pt", ShopsAndTownsfolk);

    [Playthrough(Town + "-pt_port", Scene = Farm, IsLong = true)]
    public static Task TownInEuropeanPortuguese(Player play) => RestartIn(play, "pt_port", ShopsAndTownsfolk);

    [Playthrough(Town + "-de", Scene = Farm, IsLong = true)]
    public static Task TownInGerman(Player play) => RestartIn(play, "de", ShopsAndTownsfolk);

    [Playthrough(Town + "-it", Scene = Farm, IsLong = true)]
    public static Task TownInItalian(Player play) => RestartIn(play, "it", ShopsAndTownsfolk);

    [Playthrough(Town + "-fr", Scene = Farm, IsLong = true)]
    public static Task TownInFrench(Player play) => RestartIn(play, "fr", ShopsAndTownsfolk);

    [Playthrough(Town + "-ja", Scene = Farm, IsLong = true)]
    public static Task TownInJapanese(Player play) => RestartIn(play, "ja", ShopsAndTownsfolk);

    [Playthrough(Town + "-zh-Hans", Scene = Farm, IsLong = true)]
    public static Task TownInSimplifiedChinese(Player play) => RestartIn(play, "zh-Hans", ShopsAndTownsfolk);

    [Playthrough(Town + "-zh-Hant", Scene = Farm, IsLong = true)]
    public static Task TownInTraditionalChinese(Player play) => RestartIn(play, "zh-Hant", ShopsAndTownsfolk);

    [Playthrough(Town + "-ko", Scene = Farm, IsLong = true)]
    public static Task TownInKorean(Player play) => RestartIn(play, "ko", ShopsAndTownsfolk);

    [Playthrough(Town + "-ru", Scene = Farm, IsLong = true)]
    public static Task TownInRussian(Player play) => RestartIn(play, "ru", ShopsAndTownsfolk);

    [Playthrough(Town + "-ar", Scene = Farm, IsLong = true)]
    public static Task TownInArabic(Player play) => RestartIn(play, "ar", ShopsAndTownsfolk);

    /// <summary>
    /// A shop shows its keeper whole in the gap beside its stall on every window, where on a squarer one the walls of a
    /// room held the view and the keeper stood half out of the window or behind the stall.
    /// </summary>
    private static async Task ExpectTheKeeperBesideTheStall(Player play, FarmingRoamingCharacter keeper)
    {
        foreach (var (width, height) in WindowsFor(play))
        {
            await play.Resize(width, height);
            // The view needs a moment to settle after the window changes; measuring at once could
            // catch the keeper on the way to his place.
            await play.Seconds(0.6f);
            var stall = ((UIRect)play.Find("Panel/Stall")!.Transform).ScreenRect;
            // Both corners of each drawn part are taken to the screen, and the least and greatest
            // of them frame the whole figure. Parts reaching from (100, 50) to (180, 200) and from
            // (90, 120) to (150, 260) give a frame from (90, 50) to (180, 260). Shadows are left
            // out, as they would widen it. Aggregate throws on an empty list, so a keeper with
            // nothing drawn cannot pass.
            var corners = keeper
                .GetAllInChildren<Renderer>()
                .Where(static art => art.IsRunning && art.SortingLayer != SortingLayer.Shadows)
                .SelectMany(static art => new[] { art.Bounds.Min, art.Bounds.Max })
                .Select(Sight.ToScreen)
                .ToArray();
            var drawn = Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // The frame is tested from side to side, not in height. With the stall's left edge at
            // 400, a keeper from 250 to 390 passes, one from 250 to 410 is partly behind the
            // stall, and one starting at -5 is cut by the window.
            play.Expect(
                drawn.X >= 0f && drawn.XMax <= stall.X,
                $"{keeper.Name} at {drawn} stands beside the stall at {stall} on {width} x {height}"
            );
        }
        // The rest of the walk goes on in the first of the windows, whichever size was measured
        // last.
        await play.Resize(Windows[0].Width, Windows[0].Height);
        await play.Seconds(0.3f);
    }

    /// <summary>
    /// Notes the template name of each screen as it opens and hands back the set, which keeps
    /// filling while the walk goes on. Names stay in it after their screens close, and a screen
    /// opened twice counts once.
    /// </summary>
    private static HashSet<string> Watch()
    {
        var opened = new HashSet<string>();
        UIManagerBase.OnScreenOpened += screen => opened.Add(TemplateOf(screen));
        return opened;
    }

    /// <summary>
    /// Compares the table with what was recorded: a road marked with this sweep must be in the set,
    /// while one marked "boss-won", say, is passed over. It is also where screens that no step
    /// waits for by name, such as screen_dialogue, are found missing. The names in a failure's
    /// message are those that did not open.
    /// </summary>
    private static void ExpectAllOpened(Player play, HashSet<string> opened, string sweep)
    {
        var missed = Roads.Where(road => road.Value == sweep && !opened.Contains(road.Key)).Select(road => road.Key);
        play.Expect(!missed.Any(), $"{sweep} opened {string.Join(", ", missed)}");
        play.Step($"{opened.Count} screens opened and closed");
    }

    private static async Task Open(Player play, Key key, string name)
    {
        await play.Press(key);
        await Opened(play, name);
    }

    /// <summary>
    /// The keys go in order with no check between them, as the earlier ones may just move the
    /// selection. The screen is awaited after the last.
    /// </summary>
    private static async Task Open(Player play, string name, params Key[] keys)
    {
        foreach (var key in keys)
            await play.Press(key);
        await Opened(play, name);
    }

    /// <summary>Waits for the screen to be the top one and to have settled.</summary>
    private static async Task Opened(Player play, string name)
    {
        await play.Until(
            () => TopName() == name,
            10f,
            $"{name} is open, not {string.Join(", ", Stage.FindAll<FarmingScreenBase>().Select(TemplateOf))}"
        );
        // Being on top comes before being ready to read: the opening is given time to play and the
        // text to be written out, or the search for text keys would look at a half-written screen.
        // A "QVM_" in sight means that a key is shown in place of its words.
        await play.Seconds(0.6f);
        await UntilWrittenOut(play);
        play.Expect(!play.Sees("QVM_"), $"{name} shows no text key");
        await ShootOnBothWindows(play, name, back: true);
    }

    /// <summary>Goes on with whatever comes first until the screen has opened.</summary>
    private static async Task UntilOpened(
        Player play,
        HashSet<string> opened,
        string name,
        Func<Task>? meanwhile = null,
        Func<bool>? ready = null
    )
    {
        // Each round waits up to a second for the screen to have been recorded and to be on top.
        // Rounds 0 to 19 pass the check and run the given action, if there is one; a wait that
        // fails with tries at 20 fails the walk, so it gives up after some twenty seconds plus the
        // time the actions take.
        for (var tries = 0; !await play.Within(1f, () => opened.Contains(name) && TopName() == name); tries++)
        {
            play.Expect(tries < 20, $"{name} opens");
            if (meanwhile is not null)
                await meanwhile();
        }
        await play.Seconds(0.6f);
        await UntilWrittenOut(play);
        // Some screens take answers later than they appear, so the caller can name a further sign
        // to wait for, as the question of the bed does with its answer.
        if (ready is not null)
        {
            await play.Until(ready, 5f, $"{name} is ready");
            await play.Seconds(0.3f);
        }
        play.Expect(!play.Sees("QVM_"), $"{name} shows no text key");
        await ShootOnBothWindows(play, name, back: true);
    }

    /// <summary>Closes the top screen by a key, and expects the one under it, or the farm, to answer.</summary>
    private static async Task Close(Player play, Key key, string? under)
    {
        // Taken before the key is pressed, since afterwards the top screen may already be the one
        // underneath. With nothing expected under it, the hero's answer is awaited in place of the
        // screen's own end.
        var top = Top();
        await play.Press(key);
        if (under is null)
            await Closed(play);
        else
        {
            await play.Until(() => !top.IsAlive, 5f, $"{top?.Name} closes");
            await Opened(play, under);
        }
    }

    /// <summary>
    /// Differs from the close by key in that it waits for the screen itself to go even when the
    /// farm comes next.
    /// </summary>
    private static async Task Close(Player play, GamepadButton button, string? under)
    {
        var top = Top();
        await play.Press(button);
        await play.Until(() => !top.IsAlive, 5f, $"{top?.Name} closes");
        if (under is null)
            await Closed(play);
        else
            await Opened(play, under);
    }

    /// <summary>
    /// Both halves are needed: the hero must take orders again, and a screen that stopped time must
    /// have let it run.
    /// </summary>
    private static Task Closed(Player play) =>
        play.Until(() => HasControl && Time.Scale > 0f, 10f, "the hero answers again and time runs");

    /// <summary>
    /// Null when no screen is open, which equals no name, so the waits simply go on.
    /// </summary>
    private static string? TopName() => Top() is { } top ? TemplateOf(top) : null;

    /// <summary>
    /// The engine adds "(Clone)" to what it makes from a template, so "screen_pause(Clone)" becomes
    /// "screen_pause" and matches the table.
    /// </summary>
    private static string TemplateOf(FarmingScreenBase screen) => screen.Name.Replace("(Clone)", "");

    /// <summary>
    /// Takes the last of the living, active screens in the order the stage lists them, so the waits
    /// rest on that order putting the uppermost screen at the end. A screen that is hidden but not
    /// destroyed does not count.
    /// </summary>
    private static FarmingScreenBase? Top() =>
        Stage
            .FindAll<FarmingScreenBase>()
            .Where(screen => screen.IsAlive && screen.SceneObject.IsActive)
            .LastOrDefault();

    /// <summary>
    /// The cast holds for people who roam the farm; a character of another kind throws here.
    /// </summary>
    private static FarmingRoamingCharacter Folk(string name) =>
        (FarmingRoamingCharacter)World.FarmingCharacterManager.FindCharacter(name)!;

    /// <summary>
    /// Clicks the middle of the door's column, so door 8 is clicked at (8.5, 18.5) with the hero
    /// below it at (8, 16). The rooms lie beyond X 70, so passing that mark with control back means
    /// he is inside; the second after it lets the room settle.
    /// </summary>
    private static async Task GoInside(Player play, Farmer farmer, int doorX)
    {
        await farmer.StandAt(doorX, 16);
        await play.ClickWorld(new Vector2(doorX + 0.5f, 18.5f));
        await play.Until(() => Hero.CurrentCellCoord.X > 70 && HasControl);
        await play.Seconds(1f);
    }

    /// <summary>
    /// Holding S walks the hero down and out of the room. He must be seen below X 70 before the
    /// next door is tried, because GoInside waits for X above 70 and would take the room he is
    /// still in for the new one.
    /// </summary>
    private static async Task LeaveAndGoInside(Player play, Farmer farmer, int doorX)
    {
        await play.Hold(3f, Key.S);
        await play.Until(() => Hero.CurrentCellCoord.X < 70 && HasControl, 20f, "the hero is back outside");
        await GoInside(play, farmer, doorX);
    }
}

/*
 * Walks through the title, farm, night and lesson screens and saves a picture of each, per
 * language and window size. One playthrough stays in the start scene and ends by entering a farm;
 * the other gives each language a save slot of its own and returns to the title in between. Both
 * wait for a screen to come to rest, by Settled or a fixed pause, and then hand it to Shoot, which
 * checks the texts on show and takes the picture. On the farm the screens come from the Openers
 * table, and everything is closed after each so that the next one opens over a bare farm.
 */
using System.Text.RegularExpressions;
using Tillwick.Farming.Economy.Cards;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hud.Counters;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Farming.World.Tuning;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>
/// Every screen of the game, shot in both languages on a wide and a square window: the pictures to look over
/// before a release. Each is also read for texts that never reached words.
/// </summary>
public static partial class AlbumPlaythroughs
{
    /// <summary>
    /// The order matters: the index of a language is also the save slot that EveryFarmScreen gives
    /// it, "en" the first and "es" the second.
    /// </summary>
    private static readonly string[] Languages = ["en", "es"];

    [Playthrough("album-title", IsLong = true)]
    public static async Task TheTitleAndItsScreens(Player play)
    {
        // The maker's picture comes before the loops, so it is shot once, in the language and
        // window the run starts with.
        await play.UntilText("jam jar");
        await play.Seconds(1.2f);
        await Shoot(play, "maker");
        foreach (var language in Languages)
        {
            foreach (var (width, height) in Farmer.WindowsFor(play))
            {
                play.Step($"The title in '{language}' at {width} x {height}");
                await play.Resize(width, height);
                // Either branch has to end on the splash screen. The pass before left the name
                // screen open, so within one language the switch brings the splash back; between
                // "en" and "es" the change of language has to lead there, as the wait below relies
                // on it.
                if (LocalizationUtility.Language != language)
                    FarmingLanguageChange.ChangeLanguage(language);
                else
                    StartSceneUIManager.GetInstance()!.SwitchScreen(MenuScreen.MenuScreenType.SPLASH_SCREEN);
                await play.Seconds(0.5f);
                await Settled<FarmingSplashScreen>(play);
                var start = StartSceneUIManager.GetInstance()!;
                var suffix = $"{language}-{width}";
                await Shoot(play, $"title-{suffix}");

                await play.Press(Key.Escape);
                await play.UntilFound<FarmingDialogBox>();
                await play.Seconds(0.6f);
                await Shoot(play, $"quit-{suffix}");
                // Enter gives the answer that is selected when the box opens. That has to be the
                // one that stays, since the run goes on from the title.
                await play.Press(Key.Enter);
                await play.Until(() => Stage.Find<FarmingDialogBox>() is null);

                await play.Press(Key.LeftShift, Key.L);
                await Settled<FarmingLanguageSelectionScreen>(play);
                await Shoot(play, $"languages-{suffix}");
                await play.Press(Key.Backspace);
                await play.Until(() => Stage.Find<FarmingLanguageSelectionScreen>() is null);
                // Backspace has to leave the list without picking a language. Had it picked one,
                // the pictures that follow would carry the wrong language in their names.
                play.ExpectEqual(language, LocalizationUtility.Language);

                start.SwitchScreen(MenuScreen.MenuScreenType.FILE_SELECT_SCREEN);
                await Settled<FarmingFileSelectScreen>(play);
                await Shoot(play, $"slots-{suffix}");

                start.SwitchScreen(MenuScreen.MenuScreenType.FILE_ENTER_NAME_SCREEN);
                await Settled<FarmingEnterNameScreen>(play);
                // Five presses go in first, so the picture shows the screen in use and not as it
                // opened.
                for (var i = 0; i < 5; i++)
                    await play.Press(Key.Enter);
                await Shoot(play, $"name-{suffix}");
            }
        }
        play.Step("The loading screen on the way to the farm");
        // Set before a slot is entered, because the farm starts to load from there.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        StartSceneUIManager.GetInstance()!.SwitchScreen(MenuScreen.MenuScreenType.FILE_SELECT_SCREEN);
        await Settled<FarmingFileSelectScreen>(play);
        await play.Press(Key.Enter);
        // Settled is not used here: its 1.1 s could outlast a loading screen, so the picture is
        // taken 0.3 s after it appears.
        await play.UntilFound<FarmingLoadingScreen>();
        await play.Seconds(0.3f);
        await Shoot(play, "loading");
        // Waits for the farm itself, so the playthrough does not end in the middle of a load.
        await Farmer.Arrive(play);
    }

    [Playthrough("album-farm", IsLong = true)]
    public static async Task EveryFarmScreen(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        // Each language plays in its own slot, so "es" does not start from the farm that "en" has
        // left behind.
        for (var slot = 0; slot < Languages.Length; slot++)
        {
            var language = Languages[slot];
            play.Step($"Into a farm of its own in '{language}'");
            await Settled<FarmingSplashScreen>(play);
            if (LocalizationUtility.Language != language)
            {
                FarmingLanguageChange.ChangeLanguage(language);
                // The old splash is on show when the language changes, and Settled would accept it
                // at once. The pause gives it time to give way to the new one.
                await play.Seconds(0.5f);
                await Settled<FarmingSplashScreen>(play);
            }
            await play.Press(Key.Enter);
            await Settled<FarmingFileSelectScreen>(play);
            // The first slot is selected on opening, so the slot's number is the number of steps
            // to the right: none for "en", one for "es".
            for (var i = 0; i < slot; i++)
                await play.Press(Key.RightArrow);
            await play.Press(Key.Enter);
            await Farmer.Arrive(play);
            await play.Seconds(3f);
            Farmer.SkipLessonPopUps();
            // Discovers the whole catalogue, so that the encyclopedia pages are shot with their
            // entries.
            foreach (var thing in WikiCatalogue.All)
                FarmingWikiManager.DiscoverThing(thing.Name);
            // Currencies go by the lower-case form of their enum names, and Skip(1) leaves out the
            // first of these. Four digits let the pictures show how each language writes
            // thousands.
            foreach (var currency in Enum.GetNames<FarmingCurrencyType>().Skip(1))
                FarmingCurrencyManager.SetCurrency(currency.ToLowerInvariant(), 1234);
            // Puts letters in the mailbox before it is shot; each name completes a layout id, as
            // in "mail_layout_Mum_01".
            foreach (var letter in (string[])["Rescue_01", "NPC_Chef_01", "Mum_01"])
                FarmingMailManager.CreateMail(FarmingMailData.FromLayout($"mail_layout_{letter}"));

            // The HUD first, before a lesson of the farm's first day takes some of it away.
            foreach (var (width, height) in Farmer.WindowsFor(play))
            {
                play.Step($"The HUD in '{language}' at {width} x {height}");
                await play.Resize(width, height);
                await play.Seconds(0.5f);
                await Shoot(play, $"hud-{language}-{width}");
            }
            foreach (var (width, height) in Farmer.WindowsFor(play))
            {
                await play.Resize(width, height);
                await play.Seconds(0.5f);
                var suffix = $"{language}-{width}";

                // The table holds functions, so a screen is made only when its turn comes, after
                // the one before has been closed.
                foreach (var (name, open) in Openers)
                {
                    play.Step($"{name} in '{language}' at {width} x {height}");
                    var screen = open();
                    play.Expect(screen is not null, $"{name} opens");
                    // A card shows itself for a second only, and a spoken line types itself out.
                    await play.Seconds(
                        screen switch
                        {
                            NewPowerUpCardScreen => 0.5f,
                            FarmingCharacterDialogueScreen => 4f,
                            _ => 1.2f,
                        }
                    );
                    await Shoot(play, $"{name}-{suffix}");
                    // Has to come before CloseAll, since it looks for parts of the screen that is
                    // still open.
                    ExpectFinished(play, name);
                    await Farmer.CloseAll(play);
                }

                play.Step($"The night in '{language}' at {width} x {height}");
                // The bill needs goods to list, so they are handed over before it is made, and
                // again for each window size.
                foreach (
                    var (item, count) in (ValueTuple<string, int>[])
                        [("reward_corn", 12), ("reward_tomato", 3), ("reward_stone", 2)]
                )
                    Farmer.Give(item, count);
                FarmingSellScreen.Create(null);
                await play.Seconds(2.5f);
                await Shoot(play, $"bill-{suffix}");
                await Farmer.CloseAll(play);
                // Items and cards are set up before the shop's screen is created, and afresh for
                // each window size. The long wait lets the rows come in, of which the first is
                // clicked below.
                DudidShop.InitShopItems();
                DudidShop.InitItemCards();
                var shop = FarmingDudidShopScreen.Create()!;
                await play.Seconds(8f);
                await Shoot(play, $"night-shop-{suffix}");
                var row = shop.ListItems.First();
                await play.Click(row);
                // One click may do no more than select the row. If no card has come within a
                // second, a second click opens it.
                if (!await play.Within(1f, () => Stage.Find<DudidShopItemCardScreen>() is not null))
                    await play.Click(row);
                await play.UntilFound<DudidShopItemCardScreen>();
                await play.Seconds(1f);
                await Shoot(play, $"night-card-{suffix}");
                await Farmer.CloseAll(play);

                play.Step($"The lessons in '{language}' at {width} x {height}");
                // A lesson that has been shown once steps aside, so each is shown as if for the first time.
                var shown = FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown;
                // Skip(1) leaves out the first value of the enum. The rest are opened one at a
                // time, and each goes into the picture's name in lower case.
                foreach (var type in Enum.GetValues<TutoPopupType>().Skip(1))
                {
                    shown.Clear();
                    FarmingUIManager.CreateTutorialPopup(type);
                    var popup = await play.UntilFound<FarmingUITutorialPopup>();
                    await play.Seconds(3f);
                    // The pictures pop their crops in a loop: shoot them while every crop is on its soil.
                    await play.Until(() => AllCropsStand(popup), 3.5f);
                    await Shoot(play, $"lesson-{type.ToString().ToLowerInvariant()}-{suffix}");
                    await Farmer.CloseAll(play);
                }
                // The loop has emptied the list of lessons shown, so they are put aside again;
                // otherwise they could open over the next window's pictures.
                Farmer.SkipLessonPopUps();
            }
            // Leaves through the pause menu, where the second answer confirms the exit. The next
            // language begins by waiting for the splash this leads to.
            await play.Press(Key.Escape);
            await play.Click("Choices/ExitToTitle");
            await play.Click("Answers/Second");
        }
        await Settled<FarmingSplashScreen>(play);
    }

    /// <summary>Whether each crop of the page on show stands at its full size.</summary>
    private static bool AllCropsStand(Component popup)
    {
        Component page = popup;
        if (popup.GetInChildren<PageView>() is { } pages)
        {
            var content = pages.Content;
            // CurrentPage counts only the children that are switched on, so the others are dropped
            // before it is used as an index. With A off and B and C on, page 1 is C.
            page = Enumerable
                .Range(0, content.ChildCount)
                .Select(content.GetChild)
                .Where(child => child.SceneObject.ActiveSelf)
                .ElementAt(pages.CurrentPage);
        }

        // A page without crops passes at once, because All is true for an empty sequence. Crops
        // that are switched off are left out, and 0.99 allows for a scale that stops just short of
        // 1.
        return page.GetAllInChildren<Transform>()
            .Where(part => part.SceneObject.Name == "Crop" && part.SceneObject.IsActive)
            .All(crop => crop.LocalScale.X > 0.99f);
    }

    /// <summary>
    /// The name ends up in the picture's file name and also picks the check in ExpectFinished, by
    /// the "note-" prefix or by the whole name, so a renamed entry can lose its check. An opener
    /// that returns null is reported as a screen that did not open.
    /// </summary>
    private static (string Name, Func<FarmingScreenBase?> Open)[] Openers =>
        [
            ("pause", () => UIManagerBase.CreateScreen<FarmingPauseScreen>()),
            ("simple-pause", () => UIManagerBase.CreateScreen<FarmingSimplePauseScreen>()),
            ("settings", () => UIManagerBase.CreateScreen<FarmingSoundScreen>()),
            ("controls", () => UIManagerBase.CreateScreen<FarmingMenuControlsGuideScreen>()),
            ("control-choice", () => FarmingControlSelectionScreen.Create(null)),
            ("gamepad-gone", ControllerDisconnect.Create),
            ("encyclopedia", () => UIManagerBase.CreateScreen<FarmingWikiCategorySelectionScreen>()),
            ("wiki-crops", () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.CropWiki)),
            ("wiki-seeds", () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.SeedWiki)),
            ("wiki-food", () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.FoodWiki)),
            ("wiki-power-ups", () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.PowerUpWiki)),
            ("wiki-bosses", () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.BossWiki)),
            ("mailbox", FarmingMailboxScreen.Create),
            ("todo-list", () => FarmingMissionsScreen.Create("screen_todo_list")),
            (
                "gazette",
                () => FarmingMissionListScreen.Create(MissionManager.GetMissionProvider("TownGazetteMissions"))
            ),
            ("seed-shop", () => OpenShop("seed_shop")),
            ("food-truck", () => OpenShop("food_truck")),
            ("home-supply", () => OpenShop("home_supply")),
            (
                "time-cave",
                () =>
                {
                    // The cave opens from the second year: open it as it would be then.
                    FarmingWorldCave.Memento.LastYearUsed = FarmingBehaviour.TimeOfDay.GlobalYearsElapsed - 1;
                    Stage.Find<FarmingWorldCave>()!.Interact(Farmer.Hero);
                    // Interact gives no screen back, so the result is looked up on the stage; if
                    // the cave opened nothing, this is null and the caller's check fails.
                    return Stage.Find<FarmingShopListScreen>();
                }
            ),
            (
                "power-up-card",
                () => NewPowerUpCardScreen.Create(Assets.All<PowerUpItem>().First(item => item.Name != "any_power_up"))
            ),
            ("boss-reward", () => UIManagerBase.CreateScreen<BossCurrencyPopup>()),
            ("quit", () => Farmer.AskToQuit()),
            (
                "line",
                () =>
                    FarmingDialoguePrompt.Create(
                        new DialogueData
                        {
                            DialogueMessage = "QVM_SIGN_FOREST",
                            Speaker = Assets.Find<DialogueSpeaker>("speaker_signpost"),
                        }
                    )
            ),
            (
                "question",
                () =>
                    FarmingCharacterDialoguePromptScreen.Create(
                        new DialogueData
                        {
                            DialogueMessage = "QVM_BUY_LOT_OFFER",
                            Speaker = Assets.Find<DialogueSpeaker>("speaker_builder"),
                            Options =
                            [
                                Assets.Find<DialogueOption>("option_yes")!,
                                Assets.Find<DialogueOption>("option_no")!,
                            ],
                        },
                        null
                    )
            ),
            ("buy-lot", () => FarmingBuyLotPrompt.Create(FarmingLotManager.GetLot("lot_meadow"))),
            (
                "note-closed",
                () =>
                {
                    // The provider makes the note itself, so the opener finds it on the stage
                    // afterwards.
                    Stage.Find<FarmingBuildingClosedSignProvider>()!.CreatePopup();
                    return Stage.Find<FarmingStickyNotePopup>();
                }
            ),
            ("note-boss", () => FarmingStickyNotePopup.CreateWithName("screen_sticky_note_boss", "", "", "")),
            (
                "note-cave",
                () =>
                {
                    // The counterpart of "time-cave": here the cave counts as used this very year,
                    // so it answers with a note and not with its shop. With 3 years gone by, that
                    // entry sets 2 and this one 3.
                    FarmingWorldCave.Memento.LastYearUsed = FarmingBehaviour.TimeOfDay.GlobalYearsElapsed;
                    Stage.Find<FarmingWorldCave>()!.Interact(Farmer.Hero);
                    return Stage.Find<FarmingStickyNotePopup>();
                }
            ),
        ];

    /// <summary>Opens a keeper's shop as the keeper does, under the keeper's name and with the keeper's HUD.</summary>
    private static FarmingShopListScreen? OpenShop(string shop)
    {
        // The short name completes the asset's id: "seed_shop" becomes "vendor_seed_shop".
        var vendor = Assets.Find<FarmingVendorData>($"vendor_{shop}")!;
        // Marked before the screen is made, so the shop opens as it does on a later visit.
        ShopFTUEManager.SetFTUEComplete(vendor);
        var screen = FarmingShopListScreen.Create(vendor.PrefabName);
        // The caller reports the null. Leaving here also means no HUD flags are set that no
        // closing screen would clear.
        if (screen is null)
            return null;
        // The flags and the handler below belong together: closing the shop clears the flags, so
        // the next screen in the table finds the usual HUD.
        FarmingBehaviour.UIManager.SetTemporaryUIFlags(vendor.UIFlags);
        screen.OnClose += FarmingBehaviour.UIManager.ClearTemporaryUIFlags;
        screen.GetShop().VendorData = vendor;
        return screen;
    }

    /// <summary>
    /// Waits for a T on the stage and then 1.1 s for its opening to play out. It cannot tell a new
    /// screen from an old one of the same type, so callers that replace one pause first.
    /// </summary>
    private static async Task Settled<T>(Player play)
        where T : class
    {
        await play.UntilFound<T>();
        await play.Seconds(1.1f);
    }

    /// <summary>
    /// Shoots the window, and fails for any text on it that is still a key or an internal name, or that cannot be read
    /// whole.
    /// </summary>
    private static async Task Shoot(Player play, string name)
    {
        // One frame lets texts that were changed just now reach the screen before they are read.
        await play.Frames(1);
        foreach (var text in play.Texts)
            play.Expect(!RawKey().IsMatch(text), $"{name} shows \"{text}\"");
        play.ExpectLegible(name);
        play.Shot(name);
    }

    /// <summary>What a screen can get wrong without showing a key: a note without words, a card without its number.</summary>
    private static void ExpectFinished(Player play, string name)
    {
        // Names without a case here have no check of their own and pass.
        switch (name)
        {
            // Takes in "note-closed", "note-boss" and "note-cave", whose words all stand in the
            // same label.
            case var note when note.StartsWith("note-"):
                var body = play.Find("Note/Body")!.Require<Label>().Text;
                play.Expect(body.Length > 0, $"{name} has words");
                break;
            case "wiki-crops":
                // The card is drawn into a picture, so its number is read from what it draws: the bare number, which
                // the book's picture beside it explains, where a "#" before it explained nothing.
                var corn = Assets.Find<FarmingCropData>("crop_corn_data")!;
                play.ExpectEqual("1", corn.DisplayEnciclopediaCategory);
                break;
            case "control-choice":
                // Compared exactly, so a change to the height of this choice has to be made here
                // as well.
                play.ExpectEqual(270f, play.Find("Choices/Mouse")!.Require<UIRect>().Size.Y);
                break;
        }
    }

    /// <summary>
    /// Matches the marks QVM_, SCREEN_ and sfx_ at the start of a word, or capitals, an underscore
    /// and at least three more capitals or underscores. "BUY_LOT" is caught by the last rule, while
    /// "A_BC" passes, having only two letters after its underscore.
    /// </summary>
    [GeneratedRegex(@"\b(QVM_|SCREEN_|sfx_|[A-Z]+_[A-Z_]{3,}\b)")]
    private static partial Regex RawKey();
}

/*
 * Plays the farm's pause menu and the screens around it as scripted runs: settings, controls
 * guide, encyclopedia, mailbox, shop list and the gate before the feedback page. A run brings the
 * hero to the farm, sends keys, clicks or gamepad buttons, waits for the screen they lead to, and
 * compares what the game then shows or holds. Where something must outlive the game, a run ends by
 * restarting it and hands over a private method that goes on afterwards with what was saved or
 * noted. Steps lean on those before them, since the selection, the open screens and the counts of
 * sounds and links carry over within a run. The private helpers do the shared opening, waiting and
 * timing.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Farming.Creatures.Townsfolk;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.Economy.Mail;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Economy.Shops.Filters;
using Tillwick.Farming.Economy.Shops.Rows;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.Missions.Screens;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Support;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Focus;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Mailbox;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Items;
using Tillwick.Playthroughs.Farming.Creatures;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>The pause menu and what it leads to.</summary>
public static class MenuPlaythroughs
{
    /// <summary>
    /// Walks from the pause menu to the settings and back by key, then closes the menu, saves and
    /// restarts into TheSettingsAreKept. The values changed on the way are the ones checked there,
    /// so a change to the presses or clicks here needs a matching change in that method.
    /// </summary>
    [Playthrough("menus-keyboard", Scene = Farmer.Farm)]
    public static async Task SettingsByKeyboardAlone(Player play)
    {
        await Farmer.Arrive(play);
        FarmingCurrencyManager.AddCurrency("wood", 12);
        await play.Press(Key.Escape);
        await Opened<FarmingPauseScreen>(play);
        // Taken while the menu is open and compared again after the settings and the exit question
        // have come and gone, which shows that neither the clock nor the hero moved under the
        // menus.
        var (time, place) = (FarmingBehaviour.TimeOfDay.CurrentTimeOfDay, Farmer.Hero.Transform.Position);
        play.Shot("pause");

        // Two presses down lead from the first button to Settings. Enter is left to ExpectSlide,
        // because the slide is timed from the moment of the press.
        await PressAll(play, Key.DownArrow, Key.DownArrow);
        await ExpectSlide<FarmingSoundScreen>(play, Key.Enter);
        await Opened<FarmingSoundScreen>(play);
        play.Expect(!play.Sees("Tell us what you think"), "with no page set, no feedback link is offered");
        // These four presses turn the music down. After the restart the volumes are expected to be
        // 3 for music and 7 for sound.
        await PressAll(play, Key.LeftArrow, Key.LeftArrow, Key.LeftArrow, Key.LeftArrow);
        foreach (var edge in (string[])["Shake", "Vibration"])
        {
            // Selecting the switch directly puts the focus in the right-hand column without
            // depending on how the keys would get there, so the one press that follows tests just
            // the edge.
            EventSystem.Current!.Select(play.Find($"Switches/{edge}"));
            await play.Press(Key.RightArrow);
            play.ExpectEqual(edge, EventSystem.Current.Selected?.Name, "right from the right-hand column stays put");
        }
        // Each click flips a switch: full screen and kids mode are on afterwards, as checked
        // below, and screen shake is off, as checked after the restart.
        await play.Click("Switches/Shake");
        await play.Click("Switches/FullScreen");
        await play.Click("Switches/Kids");
        play.Expect(Screen.IsFullScreen && FarmingKidsModeManager.KidsModeEnabled);
        play.Shot("settings");

        play.Step("Cancel returns to the button that led here, and a refused exit leaves the menu working");
        await ExpectSlide<FarmingPauseScreen>(play, Key.Backspace);
        await Opened<FarmingPauseScreen>(play);
        play.ExpectEqual("Settings", EventSystem.Current!.Selected?.Name);
        // The exit button lies one below Settings. Enter on it brings up the question, and the
        // Enter after the shot takes the answer already selected there, which refuses.
        await PressAll(play, Key.DownArrow, Key.Enter);
        await Opened<FarmingDialogBox>(play);
        play.Shot("exit");
        await play.Press(Key.Enter);
        // The question needs time to go before the next key, or Up would not reach the menu. That
        // Up then moves from the exit button to Settings proves that the menu takes keys again.
        await play.Seconds(0.5f);
        await play.Press(Key.UpArrow);
        play.ExpectEqual("Settings", EventSystem.Current.Selected?.Name);
        await play.Press(Key.Enter);
        await Opened<FarmingSoundScreen>(play);
        await play.Press(Key.Backspace);
        await Opened<FarmingPauseScreen>(play);
        play.ExpectEqual(time, FarmingBehaviour.TimeOfDay.CurrentTimeOfDay);
        play.ExpectEqual(place, Farmer.Hero.Transform.Position);

        play.Step("With nothing selected, as after a click on nothing, the menu key still closes the menu");
        EventSystem.Current.Select(null);
        await play.Press(Key.Escape);
        // Control and a running clock are awaited together, since a closed menu has to give back
        // both the hero and the time.
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f);
        // Kids mode has been on in memory since the click in the settings, yet its record is
        // missing from the slot until ForceSave writes it. The restart has to come after that save
        // for the setting to be found again.
        play.Expect(!SlotHas(KidsMode), "kids mode waits for the next save");
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Expect(SlotHas(KidsMode));
        play.Restart(TheSettingsAreKept);
    }

    /// <summary>
    /// A farm chosen by key is played by key, and its guide to the controls opens on the keys' page, asks before
    /// putting the usual keys back, and asks about a new way of playing only when a key was given, with a way out.
    /// </summary>
    [Playthrough("menus-controls-keys")]
    public static async Task TheControlsGuideFollowsTheKeys(Player play)
    {
        // This run names no scene and so goes through the slot list. The switch is set before the
        // list is reached, so that it already holds when the farm is entered.
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.ReachTheSlots(play);
        // Choosing the slot with Enter and not with a click is what the run is about: it decides
        // that the farm starts out of mouse mode.
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);
        play.Expect(!FarmingInputManager.IsMouseMode, "a farm chosen by key starts out of mouse mode");

        play.Step("The guide opens on the keys' page, and looking at another page is no change");
        await play.Press(Key.Escape);
        await Opened<FarmingPauseScreen>(play);
        // One press down leads to the controls guide, where two would lead to the settings.
        await PressAll(play, Key.DownArrow, Key.Enter);
        await Opened<FarmingMenuControlsGuideScreen>(play);
        play.Expect(play.Find("Sheet/Keyboard")!.ActiveSelf, "the keys' page is open");
        play.Shot("keys");
        // Two presses of X turn from the keys' page to the mouse page. No key has been given yet,
        // so the Backspace after them goes straight back to the pause menu with no question.
        await PressAll(play, Key.X, Key.X);
        play.Expect(play.Find("Sheet/Mouse")!.ActiveSelf, "the mouse page is open");
        await play.Press(Key.Backspace);
        await Opened<FarmingPauseScreen>(play);
        play.Expect(!FarmingInputManager.IsMouseMode, "leaving after a look asks and changes nothing");

        play.Step("The usual keys wait for a yes");
        // No arrow is needed this time, because coming back to the pause menu leaves the button
        // that led away selected.
        await play.Press(Key.Enter);
        await Opened<FarmingMenuControlsGuideScreen>(play);
        // A click on the entry makes it wait for a key, and the next key pressed becomes its own.
        // The last label within the entry shows which key that is.
        await play.Click("Keyboard/Keys/Up");
        await play.Press(Key.I);
        await play.Seconds(0.3f);
        play.ExpectEqual("I", play.Find("Keyboard/Keys/Up")!.GetAllInChildren<Label>()[^1].Text);
        await play.Click("Keyboard/Reset");
        await Opened<FarmingDialogBox>(play);
        play.Shot("reset");
        await play.Press(Key.Enter);
        await play.Seconds(0.5f);
        play.ExpectEqual("I", play.Find("Keyboard/Keys/Up")!.GetAllInChildren<Label>()[^1].Text);

        play.Step("With a key given, leaving on another page asks, and its first answer leaves as things were");
        // The same two turns of the page as before, but now a key has been given, and that is why
        // Backspace brings up a question here and brought none earlier.
        await PressAll(play, Key.X, Key.X);
        await play.Press(Key.Backspace);
        await Opened<FarmingDialogBox>(play);
        play.Shot("ask");
        await play.Press(Key.Enter);
        await Opened<FarmingPauseScreen>(play);
        play.Expect(!FarmingInputManager.IsMouseMode, "keeping it as it was stays out of mouse mode");
    }

    /// <summary>A player who has spent every coin still finds the purse saying so, not standing empty.</summary>
    [Playthrough("menus-empty-purse", Scene = Farmer.Farm)]
    public static async Task AnEmptyPurseSaysItHoldsNoCoins(Player play)
    {
        await Farmer.Arrive(play);
        foreach (var value in FarmingCurrencyManager.GetPlayersCurrencyBundle().GetValues())
            FarmingCurrencyManager.SetCurrency(value.CurrencyType, 0);
        // The three usual shapes are used when the player was given no windows to try. Each pass
        // has to end with an empty purse, because the next one begins by expecting it.
        foreach (var (width, height) in play.AskedWindows ?? [(1280, 720), (1920, 1080), (1024, 768)])
        {
            await play.Resize(width, height);
            await play.Press(Key.Escape);
            await Opened<FarmingPauseScreen>(play);
            var purse = Purse();
            // Inactive children are left out, so what is counted is what a player could see in the
            // purse.
            var shown = purse.Transform.Children.ToArray().Where(static child => child.SceneObject.IsActive).ToArray();
            play.Expect(shown.Length == 1, $"the purse shows one row at 0 coins, not {shown.Length}");
            play.ExpectEqual(
                "0",
                shown.FirstOrDefault()?.SceneObject.GetInChildren<Label>()?.Text,
                "the empty purse shows no coins"
            );
            play.ExpectLegible("the pause menu");
            play.Shot($"empty-{width}x{height}");

            play.Step($"a coin earned takes the stand-in's place at {width} x {height}");
            await play.Press(Key.Escape);
            await play.Until(() => Farmer.HasControl);
            FarmingCurrencyManager.AddCurrency("coin", 3);
            await play.Press(Key.Escape);
            await Opened<FarmingPauseScreen>(play);
            // The purse has to be looked up again: each opening shows another copy of the menu,
            // and the rows found before belong to the closed one.
            purse = Purse();
            shown = purse.Transform.Children.ToArray().Where(static child => child.SceneObject.IsActive).ToArray();
            play.ExpectEqual("3", shown.Single().SceneObject.GetInChildren<Label>()?.Text);
            await play.Press(Key.Escape);
            await play.Until(() => Farmer.HasControl);
            // Back to nothing, so that the next window size starts from an empty purse too.
            FarmingCurrencyManager.SetCurrency("coin", 0);
        }

        // The copy of the menu made ahead for the next opening stands beside the open one.
        static SceneObject Purse() =>
            Stage
                .Find<FarmingPauseScreen>()!
                .Transform.Find("Panel/Sheet/Diary/Savings/Purse/Viewport/Content")!
                .SceneObject;
    }

    /// <summary>
    /// Each opening of the pause menu takes a copy made before it was asked for, the first while the farm loaded and the
    /// next while the menu before stood open, and shows the farm as it is when it opens, not as it was when it was made.
    /// </summary>
    [Playthrough("menus-made-ahead", Scene = Farmer.Farm)]
    public static async Task MenusMadeAhead(Player play)
    {
        await Farmer.Arrive(play);
        // The second amount shows that the copy made while the first menu stood open is brought up
        // to date as well. With 12 held by then, the second pass adds 42 - 12 = 30.
        foreach (var wood in new[] { 12, 42 })
        {
            // The waiting copy is inactive, so it is found only when inactive objects are
            // included. Exactly one may exist: on the second pass a menu left over from the first
            // would make it two.
            var ready = Stage.FindAll<FarmingPauseScreen>(includeInactive: true);
            play.ExpectEqual(1, ready.Length);
            // The wood changes after the copy was made and before it opens, so a menu that kept
            // its first reading would show the old number.
            FarmingCurrencyManager.AddCurrency("wood", wood - FarmingCurrencyManager.GetCurrency("wood"));
            await play.Press(Key.Escape);
            await Opened<FarmingPauseScreen>(play);
            // Without inactive objects the search gives the open menu and not the copy being made
            // for the next opening.
            var shown = Stage.Find<FarmingPauseScreen>()!;
            play.Expect(shown == ready[0], "the menu that opens is the copy made beforehand");
            play.Expect(
                shown.GetAllInChildren<Label>().Any(label => label.Text == wood.ToString(CultureInfo.InvariantCulture)),
                $"the menu shows the {wood} pieces of wood held now"
            );
            // The menu stays open for a second to give the next copy time to be made, which the
            // following pass relies on.
            await play.Seconds(1f);
            await play.Press(Key.Escape);
            await play.Until(() => Farmer.HasControl && Time.Scale > 0f);
        }
    }

    /// <summary>Quitting from the farm writes nothing, so the question asked first says what is kept.</summary>
    [Playthrough("menus-quit", Scene = Farmer.Farm)]
    public static async Task QuittingKeepsTheMorning(Player play)
    {
        await Farmer.Arrive(play);
        // The save that the morning makes; what is earned after it lives only until the game ends.
        FarmingSaveManager.GetInstance()!.ForceSave();
        // The notes outlast the restart, unlike the game's own state, and they hold text, so the
        // number is written in the invariant culture here and again where it is compared.
        play.Notes["coins"] = Farmer.Coins.ToString(CultureInfo.InvariantCulture);
        // Earned after the save, so these 100 coins are what the restart must lose.
        FarmingCurrencyManager.AddCurrency("coin", 100);
        await play.Press(Key.Escape);
        await Opened<FarmingPauseScreen>(play);
        await play.ClickText("Quit game");
        await Opened<FarmingDialogBox>(play);
        play.Expect(play.Sees("last morning"), "the question says that the farm goes back to its morning");
        play.Shot("asked");
        // The question is refused and the run restarts the game itself, with no save after the
        // coins were earned.
        await play.ClickText("No");
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        play.Restart(TheMorningIsKept);
    }

    /// <summary>
    /// Goes on from QuittingKeepsTheMorning after the restart. A coin count 100 above the noted one
    /// would mean that something was written after the morning's save.
    /// </summary>
    private static async Task TheMorningIsKept(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual(play.Notes["coins"], Farmer.Coins.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Discovers a single crop and follows its news from the mark on the shelf to the entry itself.
    /// The sound of a new entry may be heard at the first look and not at later ones, so its count
    /// is read twice, with another visit in between.
    /// </summary>
    [Playthrough("menus-encyclopedia", Scene = Farmer.Farm)]
    public static async Task ANewEntryIsAnnouncedOnce(Player play)
    {
        await Farmer.Arrive(play);
        var crops = WikiCatalogue.EntriesOf(FarmingMenuScreenType.CropWiki);
        // The second crop is discovered and not the first, so the list opens on an entry that is
        // still unknown and the new one has to be walked to.
        FarmingWikiManager.DiscoverThing(crops[1].Name);
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        await Opened<FarmingWikiCategorySelectionScreen>(play);
        play.Expect(play.Find("Crops/News")!.Require<Image>().Enabled);
        play.Expect(!play.Find("Bosses/News")!.Require<Image>().Enabled);
        play.Shot("categories");

        await play.Click("Shelf/Crops");
        await Opened<FarmingWikiScreen>(play);
        play.Expect(play.Sees("?????"));
        play.Shot("unknown");
        // Right, left and right again passes the new crop twice and ends on it, yet the sound
        // below is expected just once.
        await PressAll(play, Key.RightArrow, Key.LeftArrow, Key.RightArrow);
        await play.UntilText(crops[1].DisplayName);
        await play.Seconds(0.2f);
        play.ExpectEqual(1, Audio.PostCount("sfx_qvm_new_encyclopedia_entry"));
        var grid = Stage.FindAll<FarmingCropGridDisplay>().Single(display => display.SceneObject.IsActive);
        var size = grid.Transform.Find("Size")!.Require<Label>().Text;
        // The number beside the pattern has to agree with the pattern itself: with five of its
        // marks active the label must read x5.
        var hits = grid.Transform.Find("Hits")!.Children.ToArray().Count(hit => hit.SceneObject.ActiveSelf);
        play.ExpectEqual($"x{hits}", size);
        play.Expect(hits > 0, "the new crop shows its pattern");
        play.Shot("found");
        await PressAll(play, Key.LeftArrow, Key.RightArrow);
        await play.Seconds(0.5f);
        play.ExpectEqual(1, Audio.PostCount("sfx_qvm_new_encyclopedia_entry"));

        play.Step("The list follows its scrollbar, and the keys");
        var list = play.Find("Sheet/List")!.Require<ScrollView>();
        var handle = play.ScreenPoint(play.Find("List/Bar/Handle")!);
        var (top, bottom) = (
            list.Transform.Find("TopShade")!.Require<Image>(),
            list.Transform.Find("BottomShade")!.Require<Image>()
        );
        // Screen points count upwards, so taking 500 from the height drags the handle down, far
        // enough to reach the end of the list at position 0.
        await play.Drag(handle, handle - new Vector2(0f, 500f));
        play.Expect(list.VerticalPosition < 0.01f);
        await play.Seconds(0.5f);
        // A shade shows that there is more on its side. At the bottom the upper one is therefore
        // full and the lower one gone.
        play.ExpectEqual((1f, 0f), (top.Tint.A, bottom.Tint.A));
        play.Shot("scrolled");
        // The selection is still near the top of the list, so moving it by key must bring the list
        // back up there, to a position near 1.
        await play.Press(Key.RightArrow);
        await play.Until(() => list.VerticalPosition > 0.8f);

        // With everything discovered, the other categories show real entries in their shots.
        foreach (var thing in WikiCatalogue.All)
            FarmingWikiManager.DiscoverThing(thing.Name);
        foreach (var category in (string[])["Seeds", "Food", "PowerUps", "Bosses"])
        {
            // Backspace goes back one step, from a list to the shelf, which is where each category
            // is chosen from. Escape after the loop leaves the last list straight for the farm.
            await play.Press(Key.Backspace);
            await Opened<FarmingWikiCategorySelectionScreen>(play);
            await play.Click($"Shelf/{category}");
            await Opened<FarmingWikiScreen>(play);
            play.Shot(category);
        }
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl);
    }

    /// <summary>
    /// Walks down the crop list and back up on two window shapes, since the height of the list's
    /// window, and with it the place where rows are cut, differs between them.
    /// </summary>
    [Playthrough("menus-encyclopedia-focus", Scene = Farmer.Farm)]
    public static async Task TheChosenEntryIsNeverCutByTheList(Player play)
    {
        await Farmer.Arrive(play);
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            play.Step($"On {width} x {height}");
            await play.Resize(width, height);
            await play.Click("Buttons/Pause");
            await play.ClickText("Encyclopedia");
            await Opened<FarmingWikiCategorySelectionScreen>(play);
            await play.Click("Shelf/Crops");
            await Opened<FarmingWikiScreen>(play);
            // Looked up anew for each size, because the list is opened anew. The same viewport
            // serves both directions, and so Up starts from where Down has ended.
            var viewport = (UIRect)play.Find("Sheet/List/Viewport")!.Transform;
            foreach (var key in (Key[])[Key.DownArrow, Key.UpArrow])
            {
                await ExpectTheRingWholeToTheEnd(play, viewport, key);
                play.Shot($"{(key == Key.DownArrow ? "last-row" : "first-row")}-{width}x{height}");
            }
            // How many screens are left to close depends on where the keys ended, so Escape is
            // pressed until control is back. The wait comes before each press, because one Escape
            // too many on the farm would open the pause menu again.
            while (!await play.Within(1f, () => Farmer.HasControl))
                await play.Press(Key.Escape);
        }
    }

    /// <summary>Goes row by row to the list's end, where the keys leave the list or stay on its last entry.</summary>
    private static async Task ExpectTheRingWholeToTheEnd(Player play, UIRect viewport, Key key)
    {
        // The selection before the press is kept to recognise the end, where a press changes
        // nothing. The entry a pass starts on is not measured in that pass.
        for (var before = EventSystem.Current!.Selected; ; before = EventSystem.Current.Selected)
        {
            await play.Press(key);
            // Scrolling and the growth of the entry have to finish first, or the ring would be
            // measured on its way.
            await play.Seconds(0.5f);
            // The walk ends when nothing is selected, when the selection stayed where it was, or
            // when it has moved to something outside the list.
            if (
                EventSystem.Current.Selected is not { Transform: UIRect entry }
                || entry == before?.Transform
                || !entry.IsWithin(viewport)
            )
                return;
            // The chosen entry grows, and its focus ring breathes a little beyond its own size.
            var ring = entry.Find("Focus") as UIRect ?? throw new PlayFailure($"{entry.Name} has no focus ring");
            // The breath is given for a window 720 high and grows with it: 2 pixels there, and 2 x
            // 768 / 720, about 2.1, in a window 768 high. Both rectangles are in screen pixels, so
            // they can be compared directly.
            var (reach, view) = (ring.ScreenRect.Grown(RingBreath * Screen.Height / 720f), viewport.ScreenRect);
            play.Expect(
                ring.SceneObject.IsActive && reach.Y >= view.Y && reach.YMax <= view.YMax,
                $"after {key} the chosen entry's ring {reach} stands whole in the list's window {view}"
            );
        }
    }

    /// <summary>How far a focus ring breathes out beyond its size at rest, in pixels of a 720 px high window.</summary>
    private const float RingBreath = 2f;

    /// <summary>
    /// Follows the mark on the pause menu's Encyclopedia button from the discovery of a crop until
    /// that crop has been looked at.
    /// </summary>
    [Playthrough("menus-encyclopedia-badge", Scene = Farmer.Farm)]
    public static async Task TheBadgeClearsOnceTheNewsIsSeen(Player play)
    {
        await Farmer.Arrive(play);
        var crop = WikiCatalogue.EntriesOf(FarmingMenuScreenType.CropWiki)[0];
        FarmingWikiManager.DiscoverThing(crop.Name);
        // Looking at a card at the night market meets its tool or helper, which no list shows.
        FarmingWikiManager.DiscoverThing("tool_hoe");
        // Neither the tool nor the helper is looked at below, so the last check would fail if the
        // badge counted them.
        FarmingWikiManager.DiscoverThing("helper_waterdog");
        // Looks the mark up at each call, so it reads the menu open at that moment. It may be
        // called only while the pause menu is there, as it expects to find the mark.
        var badge = () => play.Find("Encyclopedia/News")!.Require<Image>().Enabled;
        await play.Click("Buttons/Pause");
        await Opened<FarmingPauseScreen>(play);
        play.Expect(badge(), "the pause menu tells of the new crop");

        await play.ClickText("Encyclopedia");
        await Opened<FarmingWikiCategorySelectionScreen>(play);
        await play.Click("Shelf/Crops");
        await Opened<FarmingWikiScreen>(play);
        // The first crop is the one the list opens on, so opening the list is enough to have
        // looked at it, and no key is needed.
        play.ExpectEqual(DiscoveryStages.DISCOVERED, WikiCatalogue.StageOf(crop.Name));
        await play.Press(Key.Backspace);
        await Opened<FarmingWikiCategorySelectionScreen>(play);
        await play.Press(Key.Backspace);
        await Opened<FarmingPauseScreen>(play);
        play.Expect(!badge(), "the badge goes once the crop has been looked at");
    }

    /// <summary>
    /// Follows one backdrop through several openings of the shelf, with its fade in and out, and
    /// tells the ways of closing apart: a click beside the sheet or Escape leads to the farm,
    /// Backspace to the pause menu. The sounds are counted over the whole run, so an added opening
    /// or closing shifts the later numbers.
    /// </summary>
    [Playthrough("menus-encyclopedia-backdrop", Scene = Farmer.Farm)]
    public static async Task TheShelfDimsTheFarmAndClosesBesideIt(Player play)
    {
        await Farmer.Arrive(play);
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        // Measured in unscaled time, because the farm is paused under the shelf and scaled time
        // stands still.
        var opened = Time.UnscaledNow;
        var shelf = await play.UntilFound<FarmingWikiCategorySelectionScreen>();
        var backdrop = await play.UntilFound<PopupBackdropController>();
        play.Expect(Time.Scale == 0f, "the shelf is opened over a paused farm");
        await play.Until(() => Time.UnscaledNow - opened >= 0.25f);
        // The alpha is read in steps of 255, in which the full backdrop is 130, about half opaque.
        // An even rise over half a second would stand near 65 after a quarter, and the wide limits
        // leave room for other curves and for late frames.
        var halfway = MathF.Round(backdrop.Alpha * 255f);
        play.Expect(halfway is > 20f and < 110f, $"the backdrop is halfway in at {halfway}/255");
        await play.Until(() => MathF.Round(backdrop.Alpha * 255f) == 130f, 0.3f);
        play.Expect(Time.UnscaledNow - opened < 0.6f, "the backdrop is in within half a second");
        play.Shot("dimmed");

        play.Step("A click beside the sheet closes the shelf with the pop-up sound, and the backdrop fades in 0.25 s");
        // This point lies beside the sheet, on the backdrop.
        await play.ClickAt(new Vector2(40f, 300f));
        await play.Until(() => !shelf.IsAlive, 2f);
        play.ExpectEqual(1, Audio.PostCount("sfx_ui_popup_close"));
        // The fade out is timed from the moment the shelf is gone, and 0.05 s either way is
        // allowed for frames.
        var gone = Time.UnscaledNow;
        play.Expect(backdrop.Alpha > 0f, "the backdrop fades rather than vanishing");
        await play.Until(() => backdrop.Alpha == 0f, 0.5f);
        var seconds = Time.UnscaledNow - gone;
        play.Expect(MathF.Abs(seconds - 0.25f) < 0.05f, $"the backdrop fades out in {seconds:0.00} s");
        play.Expect(backdrop.Transform.Parent == null, "the hidden backdrop waits at the scene root");
        // The search leaves out the inactive copy of the pause menu that waits for the next
        // opening. None being found therefore means that the click led to the farm and not one
        // step back.
        play.Expect(!play.Sees("Encyclopedia") && Stage.FindAll<FarmingPauseScreen>().Count() == 0);
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f);

        play.Step("Escape closes the shelf once and gives the back key back; Backspace still leads to the pause menu");
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        await Opened<FarmingWikiCategorySelectionScreen>(play);
        play.Expect(Services.GetInstance().GetBackKeyAction() != null, "the shelf holds the back key");
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f);
        await play.Until(() => backdrop.Alpha == 0f, 0.5f);
        // Two in all: the click beside the sheet and this Escape. A screen that handled Escape
        // twice would make it three.
        play.ExpectEqual(2, Audio.PostCount("sfx_ui_popup_close"));
        // The back key was held while the shelf was open and must be free now, with no screen left
        // that could still want it.
        play.Expect(Services.GetInstance().GetBackKeyAction() == null && !Stage.FindAll<FarmingScreenBase>().Any());
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        await Opened<FarmingWikiCategorySelectionScreen>(play);
        await play.Press(Key.Backspace);
        await Opened<FarmingPauseScreen>(play);
        play.Expect(backdrop.Alpha == 0f && !Stage.FindAll<FarmingWikiCategorySelectionScreen>().Any());

        play.Step("The pause menu keeps its own sheet behind it, and a click on it unpauses");
        // Earlier steps may already have sounded this one, so the count is taken now and compared
        // with one more. The count of the pop-up sound has to stay at 2, as the pause menu closes
        // with its own sound.
        var unpauses = Audio.PostCount("sfx_qvm_ui_unpause");
        await play.ClickAt(new Vector2(40f, 300f));
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f);
        play.ExpectEqual(
            (unpauses + 1, 2),
            (Audio.PostCount("sfx_qvm_ui_unpause"), Audio.PostCount("sfx_ui_popup_close"))
        );

        play.Step("The buttons of the heads-up display lie dimmed under the backdrop: the list's closes the shelf");
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        // The shelf found at the start has been destroyed, so the variable has to take the new one
        // before its end can be awaited.
        shelf = await play.UntilFound<FarmingWikiCategorySelectionScreen>();
        await play.Until(() => MathF.Round(backdrop.Alpha * 255f) == 130f, 0.6f);
        // The click goes to a point on the screen and not to the button, so that whatever lies on
        // top there receives it, which is the backdrop.
        await play.ClickAt(play.ScreenPoint(play.Find("Buttons/Missions")!));
        await play.Until(() => !shelf.IsAlive, 2f);
        // A list opened by the same click might appear a little later, so a few frames pass before
        // its absence counts.
        await play.Frames(10);
        play.Expect(!Stage.FindAll<FarmingMissionsScreen>().Any(), "the list does not open under the shelf");
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f);
    }

    /// <summary>
    /// Checks the two layouts of the list's sheet against the window's shape, in the units of the
    /// layout, and then the reach of the backdrop on the squarer window.
    /// </summary>
    [Playthrough("menus-encyclopedia-window", Scene = Farmer.Farm)]
    public static async Task TheListGrowsOnASquarerWindow(Player play)
    {
        await Farmer.Arrive(play);
        await play.Click("Buttons/Pause");
        await play.ClickText("Encyclopedia");
        await play.Click("Shelf/Seeds");
        await Opened<FarmingWikiScreen>(play);
        var sheet = play.Find("screen_wiki_list(Clone)/Panel/Sheet")!.Require<UIRect>();
        var viewport = play.Find("Sheet/List/Viewport")!.Require<UIRect>();
        play.ExpectEqual((new Vector2(1140f, 620f), new Vector2(0f, -16f)), (sheet.Size, sheet.AnchoredPosition));
        var wide = viewport.Size.Y;

        await play.Resize(1024, 768);
        // The layout follows the new window size within these two frames, and reading it sooner
        // could give the old one.
        await play.Frames(2);
        play.ExpectEqual((new Vector2(1140f, 800f), new Vector2(0f, -40f)), (sheet.Size, sheet.AnchoredPosition));
        // The list gets all of the height that the sheet gains: 800 - 620 = 180.
        play.ExpectEqual(wide + 180f, viewport.Size.Y);
        play.Shot("narrow");

        play.Step("Between the two shapes the nearer one holds, and the wide one comes back");
        // 1200 by 800 is 1.5 wide to 1 high, which is nearer to 1.33 (1024 by 768) than to 1.78
        // (1280 by 720), so the tall sheet is expected.
        await play.Resize(1200, 800);
        await play.Frames(2);
        play.ExpectEqual(800f, sheet.Size.Y);
        await play.Resize(1280, 720);
        await play.Frames(2);
        play.ExpectEqual(new Vector2(1140f, 620f), sheet.Size);
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl);

        play.Step("On a squarer window the backdrop dims all of it, also after a list was closed over it");
        await play.Resize(1024, 768);
        // The second round is the one that matters for a backdrop that has had a list closed over
        // it, as the first round ends by closing one.
        for (var time = 0; time < 2; time++)
        {
            await play.Click("Buttons/Pause");
            await play.ClickText("Encyclopedia");
            await Opened<FarmingWikiCategorySelectionScreen>(play);
            var dimmed = Stage.Find<PopupBackdropController>()!.UIRect.ScreenRect;
            // Sizes may differ by less than a pixel, which leaves room for rounding in the scaled
            // layout.
            play.Expect(
                Vector2.Distance(dimmed.Size, Screen.Size) < 1f,
                $"the backdrop covers {dimmed.Size} of {Screen.Size}"
            );
            await play.Click("Shelf/Crops");
            await Opened<FarmingWikiScreen>(play);
            await play.Press(Key.Escape);
            await play.Until(() => Farmer.HasControl);
        }
    }

    /// <summary>The mailbox's top stands over the cell behind it, and a click there is for the mailbox.</summary>
    [Playthrough("menus-mailbox-top", Scene = Farmer.Farm)]
    public static async Task AClickOnTheMailboxTopOpensIt(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        FarmingMailManager.CreateMail(new FarmingMailData("Letter", "The beans are up!", "Pip"));
        var mailbox = Stage.Find<FarmingWorldMailbox>()!;
        await farmer.StandAt(39, 16);
        // A point 0.9 above the mailbox's position lies on its top but falls in the cell behind
        // it. The next line makes sure of that, as the click would prove nothing if the point were
        // in the mailbox's own cell.
        var top = mailbox.Position2D + new Vector2(0f, 0.9f);
        play.ExpectEqual(Farmer.Cell(41, 17), Farmer.World.GetCell(top));
        await play.ClickWorld(top);
        // The hero stands some cells away and has to walk up first, so the wait is longer. He is
        // expected to end in the cell in front of the mailbox, not in the one that was clicked.
        await play.UntilFound<FarmingMailboxScreen>(8f);
        play.ExpectEqual(new Vector2Int(41, 15), Farmer.Hero.CurrentCellCoord);
    }

    /// <summary>
    /// The new season's letter is read in the player's language, even one chosen after it came; the paper's story
    /// carries its own date line, and an undated letter shows no made-up date.
    /// </summary>
    [Playthrough("menus-mailbox-dates", Scene = Farmer.Farm)]
    public static async Task LettersShowTheDayTheyCame(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var next = FarmingBehaviour.Season.SeasonCycle[1];
        // The change of season is what brings the season's letter, so the season's name is read
        // after it.
        await Farmer.AdvanceToSeason(play, next);
        var season = FarmingBehaviour.Season.CurrentSeason.NameKey.Localized();
        // Made from its text fields alone, with no date given, to see that none is invented for
        // it.
        FarmingMailManager.CreateMail(new() { TextFields = ["Undated", "The beans are up!", "Pip"] });
        var pests = Assets.Require<DoruzovOzadezaravMissionBase>("mis_gazette_pests");
        // The mission is made active before it is completed, and its completion puts the paper's
        // story in the mailbox.
        MissionManager.GetInstance()!.ActivateMission(pests);
        pests.ForceComplete();

        var mailbox = await OpenTheMailbox(play, farmer);
        await ReadLetter(play, mailbox, $"{season} has arrived");
        play.Expect(!play.Sees("year 0"), "the season's letter shows no made-up date");
        play.Shot("season");
        await ReadLetter(play, mailbox, "Crop eaters sent packing");
        var today = FarmingBehaviour.Season.CurrentDayNumber;
        // The day is written with two digits, so day 3 reads 03, followed by the season's name in
        // capitals.
        play.Expect(play.Sees($"{today:D2}, {season.ToUpperInvariant()}"), "the paper's story is dated");
        play.Expect(!play.Sees("year 0"), "and by its own line only");
        play.Shot("story");
        await ReadLetter(play, mailbox, "Undated");
        play.Expect(!play.Sees("year 0"), "an undated letter shows no date");
        play.Shot("undated");
        await play.Click("Buttons/Close");
        await Farmer.RestartInSpanish(play, TheSeasonsLetterInSpanish);
    }

    /// <summary>
    /// Goes on after the restart in Spanish. The letter came while the game was in English, so
    /// finding it under a Spanish title shows that its words are chosen when it is shown and not
    /// kept from the day it came.
    /// </summary>
    private static async Task TheSeasonsLetterInSpanish(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var season = FarmingBehaviour.Season.CurrentSeason.NameKey.Localized();
        var mailbox = await OpenTheMailbox(play, farmer);
        await ReadLetter(play, mailbox, $"Ha llegado: {season}");
        play.Expect(!play.Sees("año 0"), "the season's letter shows no made-up date");
        play.Shot("season-es");
    }

    /// <summary>Each kind of letter, in Spanish, the longer: its name reads whole on its envelope on a wide window and on a small one.</summary>
    [Playthrough("menus-mailbox-names", Scene = Farmer.Farm)]
    public static Task EveryLettersNameFitsItsEnvelope(Player play) =>
        Farmer.RestartInSpanish(play, EveryLettersNameFitsItsEnvelopeInSpanish);

    /// <summary>
    /// Puts one letter of each layout in the mailbox and views each at both window sizes.
    /// </summary>
    private static async Task EveryLettersNameFitsItsEnvelopeInSpanish(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var layouts = Assets.All<ObjectTemplate>().Where(layout => layout.Name.StartsWith("mail_layout_")).ToArray();
        // Guards the search by name: if the prefix matched nothing, the loops below would have no
        // such letters to check and would still pass.
        play.Expect(layouts.Length > 10, $"{layouts.Length} kinds of letter");
        foreach (var layout in layouts)
            FarmingMailManager.CreateMail(FarmingMailData.FromLayout(layout.Name));
        var mailbox = await OpenTheMailbox(play, farmer);
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1920, 1080), (800, 600)])
        {
            await play.Resize(width, height);
            for (var i = 0; i < mailbox.MailData.Length; i++)
            {
                // Jumps to the letter without the sliding turn, so the short wait is enough before
                // its text is measured.
                mailbox.SelectLayoutInstant(i);
                await play.Seconds(0.3f);
                play.ExpectLegible(mailbox.MailData[i].LayoutID);
            }
        }
        // Goes back to one chosen letter for the shot. First fails if no such layout was found.
        mailbox.SelectLayoutInstant(
            mailbox.IndexOf(mailbox.MailData.First(mail => mail.LayoutID.EndsWith("TownGazette_01")))
        );
        await play.Seconds(0.3f);
        play.Shot("gazette");
    }

    /// <summary>
    /// Places the hero in the cell in front of the mailbox, so that he need not walk, and clicks
    /// the mailbox's own cell. Returns the screen once it has had time to settle.
    /// </summary>
    private static async Task<FarmingMailboxScreen> OpenTheMailbox(Player play, Farmer farmer)
    {
        await farmer.StandAt(41, 15);
        await play.ClickWorld(Farmer.Cell(41, 16).WorldPosition);
        var mailbox = await play.UntilFound<FarmingMailboxScreen>();
        await play.Seconds(0.6f);
        return mailbox;
    }

    /// <summary>Picks the letter whose name in the row of envelopes is the one given, and opens it.</summary>
    private static async Task ReadLetter(Player play, FarmingMailboxScreen mailbox, string title)
    {
        // The title has to equal one of the envelope's labels exactly. If none does, the null is
        // caught by the check below, which names the missing letter.
        var envelope = mailbox
            .GetAllInChildren<FarmingMailboxOverviewListItem>()
            .FirstOrDefault(item => item.GetAllInChildren<Label>().Any(label => label.Text == title));
        play.Expect(envelope is not null, $"a letter called {title} is in the mailbox");
        await play.Click(envelope!);
        // An unread letter is only brought into view by the click and needs Enter to open, while
        // one already read is shown open.
        if (!mailbox.MailData[mailbox.CurrentIndex].IsRead)
            await play.Press(Key.Enter);
        await play.Seconds(1f);
        play.Expect(play.Sees(title), $"the letter called {title} is open");
    }

    /// <summary>
    /// Whatever takes a click answers the pointer where the player can see it: it changes as the pointer comes over
    /// it, and again as the button goes down. Each press here is let go beside the control, which is no click.
    /// </summary>
    [Playthrough("menus-pointer-looks", Scene = Farmer.Farm)]
    public static async Task EveryTabAndEnvelopeAnswersThePointer(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        // Two letters are the least this needs, because the mailbox opens on the newest and the
        // envelope pointed at is the one before it.
        for (var i = 1; i <= 2; i++)
            FarmingMailManager.CreateMail(new FarmingMailData($"Letter {i}", "The beans are up!", "Pip"));

        play.Step("An envelope of the mailbox other than the one in view");
        await farmer.StandAt(41, 15);
        await play.ClickWorld(Farmer.Cell(41, 16).WorldPosition);
        var mailbox = await play.UntilFound<FarmingMailboxScreen>();
        await play.Seconds(1f);
        var envelopes = mailbox.GetAllInChildren<FarmingMailboxOverviewListItem>();
        await ExpectAnAnswerToThePointer(play, envelopes[mailbox.CurrentIndex - 1].SceneObject, "an envelope");
        await play.Click("Buttons/Close");
        // The next part starts from the farm's own buttons, so all screens have to be gone before
        // it.
        await play.Until(() => !UIManagerBase.HasAnyScreen);

        play.Step("A tab of the controls");
        await play.Click("Buttons/Pause");
        await play.ClickText("Controls");
        await Opened<FarmingMenuControlsGuideScreen>(play);
        await play.Seconds(0.5f);
        await ExpectAnAnswerToThePointer(play, play.Find("Row/KeyboardTab")!, "a tab of the controls");
        await play.Press(Key.Escape);
        await play.Until(() => !UIManagerBase.HasAnyScreen);

        play.Step("A tab of the seed shop");
        // Marks the shop's first visit as done before it is opened, so that the run comes to the
        // plain list with its tabs.
        ShopFTUEManager.SetFTUEComplete(Assets.Require<FarmingVendorData>("vendor_seed_shop"));
        var shop = await Economy.EconomyPlaythroughs.OpenTheSeedShop(play, farmer);
        var tabs = shop.GetAllInChildren<FarmingShopListFilterOption>();
        await ExpectAnAnswerToThePointer(play, tabs[1].SceneObject, "a tab of the shop");
    }

    /// <summary>
    /// Points at a control, or at a part of one that shows its state, then presses it, and expects what is seen of it
    /// to change each time. The press is let go beside it, which is no click, unless it is to click.
    /// </summary>
    internal static async Task ExpectAnAnswerToThePointer(
        Player play,
        SceneObject control,
        string what,
        bool clicks = false
    )
    {
        var aside = new Vector2(4f, 4f);
        // Describes the control by the alpha and the screen rectangle of each graphic in it, so an
        // answer to the pointer must show in one of these. ToList reads them at once. A query left
        // unread would be run at the comparison and see the later state.
        List<(float, Rect)> Look() =>
            control.GetAllInChildren<Graphic>().Select(static part => (part.Alpha, part.UIRect.ScreenRect)).ToList();

        // The pointer first goes to a corner, so that the resting look is not taken with the mouse
        // already over the control. Twenty frames after each move let a change of look play out.
        await play.MoveMouse(aside);
        await play.Frames(20);
        var resting = Look();
        await play.MoveMouse(play.ScreenPoint(control));
        await play.Frames(20);
        var pointedAt = Look();
        play.Down(MouseButton.Left);
        await play.Frames(20);
        var pressed = Look();
        // Letting go away from the control makes the press no click, so the control does nothing
        // and the run can go on from the same screen. With clicks set, the button comes up over
        // the control.
        if (!clicks)
            await play.MoveMouse(aside);
        play.Up(MouseButton.Left);
        await play.Frames(2);
        // Both looks are compared after the button has been released, so a failed check does not
        // leave it held down. The pressed look is compared with the pointed one, as hovering alone
        // already differs from rest.
        play.Expect(!pointedAt.SequenceEqual(resting), $"{what} changes under the pointer");
        play.Expect(!pressed.SequenceEqual(pointedAt), $"{what} changes as it is pressed");
    }

    /// <summary>
    /// Turns the letters by key, drag, envelope and arrow. The row runs from the oldest to the
    /// newest, so going left lowers the index, and each check builds on the letter reached by the
    /// step before.
    /// </summary>
    [Playthrough("menus-mailbox", Scene = Farmer.Farm)]
    public static async Task PagingThroughLetters(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        for (var i = 1; i <= 3; i++)
            FarmingMailManager.CreateMail(new FarmingMailData($"Letter {i}", "The beans are up!", "Pip"));
        await farmer.StandAt(41, 15);
        await play.ClickWorld(Farmer.Cell(41, 16).WorldPosition);
        var mailbox = await play.UntilFound<FarmingMailboxScreen>();
        // The last index is the newest letter, on which the mailbox opens. The three letters just
        // made ensure that newest - 2 exists.
        var newest = mailbox.MailData.Length - 1;
        await play.Seconds(0.6f);
        play.ExpectEqual(newest, mailbox.CurrentIndex);
        await play.Press(Key.Enter);
        await play.Seconds(1.5f);
        play.Expect(mailbox.MailData[newest].IsRead && !mailbox.MailData[newest - 2].IsRead);
        var entries = mailbox.GetAllInChildren<FarmingMailboxOverviewListItem>();
        // An envelope with no mark at all counts as not marked, as does one whose mark is there
        // but switched off.
        bool MarkedNew(int entry) => entries[entry].Transform.FindDescendant("New")?.Get<Image>()?.Enabled == true;
        play.Expect(
            !MarkedNew(newest) && MarkedNew(newest - 1) && MarkedNew(newest - 2),
            "only the read letter loses its mark"
        );
        play.Shot("newest");
        var span = entries.Select(entry => play.ScreenPoint(entry.SceneObject).X).ToList();
        // The middle of the row is taken from its outermost envelopes: at 540 and 740 in a window
        // 1280 wide it is 640, just the window's own middle. Four pixels either way are allowed.
        play.Expect(
            MathF.Abs((span.Min() + span.Max()) / 2f - Screen.Width / 2f) < 4f,
            "a short row of envelopes stands in the middle"
        );

        await play.Press(Key.LeftArrow);
        play.ExpectEqual(newest - 1, mailbox.CurrentIndex);
        var middle = Screen.Size / 2f;
        // The same 200 pixels are dragged twice. Over 1.5 s, about 133 pixels a second, the letter
        // springs back; over 0.15 s, about 1333 a second, it turns to the one before.
        await play.Drag(middle, middle + new Vector2(200f, 0f), 1.5f);
        play.ExpectEqual(newest - 1, mailbox.CurrentIndex);
        await play.Drag(middle, middle + new Vector2(200f, 0f), 0.15f);
        play.ExpectEqual(newest - 2, mailbox.CurrentIndex);
        await play.Click(mailbox.GetAllInChildren<FarmingMailboxOverviewListItem>()[newest]);
        play.ExpectEqual(newest, mailbox.CurrentIndex);

        play.Step("A swipe that begins on an arrow is the letters' own, and a tap on one turns a letter");
        await play.Seconds(0.5f);
        var (previous, next) = (
            play.ScreenPoint(play.Find("Panel/Previous")!),
            play.ScreenPoint(play.Find("Panel/Next")!)
        );
        // Starting on the arrow, the swipe must turn one letter, from newest to newest - 1. Two
        // would mean that the arrow had taken the same press as a tap.
        await play.Drag(previous, previous + new Vector2(200f, 0f), 0.15f);
        play.ExpectEqual(newest - 1, mailbox.CurrentIndex);
        await play.Seconds(0.5f);
        play.Shot("arrows");
        // Twenty pixels in 0.4 s are too slow and short for a swipe, and as a drag they are no tap
        // on the arrow either, so the letter stays. The plain click after it does turn.
        await play.Drag(next, next - new Vector2(20f, 0f), 0.4f);
        await play.Seconds(0.5f);
        play.ExpectEqual(newest - 1, mailbox.CurrentIndex);
        await play.Click("Panel/Next");
        play.ExpectEqual(newest, mailbox.CurrentIndex);

        await play.Click("Buttons/Close");
        await play.Until(() => Farmer.HasControl);
    }

    /// <summary>
    /// Destroys a screen directly and skips its own closing. The hero and the clock must be given
    /// back all the same, within a second, or the player would be stuck on the farm with no menu to
    /// close.
    /// </summary>
    [Playthrough("menus-destroyed", Scene = Farmer.Farm)]
    public static async Task AScreenDestroyedWithoutClosingLetsTheHeroGo(Player play)
    {
        await Farmer.Arrive(play);
        var note = FarmingStickyNotePopup.Create(
            "Gone to look for my spectacles. Back in the morning!",
            "Hazel",
            "Closed"
        )!;
        await play.Seconds(0.5f);
        play.Expect(!Farmer.HasControl);
        play.Shot("note");
        note.SceneObject.Destroy();
        await play.Until(() => Farmer.HasControl && Time.Scale > 0f, 1f);
    }

    /// <summary>
    /// Opens each screen in turn from the farm, in Spanish and on a narrow window, with large
    /// amounts and a full encyclopedia to make the texts long. Each must show no raw text key and
    /// must close with one Backspace.
    /// </summary>
    [Playthrough("menus-tour", Scene = Farmer.Farm)]
    public static async Task EveryMenuOpensAndClosesInSpanishOnANarrowWindow(Player play)
    {
        await Farmer.Arrive(play);
        MardoviUtils.Services.GetInstance().GetI18NSupport().SetCurrentLanguage("es");
        await play.Resize(1024, 768);
        foreach (var thing in WikiCatalogue.All)
            FarmingWikiManager.DiscoverThing(thing.Name);
        // The first name of the enum is passed over. The others, in lower case, are the names by
        // which the currencies are added.
        foreach (var currency in Enum.GetNames<FarmingCurrencyType>().Skip(1))
            FarmingCurrencyManager.AddCurrency(currency.ToLowerInvariant(), 12345);

        // Functions and not screens, so that each is created only when its turn comes and the one
        // before is gone.
        Func<FarmingScreenBase?>[] openers =
        [
            () => UIManagerBase.CreateScreen<FarmingPauseScreen>(),
            () => UIManagerBase.CreateScreen<FarmingSimplePauseScreen>(),
            () => UIManagerBase.CreateScreen<FarmingSoundScreen>(),
            () => UIManagerBase.CreateScreen<FarmingWikiCategorySelectionScreen>(),
            () => FarmingUIManager.CreateWikiScreen(FarmingMenuScreenType.SeedWiki),
            () => Farmer.AskToQuit(),
            () => FarmingBuyLotPrompt.Create(FarmingLotManager.GetLot("lot_dunes")),
            () => FarmingStickyNotePopup.CreateWithName("SCREEN_STICKY_NOTE_BOSS", "QVM_BOSS_REWARD".Localized()),
            FarmingMailboxScreen.Create,
        ];
        foreach (var open in openers)
        {
            var screen = open()!;
            await play.Seconds(3f);
            // Texts are looked up by keys with this prefix, so seeing it on a screen means that a
            // key was shown in place of its words.
            play.Expect(!play.Sees("QVM_"));
            play.Shot(screen.Name);
            await play.Press(Key.Backspace);
            await play.Until(() => !screen.IsAlive && Farmer.HasControl);
        }
    }

    /// <summary>
    /// Goes through a shop list longer than its view with the gamepad, then checks in the pause
    /// menu that the marks of the selection show for the gamepad and hide for the mouse.
    /// </summary>
    [Playthrough("menus-shop-gamepad", Scene = Farmer.Farm)]
    public static async Task AGamepadWalksALongShopList(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        var chef = (FarmingRoamingCharacter)Farmer.World.FarmingCharacterManager.FindCharacter("npc_chef")!;
        // The hero is placed by the chef's present cell, because this character roams and has no
        // fixed place to count on.
        await farmer.StandAt(chef.CellCoord.X + 3, 16);
        await play.Tap(chef);
        await play.HearOut("greeting");
        var shop = await play.UntilFound<FarmingShopListScreen>();
        var list = shop.GetInChildren<FarmingSelectableGroup>()!;
        await play.Seconds(0.6f);
        // The first row has to be selected already when the shop opens, or the first press down
        // would have nothing to start from.
        var first = list.GetAllInChildren<FarmingStandardShopItem>()[0].SceneObject;
        play.ExpectEqual(first, EventSystem.Current!.Selected);
        await play.Seconds(0.9f);
        play.PlugGamepad();
        var viewport = list.Transform.Find("Viewport")!.Require<UIRect>();
        var rows = list.GetAllInChildren<FarmingStandardShopItem>().Length;
        play.Expect(rows > 6, $"the list is longer than its view, with {rows} rows");

        play.Step("The selection walks down the list, stays in it and is always in view");
        // Two presses more than there are rows: with 8 rows, 7 of the 10 reach the last one and 3
        // push against the end, where the selection must not leave the list.
        for (var i = 0; i < rows + 2; i++)
        {
            await play.Press(GamepadButton.DpadDown);
            await play.Seconds(0.4f);
            var selected = EventSystem.Current!.Selected!;
            play.Expect(selected.GetInParents<FarmingSelectableGroup>() == list, $"{selected.Name} is in the list");
            // The row is measured in the viewport's own space, so the two can be compared while
            // the list scrolls. One unit is allowed for rounding.
            var row = selected.Require<UIRect>().RectIn(viewport.Transform);
            play.Expect(
                row.Y >= viewport.Rect.Y - 1f && row.YMax <= viewport.Rect.YMax + 1f,
                $"{selected.Name} at {row} is inside the view {viewport.Rect}"
            );
        }
        var last = EventSystem.Current!.Selected!;
        await play.Seconds(0.3f);
        // At the end of the list nothing is left below and rows are hidden above, so the lower
        // shade is clear and the upper one full.
        play.ExpectEqual(0f, list.Transform.Find("BottomShade")!.Require<Image>().Tint.A);
        play.ExpectEqual(1f, list.Transform.Find("TopShade")!.Require<Image>().Tint.A);
        play.Shot("last");

        await play.Press(GamepadButton.East);
        await play.Until(() => Farmer.HasControl);

        play.Step("In mouse mode, the mouse hides the selection graphics");
        await play.Press(GamepadButton.Start);
        await Opened<FarmingPauseScreen>(play);
        var button = EventSystem.Current!.Selected!;
        var corners = button.Transform.Find("Focus")!.SceneObject;
        var purse = play.Find("Savings/Purse")!;
        var purseFocus = purse.Transform.Find("Focus")!.SceneObject;
        play.Expect(corners.ActiveSelf, $"the gamepad marks {button.Name}");
        // Selecting the purse directly shows that the mark moves with the selection, leaving the
        // button and appearing on the purse.
        EventSystem.Current.Select(purse);
        await play.Frames(2);
        play.Expect(purseFocus.ActiveSelf && !corners.ActiveSelf, "the gamepad marks the purse");
        play.Shot("gamepad");
        FarmingInputManager.IsMouseMode = true;
        // Mouse mode alone is not enough for this check: the click makes the pointer the device
        // last used, which the next check confirms. The point is moved 120 pixels down from the
        // label it is measured from.
        await play.ClickAt(play.ScreenPoint(play.Find("Diary/Found")!) - new Vector2(0f, 120f));
        await play.Frames(2);
        play.ExpectEqual(FarmingInputDeviceType.Pointer, FarmingInputManager.InputDevice);
        // Selected again after the click, so that the mark is missing because of the mouse and not
        // because nothing is selected.
        EventSystem.Current.Select(purse);
        await play.Frames(2);
        play.Expect(!purseFocus.ActiveSelf, "the mouse hides the purse's mark");
        EventSystem.Current.Select(button);
        await play.Frames(2);
        play.Expect(!corners.ActiveSelf, "the mouse hides the button's mark");
        play.Shot("mouse");
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl);
    }

    /// <summary>
    /// Tries the gate before the feedback page by Escape, by a click beside it and by the drag that
    /// opens it. The links opened are counted from the number found at the start, so a gate that is
    /// merely closed must leave that number as it was.
    /// </summary>
    [Playthrough("menus-feedback", Scene = Farmer.Farm)]
    public static async Task TheFeedbackPageWaitsForAGrownUp(Player play)
    {
        var opened = await OpenTheSettingsWithAFeedbackPage(play);

        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_drag_circle");
        // Long enough for the backdrop to reach its full 130 of 255, which is compared below.
        await play.Seconds(0.55f);
        var backdrop = PopupBackdropController.GetInstance()!;
        play.Expect(Time.Scale == 0f, "the pause menu holds the game");
        play.ExpectEqual(130f, MathF.Round(backdrop.Alpha * 255f));
        play.Shot("gate");
        await play.Press(Key.Escape);
        // The gate goes while the settings stay, so Escape must reach the topmost of the two and
        // stop there.
        await play.Until(() => play.Find("gate_drag_circle") is null, 1f);
        await play.Seconds(0.5f);
        play.Expect(Stage.Find<FarmingSoundScreen>() is not null, "Escape leaves the settings open");
        play.ExpectEqual(opened, Application.OpenedLinks.Count);

        play.Step("A click on the backdrop closes the gate too, and the backdrop fades in a quarter of a second");
        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_drag_circle");
        await play.Seconds(0.55f);
        // Escape has closed the gate before, so the closing sound is counted from here and one
        // more is expected.
        var closes = Audio.PostCount("sfx_ui_popup_close");
        await play.ClickAt(new Vector2(20f, 20f));
        await play.Until(() => play.Find("gate_drag_circle") is null, 1f);
        var gone = Time.UnscaledNow;
        await play.Until(() => backdrop.Alpha == 0f, 0.5f);
        var fade = Time.UnscaledNow - gone;
        play.Expect(fade is > 0.2f and < 0.3f, $"the backdrop fades out in {fade:0.00} s");
        play.ExpectEqual(closes + 1, Audio.PostCount("sfx_ui_popup_close"));
        play.ExpectEqual(opened, Application.OpenedLinks.Count);

        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_drag_circle");
        await play.Seconds(0.5f);
        // Dropping the circle in the box is what passes the gate. The page must open by the time
        // the gate is gone.
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        var dropped = Time.UnscaledNow;
        await play.Until(() => play.Find("gate_drag_circle") is null, 1f);
        var cheer = Time.UnscaledNow - dropped;
        play.Expect(cheer < 0.55f, $"the gate goes with the page, {cheer:0.00} s after the drop");
        play.ExpectEqual(opened + 1, Application.OpenedLinks.Count);
        // A further second with the count unchanged shows that the page is opened once and not
        // again when the gate has finished.
        await play.Seconds(1f);
        play.ExpectEqual(opened + 1, Application.OpenedLinks.Count);
        play.ExpectEqual(FeedbackPage, Application.OpenedLinks[^1]);

        play.Step("Once the gate is gone, Escape closes the settings, though the backdrop has not faded yet");
        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_drag_circle");
        await play.Seconds(0.55f);
        await play.Press(Key.Escape);
        await play.Until(() => play.Find("gate_drag_circle") is null, 1f);
        // The second Escape has to come while the backdrop is still fading, so this makes sure
        // that the case is really met: a backdrop on its way out must not swallow the key.
        play.Expect(backdrop.Alpha > 0f, "the backdrop is still fading");
        await play.Press(Key.Escape);
        await play.Until(() => Farmer.HasControl && Stage.Find<FarmingSoundScreen>() is null, 2f);
    }

    /// <summary>
    /// Restarts the game with a remote configuration that sets the gate's mode, and goes on in
    /// TheYearGateLetsAGrownUpThrough, where the gate asks for a year of birth.
    /// </summary>
    [Playthrough("menus-feedback-year", Scene = Farmer.Farm)]
    public static Task TheRemoteValueCanAskForAYear(Player play) =>
        play.RestartWith("remote-config.json", """{ "parental_gate_mode": "2" }""", TheYearGateLetsAGrownUpThrough);

    private static async Task TheYearGateLetsAGrownUpThrough(Player play)
    {
        var opened = await OpenTheSettingsWithAFeedbackPage(play);
        // Joins the four places of the year into one text, in which a place not yet filled reads
        // as a dash.
        string Shown() =>
            string.Concat(Enumerable.Range(1, 4).Select(i => play.Find($"Year/Digit{i}/Label")!.Require<IText>().Text));

        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_birth_year");
        await play.Seconds(0.55f);
        play.ExpectEqual("----", Shown());

        play.Step(
            "In the playthrough's 2026, three digits wait, and 2014 is too late a year: it clears and opens nothing"
        );
        await PressAll(play, Key.Digit2, Key.Digit0, Key.Digit1);
        play.ExpectEqual("201-", Shown());
        // The fourth digit completes the year and has it judged at once, with no key to confirm.
        // 2014 makes a child of about 12 in 2026, so the places are cleared. This digit comes from
        // the number pad, which has to work like the upper row.
        await play.Press(Key.Numpad4);
        play.ExpectEqual("----", Shown());
        play.ExpectEqual(opened, Application.OpenedLinks.Count);

        play.Step("Backspace and the keypad's own key take digits back, and Escape closes the gate, not the settings");
        await PressAll(play, Key.Digit1, Key.Digit9, Key.Digit8);
        await play.Press(Key.Backspace);
        play.ExpectEqual("19--", Shown());
        // From 19-- the keypad's key leaves one digit and the first Backspace none. The second
        // Backspace finds the places empty and must change nothing.
        await play.Click("Keys/Delete");
        await PressAll(play, Key.Backspace, Key.Backspace);
        play.ExpectEqual("----", Shown());
        await play.Press(Key.Escape);
        await play.Until(() => play.Find("gate_birth_year") is null, 1f);
        play.Expect(Stage.Find<FarmingSoundScreen>() is not null, "the settings stay open");

        play.Step("Clicked on the keypad, a grown-up's year opens the page");
        await play.Click("Sheet/Feedback");
        await play.UntilFound("gate_birth_year");
        await play.Seconds(0.55f);
        foreach (var digit in "198")
            await play.Click($"Keys/Key{digit}");
        // The shot comes before the last digit, because 1985 is accepted as soon as it is complete
        // and the gate closes.
        play.Shot("typed");
        await play.Click("Keys/Key5");
        await play.Until(() => play.Find("gate_birth_year") is null, 1f);
        play.ExpectEqual(opened + 1, Application.OpenedLinks.Count);
        play.ExpectEqual(FeedbackPage, Application.OpenedLinks[^1]);
    }

    /// <summary>
    /// Checks after the restart what SettingsByKeyboardAlone changed: the volumes, the screen shake
    /// and kids mode.
    /// </summary>
    private static async Task TheSettingsAreKept(Player play)
    {
        await Farmer.Arrive(play);
        play.ExpectEqual((3f, 7f), (FarmingSoundManager.MusicVolume, FarmingSoundManager.SoundVolume));
        play.Expect(!DoruzovOzadezaravUserSettings.EnableScreenShake);
        play.Expect(FarmingKidsModeManager.KidsModeEnabled, "the slot keeps kids mode");
        // Of the three slots, 0 to 2, the two not in use must have no record of kids mode, which
        // shows that it belongs to a slot and not to the whole game.
        var others = Enumerable.Range(0, 3).Where(slot => slot != FarmingSaveSlotTracker.GetSelectedSaveSlotIndex());
        play.Expect(
            others.All(slot => !Storage.HasKey(FarmingSaveSlotTracker.GetSaveSlotPrefixFromIndex(slot) + KidsMode))
        );
    }

    /// <summary>
    /// The name under which kids mode is saved. It has to follow a slot's prefix to make a full
    /// key.
    /// </summary>
    private const string KidsMode = FarmingKidsModeManager.KidsModeMemento.SAVE_KEY;

    private static IPersistentStorage Storage => MardoviUtils.Services.GetInstance().GetPersistentStorage();

    /// <summary>
    /// Asks the storage itself and not the running game, so it tells whether a save has written the
    /// record to the current slot.
    /// </summary>
    private static bool SlotHas(string record) =>
        Storage.HasKey(FarmingSaveSlotTracker.GetCurrentSaveSlotPrefix() + record);

    private const string FeedbackPage = "https://example.org/tillwick/feedback";

    /// <summary>Opens the settings with the feedback link set, and gives the number of links opened so far.</summary>
    private static async Task<int> OpenTheSettingsWithAFeedbackPage(Player play)
    {
        await Farmer.Arrive(play);
        // The link is offered only when a page is set, so this has to happen before the settings
        // open.
        FarmingUserFeedback.sendFeedbackURL = FeedbackPage;
        await play.Press(Key.Escape);
        await Opened<FarmingPauseScreen>(play);
        await PressAll(play, Key.DownArrow, Key.DownArrow, Key.Enter);
        await Opened<FarmingSoundScreen>(play);
        // Callers compare later counts with this number and not with zero, so links opened earlier
        // do not disturb them.
        return Application.OpenedLinks.Count;
    }

    /// <summary>
    /// Waits until the screen is there and then half a second more, which covers the 0.17 s slide
    /// that ExpectSlide measures. Keys sent after it meet a screen at rest.
    /// </summary>
    private static async Task Opened<T>(Player play)
        where T : FarmingScreenBase
    {
        await play.UntilFound<T>();
        await play.Seconds(0.5f);
    }

    /// <summary>Presses the key and expects the screen it leads to to slide into place in 0.17 s.</summary>
    private static async Task ExpectSlide<T>(Player play, Key key)
        where T : FarmingScreenBase
    {
        // The time is taken before the press, so the wait for the screen counts too, and it is
        // unscaled because the menus stop the game's clock.
        var began = Time.UnscaledNow;
        await play.Press(key);
        var panel = (await play.UntilFound<T>()).Transform.Find("Panel")!.Require<UIRect>();
        // The panel is in place when its offset is exactly zero. The whole may take from 0.14 to
        // 0.20 s.
        await play.Until(() => panel.AnchoredPosition == Vector2.Zero, 1f);
        var seconds = Time.UnscaledNow - began;
        play.Expect(MathF.Abs(seconds - 0.17f) < 0.03f, $"{typeof(T).Name} slides in for {seconds:0.00} s");
    }

    /// <summary>
    /// Presses the keys one after another, each finished before the next. It does not wait for a
    /// screen to open, so a caller whose last key leads to one follows it with Opened.
    /// </summary>
    private static async Task PressAll(Player play, params Key[] keys)
    {
        foreach (var key in keys)
            await play.Press(key);
    }
}

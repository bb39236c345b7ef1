/*
 * Drives the start scene through keys, clicks and gamepad buttons, and checks what the screen, the
 * selection and the saved records show. The playthroughs move from screen to screen by way of
 * UntilShown, which finds a screen by type and lets it settle before the next input; ArriveOnTitle
 * is that wait for the splash screen. Slots count from zero, so slot 1 is the one in the middle,
 * SlotB on the screen. WriteSparseSlot and HasRecords go to the persistent storage directly, past
 * the interface, so that a slot's picture can be compared with its records. SkipTutorial has to be
 * set before a slot is chosen.
 */
using Tillwick.App.Config;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Records;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Presentation.Streaming;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Playthroughs.Shell;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>The start scene: the road into the farm and back, the slots and the language.</summary>
public static class TitlePlaythroughs
{
    /// <summary>
    /// Makes one long trip whose steps lean on each other: the farm saved in slot 1 and the sparse
    /// one in slot 2 are read back from the title, and the deletions at the end need both to be
    /// there.
    /// </summary>
    [Playthrough("title-slots")]
    public static async Task IntoTheFarmAndBack(Player play)
    {
        await play.UntilText("jam jar");
        await play.Seconds(1.2f);
        play.Shot("maker");
        await ArriveOnTitle(play);
        play.Expect(Audio.IsPlaying("music_title"));
        play.Shot("title");

        play.Step("The menu key asks once whether to quit, with No selected");
        await play.Press(Key.Escape);
        await play.Seconds(0.5f);
        // Counting the boxes, where Find would stop at one, also catches a second question stacked
        // on the first.
        play.ExpectEqual(1, Stage.FindAll<FarmingDialogBox>().Length);
        // "First" is the name of the selected button, not its words. That it is the No shows
        // further down, where Enter closes the box and the game is not quitting.
        play.ExpectEqual("First", EventSystem.Current!.Selected?.Name);
        play.Expect(play.Sees("No"));
        play.Shot("quit");
        await play.Press(Key.Enter);
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        play.Expect(!Application.IsQuitting);

        play.Step("The second slot starts a farm under its own prefix");
        await play.Press(Key.Enter);
        await UntilShown<FarmingFileSelectScreen>(play);
        play.Shot("empty");
        // Three slots reading "New farm" mean that no records are left over from elsewhere, which
        // the later checks on slots 0, 1 and 2 rely on.
        play.ExpectEqual(3, play.Texts.Count(text => text == "New farm"));
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        // One step right leads from slot 0 to slot 1; HasRecords(1) below confirms that the farm
        // was saved there.
        await play.Press(Key.RightArrow);
        await play.Press(Key.Enter);
        await Farmer.Arrive(play);
        FarmingCurrencyManager.SetCurrency("coin", 1234);
        var crops = WikiCatalogue.EntriesOf(FarmingMenuScreenType.CropWiki);
        FarmingWikiManager.DiscoverThing(crops[0].Name);
        FarmingWikiManager.DiscoverThing(crops[1].Name);
        // The total is counted here and compared on the title later, where the slot has to read 2
        // out of this number for the two crops just discovered.
        var entries = WikiCatalogue.All.Count();
        FarmingSaveManager.GetInstance()!.ForceSave();
        // The third slot is filled behind the running farm's back, so that the title has a
        // complete and an incomplete farm to show side by side.
        WriteSparseSlot(2);
        // The volume belongs to no slot. An unusual value is set here so that the last line can
        // tell whether deleting a farm took the settings along.
        DoruzovOzadezaravUserSettings.MusicVolume = 3f;
        play.Expect(HasRecords(1) && !HasRecords(0));

        play.Step("Leaving closes the circle, and 1.5 s later the title loads without the maker");
        await play.Click("Buttons/Pause");
        await play.ClickText("Exit to title");
        await play.Click("Answers/Second");
        var left = Time.UnscaledNow;
        await play.Seconds(0.75f);
        play.Shot("leaving");
        // Looks on every frame, so the measured time is right to about a frame. If the title never
        // comes, the loop gives up after 5 s and the range below fails with that number instead of
        // hanging.
        while (Stage.Find<StartSceneUIManager>() is null && Time.UnscaledNow < left + 5f)
            await play.Frames(1);
        var loaded = Time.UnscaledNow - left;
        // The lower bound keeps the circle's closing from being cut short, and the upper one
        // leaves 0.3 s for the load itself: 1.62 s passes, 1.45 s and 1.80 s do not.
        play.Expect(loaded is >= 1.5f and < 1.8f, $"the title loads {loaded:0.00} s after the yes");
        // The maker's text is looked for on every frame until the splash screen stands, since a
        // single look afterwards would miss a brief flash of it.
        while (Stage.Find<FarmingSplashScreen>() is null && Time.UnscaledNow < left + 10f)
        {
            play.Expect(!play.Sees("jam jar"), "the maker screen is skipped");
            await play.Frames(1);
        }
        await ArriveOnTitle(play);
        await play.ClickText("Play");
        await UntilShown<FarmingFileSelectScreen>(play);
        // The 1234 coins set in the farm come back with a thousands separator and without a
        // currency sign.
        play.Expect(play.Sees("Spring 1, year 1") && play.Sees("1,234") && !play.Sees("$") && play.Sees("0 h 0 min"));
        play.Expect(play.Sees($"2 / {entries} found"));
        // The sparse slot was written with day 4, counted from zero, so it reads day 5; its season
        // index 9 is shown as spring, and its missing records as a zero.
        play.Expect(play.Sees("Spring 5, year 1") && play.Sees("0"), "a slot without some records fills in the rest");
        play.Shot("saved");

        play.Step("Only a yes deletes it");
        await play.Click("SlotB/Delete");
        await play.ClickText("No, keep it");
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        play.Expect(HasRecords(1));

        play.Step("A deletion that the disk refuses leaves the farm in its slot, and says so");
        var disk = new FailingDisk();
        // The preferences are opened on the same folder before the disk is told to fail, so the
        // refusal meets the deletion and not the opening.
        Preferences.Open(Application.DataFolder, disk);
        disk.Fail(0, FailingDisk.ReadOnlyFolder);
        await play.Click("SlotB/Delete");
        await play.ClickText("Yes, delete it");
        await play.ExpectLog("Could not save the preferences");
        await play.UntilText("Try again in a little while.");
        await play.Seconds(0.5f);
        // The bad news has to take the question's place, so one box is left and not two.
        play.ExpectEqual(1, Stage.FindAll<FarmingDialogBox>().Length);
        play.Shot("not-deleted");
        // Both sides are checked: the record is still in the storage, and the slot still shows the
        // farm with its coins.
        play.Expect(HasRecords(1) && play.Sees("Spring 1, year 1") && play.Sees("1,234"));
        await play.ClickText("OK");
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        // With the disk working again the same clicks must now succeed, which shows that the
        // refusal left nothing stuck.
        disk.Heal();

        await play.Click("SlotB/Delete");
        await play.ClickText("Yes, delete it");
        await play.UntilNoText("Spring 1, year 1", 0.3f);
        // Slot 2 must outlive its neighbour, so a deletion that reached beyond its own prefix
        // would fail here.
        play.Expect(!HasRecords(1) && HasRecords(2) && play.Sees("Spring 5, year 1"));
        play.ExpectEqual(3f, DoruzovOzadezaravUserSettings.MusicVolume);
    }

    /// <summary>
    /// Goes round three times in one run, so that whatever a trip leaves behind has a chance to
    /// pile up and be noticed.
    /// </summary>
    [Playthrough("title-round-trips")]
    public static async Task ThreeTimesIntoTheFarmAndBack(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        for (var trip = 1; trip <= 3; trip++)
        {
            play.Step($"trip {trip}");
            await ArriveOnTitle(play);
            await play.Until(() => Audio.IsPlaying("music_title"));
            await play.ClickText("Play");
            await UntilShown<FarmingFileSelectScreen>(play);
            await play.Press(Key.Enter);
            await Farmer.Arrive(play);
            // No pending load is also true before the streaming has begun, so at least four
            // streamers must hold their instance as well.
            await play.Until(() =>
                !FarmingContentStreamer.AnyLoadPending()
                && Stage.FindAll<FarmingContentStreamer>().Count(streamer => streamer.StreamedInstance is not null) > 3
            );
            await play.Until(() => Audio.IsPlaying("music_spring"));
            // A second FontsManager would mean that a trip had added one without the earlier one
            // going away.
            play.ExpectEqual(1, Stage.FindAll<FontsManager>().Length);
            play.Shot($"farm-{trip}");

            await play.Click("Buttons/Pause");
            await play.ClickText("Exit to title");
            await play.Click("Answers/Second");
        }
        await ArriveOnTitle(play);
        await play.Press(Key.Escape);
        await play.Seconds(0.5f);
        play.ExpectEqual("DoruzovOzadezaravTitleScene", Stage.Open.Name);
    }

    /// <summary>
    /// A farm whose pieces cannot be found sends the player back to the title with word of it, in the player's language,
    /// and the way on stays open.
    /// </summary>
    [Playthrough("title-missing-farm", Developer = true)]
    public static async Task AMissingFarmIsToldOf(Player play)
    {
        await ArriveOnTitle(play);
        var services = MardoviUtils.Services.GetInstance();
        services.GetI18NSupport().SetCurrentLanguage("es");
        // Saved before the restart, because the game started next reads its language from the
        // storage and not from this run.
        services.GetPersistentStorage().Save("SETTINGS");
        // The doubled dollar sign makes double braces the placeholders, so the JSON keeps its
        // single ones. The playthrough carries on in ToldOnTheTitle once the game is up again.
        await play.RestartWith(
            "developer.json",
            $$"""{ "missingPacks": ["{{StartSceneUIManager.GamePack}}"] }""",
            ToldOnTheTitle
        );
    }

    /// <summary>
    /// Second half of AMissingFarmIsToldOf, run after the restart with the farm's pack declared
    /// missing. The two log lines are allowed first, since the failed loads below are meant to
    /// write them.
    /// </summary>
    private static async Task ToldOnTheTitle(Player play)
    {
        play.AllowLog("Could not find scene content");
        play.AllowLog("DOWNLOAD FAILED");
        await ArriveOnTitle(play);
        await play.Press(Key.Enter);
        foreach (var attempt in (string[])["first", "again"])
        {
            play.Step($"The {attempt} try");
            await UntilShown<FarmingFileSelectScreen>(play);
            await play.Press(Key.Enter);
            // The box is kept so that the wait after Enter is for this very one to go.
            var box = await play.UntilFound<FarmingDialogBox>();
            await play.Seconds(0.8f);
            play.Expect(
                Stage.Find<StartSceneUIManager>()!.GetCurrentScreen() is FarmingSplashScreen,
                "the player is back on the title"
            );
            play.Expect(play.Sees("HOME_MISSING_TXT".Localized()), "the box says that the farm could not be loaded");
            play.ExpectEqual("First", EventSystem.Current!.Selected?.Name);
            play.Shot($"told-{attempt}");
            // Only the first box is answered with Enter; the second stays open for the step that
            // closes it with Escape.
            if (attempt == "first")
            {
                // Trying again leads on to the slots.
                await play.Press(Key.Enter);
                await play.Until(() => !box.IsAlive);
            }
        }

        play.Step("Closed, the box leaves the title working");
        await play.Press(Key.Escape);
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        // Escape on the bare title asks about quitting, so here it must have gone to the box
        // alone.
        play.Expect(!Application.IsQuitting);
        await play.Seconds(0.5f);
        await play.Press(Key.Enter);
        await UntilShown<FarmingFileSelectScreen>(play);
    }

    [Playthrough("title-gamepad")]
    public static async Task TheMenuButtonStartsTheFocusedSlot(Player play)
    {
        play.PlugGamepad();
        await ArriveOnTitle(play);
        await play.Press(GamepadButton.Start);
        await UntilShown<FarmingFileSelectScreen>(play);
        play.Expect(play.Find("Slots/Back") is null, "the back button is for the pointer only");
        // Two steps right lead from slot 0 to slot 2, the index that the tracker is asked for
        // below.
        await play.Press(GamepadButton.DpadRight);
        await play.Press(GamepadButton.DpadRight);
        play.Shot("slots");
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.Press(GamepadButton.Start);
        // Not left to settle: the loading screen may be gone before the usual wait is over, and
        // the chosen slot is to be read on the way.
        await UntilShown<FarmingLoadingScreen>(play, settle: false);
        play.ExpectEqual(2, FarmingSaveSlotTracker.GetSelectedSaveSlotIndex());
        await Farmer.Arrive(play);
    }

    [Playthrough("title-slots-keys")]
    public static async Task TheKeysReachAFarmsDeleteButton(Player play)
    {
        await ArriveOnTitle(play);
        // Written before the slots are opened, so that the middle one comes up as a farm that can
        // be deleted.
        WriteSparseSlot(1);
        await play.Press(Key.Enter);
        await UntilShown<FarmingFileSelectScreen>(play);
        await play.Press(Key.RightArrow);
        play.Expect(play.Find("SlotB/Delete") is not null, "the chosen farm shows its delete button");

        play.Step("Up from a farm leads to its delete button, and down back to the farm");
        await play.Press(Key.UpArrow);
        play.ExpectEqual("Delete", EventSystem.Current!.Selected?.Name);
        play.Shot("delete");
        await play.Press(Key.DownArrow);
        play.ExpectEqual("SlotB", EventSystem.Current!.Selected?.Name);

        play.Step("An empty slot has none, so up stays on it");
        // From SlotB this leads to SlotC, which was never written and so has nothing above it to
        // select.
        await play.Press(Key.RightArrow);
        await play.Press(Key.UpArrow);
        play.ExpectEqual("SlotC", EventSystem.Current!.Selected?.Name);

        play.Step("The delete button's question takes the farm away");
        await play.Press(Key.LeftArrow);
        await play.Press(Key.UpArrow);
        await play.Press(Key.Enter);
        await play.ClickText("Yes, delete it");
        await play.Until(() => !HasRecords(1));
    }

    /// <summary>
    /// The slots' back button stands whole on the screen, on a wide window and a squarer one, under the mouse and
    /// under the keys alike: a keyboard player too is shown the way back.
    /// </summary>
    [Playthrough("title-slots-back")]
    public static async Task TheBackButtonOnEveryShape(Player play)
    {
        await ArriveOnTitle(play);
        await play.ClickText("Play");
        await UntilShown<FarmingFileSelectScreen>(play);
        // Ordered so that the device changes once, halfway through, while both devices still meet
        // both shapes.
        foreach (
            var (device, width, height) in ((string, int, int)[])
                [("mouse", 1280, 720), ("mouse", 1024, 768), ("keys", 1024, 768), ("keys", 1280, 720)]
        )
        {
            // A key press hands the hints over from the mouse to the keyboard. On the second round
            // it merely moves the selection.
            if (device == "keys")
                await play.Press(Key.RightArrow);
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            play.Shot($"slots-{device}-{width}x{height}");
            // A missing or hidden button yields an empty rectangle. Its corners could still count
            // as within the screen, so the width is checked first.
            var back = play.Find("Back") is { IsActive: true } button ? button.Require<UIRect>().ScreenRect : default;
            var screen = new Rect(Vector2.Zero, new Vector2(width, height));
            play.Expect(
                back.Width > 0f && screen.Contains(back.Min) && screen.Contains(back.Max),
                $"under the {device} at {width}x{height} the back button {back} stands within the screen"
            );
        }
        await play.Press(Key.Escape);
        await UntilShown<FarmingSplashScreen>(play);
    }

    [Playthrough("title-language")]
    public static async Task CancelAppliesAPickAndBackDiscardsIt(Player play)
    {
        await ArriveOnTitle(play);
        await play.Press(Key.LeftShift, Key.L);
        await play.ClickText("Español");
        play.Shot("list");
        // The sheet's own back button drops the pick, so the language is still English; Backspace,
        // further down, keeps it.
        await play.Click("Sheet/Back");
        await play.Until(() => Stage.Find<FarmingLanguageSelectionScreen>() is null);
        play.ExpectEqual("en", LocalizationUtility.Language);

        await play.ClickText("Play");
        await UntilShown<FarmingFileSelectScreen>(play);
        await play.ClickText("Language");
        await play.ClickText("Español");
        await play.Press(Key.Backspace);
        await play.UntilText("Jugar");
        await play.Resize(1024, 768);
        await ArriveOnTitle(play);
        // Backspace was the last input, so the keyboard's prompt must survive the rebuilding. The
        // mouse's prompt may be either hidden or absent.
        play.Expect(
            play.Find("Start/Prompt/Key") is { IsActive: true }
                && play.Find("Start/Prompt/Mouse") is not { IsActive: true },
            "the title rebuilt in Spanish still shows the key that chose it on its Play button, not the mouse"
        );
        play.Shot("title");
        await play.ClickText("Jugar");
        await UntilShown<FarmingFileSelectScreen>(play);
        play.Shot("slots");
    }

    [Playthrough("title-language-on-the-way")]
    public static async Task TheLanguageWaitsWhileASlotIsOnItsWay(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.ReachTheSlots(play);
        // The point is taken while the button is at rest, because the later click is aimed at the
        // place and not at the button, whatever has become of it by then.
        var language = play.ScreenPoint(play.Find("Slots/Language")!);

        play.Step("Neither the shortcut nor the button opens the languages once a slot is chosen");
        await play.Press(Key.Enter);
        await play.Frames(3);
        await play.Press(Key.LeftShift, Key.L);
        await play.Frames(3);
        play.Expect(Stage.Find<FarmingLanguageSelectionScreen>() is null, "the shortcut waits");
        await play.Seconds(0.2f);
        await play.ClickAt(language);
        await play.Frames(3);
        play.Expect(Stage.Find<FarmingLanguageSelectionScreen>() is null, "the button waits");
        // The chosen farm must still arrive, which shows that the refused inputs did not disturb
        // the loading.
        await Farmer.Arrive(play);
        play.ExpectEqual("en", LocalizationUtility.Language);
    }

    [Playthrough("title-name")]
    public static async Task TheNameEntryLeadsBackToTheTitle(Player play)
    {
        await ArriveOnTitle(play);
        await play.ClickText("Play");
        await UntilShown<FarmingFileSelectScreen>(play);
        StartSceneUIManager.GetInstance()!.SwitchScreen(MenuScreen.MenuScreenType.FILE_ENTER_NAME_SCREEN);
        var entry = await UntilShown<FarmingEnterNameScreen>(play);
        // Enter types the selected letter, A. Of the 16 presses the first 14 fill the name and the
        // last two add nothing.
        for (var i = 0; i < 16; i++)
            await play.Press(Key.Enter);
        play.ExpectEqual(new string('A', 14), entry.EnteredName);
        play.Shot("entry");

        // Goes back to the slots even with a full name, instead of taking a letter away.
        await play.Press(Key.Backspace);
        await UntilShown<FarmingFileSelectScreen>(play);
        await play.Press(Key.Backspace);
        await ArriveOnTitle(play);
    }

    [Playthrough("title-peeking")]
    public static async Task DudidHopsOutInFrontOfTheBushAndBack(Player play)
    {
        await ArriveOnTitle(play);
        var dudid = play.Find("Cast/Dudid")!.Require<SortingGroup>();
        var bush = play.Find("Seaside/Bush")!.Require<SpriteRenderer>();
        // The query is lazy: the crops are looked up when All runs through them below, and a
        // missing one would fail there.
        var crops = ((string[])["corn", "sunflower", "tomato", "pea", "eggplant"]).Select(crop =>
            play.Find($"Seaside/{crop}")!.Require<SpriteRenderer>()
        );
        // Kept as his resting order, by which the last wait recognises that he is back. It is read
        // before the first hop, as the check against the bush confirms.
        var behind = dudid.SortingOrder;
        play.Expect(behind < bush.SortingOrder, "he comes up behind the bush");

        play.Step("He hops out in front of the bush, behind the first row of crops, and back");
        await play.Until(() => dudid.SortingOrder > bush.SortingOrder, 10f);
        // A higher order is drawn further in front, so his must lie between the two: above the
        // bush's, below that of every crop.
        play.Expect(crops.All(crop => crop.SortingOrder > dudid.SortingOrder), "the first row of crops stays in front");
        await play.Seconds(0.6f);
        play.Expect(OnScreen(dudid.GetAllInChildren<Renderer>()).Overlaps(OnScreen([bush])), "he stands over the bush");
        play.Shot("in-front");
        await play.Until(() => dudid.SortingOrder == behind, 5f);
        await play.Seconds(0.4f);
        play.Shot("back-behind");
    }

    /// <summary>
    /// Projects two opposite corners of each renderer's bounds and takes the smallest and largest x
    /// and y: points (100, 200), (180, 260), (150, 190) and (210, 240) give a rectangle from (100,
    /// 190) to (210, 260). At least one renderer is needed, since Aggregate throws on an empty
    /// sequence.
    /// </summary>
    private static Rect OnScreen(IEnumerable<Renderer> renderers)
    {
        var corners = renderers.SelectMany(art => new[] { art.Bounds.Min, art.Bounds.Max }).Select(Sight.ToScreen);
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static Task ArriveOnTitle(Player play) => UntilShown<FarmingSplashScreen>(play);

    /// <summary>
    /// Waits for a screen of the given type, then 1.1 s more so that the next input does not fall
    /// into its opening. Callers after a screen that soon passes turn the extra wait off.
    /// </summary>
    private static async Task<T> UntilShown<T>(Player play, bool settle = true)
        where T : MenuScreen
    {
        var screen = await play.UntilFound<T>();
        if (settle)
            await play.Seconds(1.1f);
        return screen;
    }

    /// <summary>A used slot that has only its day in a season beyond those the slots know, and no time or state.</summary>
    private static void WriteSparseSlot(int slot)
    {
        var storage = MardoviUtils.Services.GetInstance().GetPersistentStorage();
        var prefix = FarmingSaveSlotTracker.GetSaveSlotPrefixFromIndex(slot);
        // This record is the one HasRecords looks for, so it is what makes the slot count as used.
        storage.Register(
            prefix + FarmingSaveUtilsMemento.SAVE_KEY,
            new FarmingSaveUtilsMemento(),
            FarmingSaveUtilsMemento.SAVE_VERSION
        );
        storage.Register(
            prefix + FarmingSeasonMemento.SAVE_KEY,
            new FarmingSeasonMemento { currentSeasonIndex = 9, currentSeasonDay = 4 },
            FarmingSeasonMemento.SAVE_VERSION
        );
        // Names the two records to be written, so that nothing else registered in the storage is
        // saved along with them.
        storage.Save([prefix + FarmingSaveUtilsMemento.SAVE_KEY, prefix + FarmingSeasonMemento.SAVE_KEY]);
    }

    /// <summary>
    /// Spells the key out, QVM_SS1_QVM_SAVEUTILS for slot 1, instead of building it from the
    /// tracker's prefix as WriteSparseSlot does. A change to the prefix or the key therefore shows
    /// up here, where players' existing saves would be lost from sight.
    /// </summary>
    private static bool HasRecords(int slot) =>
        MardoviUtils.Services.GetInstance().GetPersistentStorage().HasKey($"QVM_SS{slot}_QVM_SAVEUTILS");
}

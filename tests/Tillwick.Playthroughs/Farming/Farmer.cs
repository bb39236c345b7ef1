using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Nights;
using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Hud.Encyclopedia;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Hints;
using Tillwick.Farming.Missions.Pointers;
using Tillwick.Farming.Missions.Popups;
using Tillwick.Farming.Presentation.Areas;
using Tillwick.Farming.Presentation.Highlights;
using Tillwick.Farming.Presentation.Viewing;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.State.Seasons;
using Tillwick.Farming.State.Skies;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.Screens;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Farming.World.Items;

namespace Tillwick.Playthroughs.Farming;

/// <summary>A player on the farm: gets there, sets scenes up, and does the daily chores through real input.</summary>
public sealed class Farmer(Player play)
{
    /// <summary>The farm's scene, for <see cref="PlaythroughAttribute.Scene"/>.</summary>
    public const string Farm = "DoruzovOzadezarav";

    private const float NightPatience = 90f;

    public static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    public static FarmingWorld World => FarmingBehaviour.World;

    public static FarmingGameState GameState => FarmingBehaviour.GameState;

    public static int Day => FarmingBehaviour.TimeOfDay.GlobalDaysElapsed;

    public static int Coins => FarmingCurrencyManager.GetCurrency("coin");

    /// <summary>Whether the hero stands idle and would answer the player.</summary>
    public static bool HasControl =>
        Hero.IsAlive
        && Hero.CurrentState == Hero.IdleState
        && !Hero.HasEnqueuedActions
        && FarmingInputManager.GetCharacterInputEnabled()
        && !CutsceneManager.IsPlayingCutscene
        && !UIManagerBase.HasAnyScreen;

    /// <summary>Waits for the farm of the first slot, without its tutorial, until the hero can be steered.</summary>
    public static async Task<Farmer> Arrive(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await play.UntilFound<TillwickCharacterController>();
        await play.Frames(2);
        await play.Until(() => HasControl);
        return new Farmer(play);
    }

    /// <summary>
    /// From the splash screen, opens the first slot as a player does and arrives on its farm; with a label, expects
    /// the slot to show it first. The farm is played with the device that chose it: by key, unless
    /// <paramref name="byClick"/> clicks the slot for a farm played by the mouse.
    /// </summary>
    public static async Task<Farmer> OpenTheFirstSlot(Player play, string? label = null, bool byClick = false)
    {
        await ReachTheSlots(play);
        if (label is not null)
            play.Expect(play.Sees(label), $"the first slot shows {label}");
        if (byClick)
            await play.Click("SlotA");
        else
            await play.Press(Key.Enter);
        return await Arrive(play);
    }

    /// <summary>From the splash screen, goes on to the slots as a player does, and waits until they can be chosen.</summary>
    public static async Task ReachTheSlots(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await play.ClickText("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
    }

    /// <summary>Jumps to a season and, once the hero answers again, to a clear day in it.</summary>
    public static async Task SkipToAClearDayOf(Player play, FarmingSeasonType season)
    {
        FarmingBehaviour.Season.SkipToSeason(season);
        await play.Seconds(1f);
        await play.Until(() => HasControl);
        FarmingBehaviour.TimeOfDay.SkipToStage(TimeOfDayStageType.Day);
        FarmingBehaviour.Weather.ForceWeather(WeatherCondition.Clear);
    }

    /// <summary>Moves on to a season as the calendar does, and waits until its day has begun and the hero answers.</summary>
    public static Task AdvanceToSeason(Player play, FarmingSeasonType season, float patience = 30f)
    {
        FarmingBehaviour.Season.AdvanceToSeasonWrapper(season);
        return play.Until(
            () => FarmingBehaviour.Season.CurrentSeasonType == season && !FarmingTimeOfDay.ForceSkipDay && HasControl,
            patience
        );
    }

    /// <summary>Arrives, chooses Spanish and goes on in a new process, as the language is read as the game starts.</summary>
    public static Task RestartInSpanish(Player play, Func<Player, Task> next) => RestartIn(play, "es", next);

    /// <summary>Arrives, chooses a language and goes on in a new process, as the language is read as the game starts.</summary>
    public static async Task RestartIn(Player play, string language, Func<Player, Task> next)
    {
        await Arrive(play);
        var services = MardoviUtils.Services.GetInstance();
        services.GetI18NSupport().SetCurrentLanguage(language);
        services.GetPersistentStorage().Save("SETTINGS");
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.Restart(next);
    }

    /// <summary>The windows that pictures are taken on: a wide one and a squarer one.</summary>
    public static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768)];

    /// <summary>The windows that whoever runs the playthrough asked for, or else the usual two.</summary>
    public static (int Width, int Height)[] WindowsFor(Player play) => play.AskedWindows ?? Windows;

    /// <summary>Waits a while for every line on the screen to be written out, so that a picture shows it whole.</summary>
    public static Task<bool> UntilWrittenOut(Player play) =>
        play.Within(8f, static () => !Stage.FindAll<TextTypeWriterUI>().Any(static writer => writer.IsWriting));

    public static async Task ShootOnBothWindows(Player play, string name, bool back = false)
    {
        var asked = play.AskedWindows;
        foreach (var (width, height) in asked ?? Windows)
        {
            if (Screen.Width != width || Screen.Height != height)
                await play.Resize(width, height);
            await play.Seconds(0.3f);
            play.ExpectLegible(name);
            play.Shot($"{name}-{(asked is not null ? $"{width}x{height}" : width * 3 == height * 4 ? "4x3" : "16x9")}");
        }
        if (back)
        {
            await play.Resize(Windows[0].Width, Windows[0].Height);
            await play.Seconds(0.3f);
        }
    }

    /// <summary>Counts every lesson pop-up as seen, for scenes whose first combo would otherwise stop for one.</summary>
    public static void SkipLessonPopUps() =>
        FarmingTutorialPopupManagerDataMemento.GetMemento().popUpsShown.UnionWith(Enum.GetValues<TutoPopupType>());

    public static FarmingWorldCell Cell(int x, int y) => World.GetCell(new Vector2Int(x, y))!;

    /// <summary>Empties cells, to give a scene room.</summary>
    public static void Clear(RectInt cells) => World.ForEachCellInRect(cells, cell => cell.PerformFullClear());

    /// <summary>Puts an entity on a cell, whatever was there.</summary>
    public static T Place<T>(string entityID, int x, int y)
        where T : FarmingWorldEntity
    {
        Cell(x, y).PerformFullPlace(FarmingWorldEntity.FindTemplate(entityID));
        return Cell(x, y).GetAttachedEntity() as T
            ?? throw new InvalidOperationException($"({x}, {y}) refused {entityID}.");
    }

    /// <summary>Plants a crop that is ready to harvest.</summary>
    public static FarmingWorldCrop PlantRipe(string kind, int x, int y)
    {
        const int mostStages = 4;
        var crop = Place<FarmingWorldCrop>($"worldcrop_{kind}", x, y);
        for (var stage = 0; stage < mostStages && !crop.IsCollectEnabled; stage++)
            crop.ForceGrowth();
        return crop;
    }

    public static void Give(string item, int count = 1)
    {
        for (var i = 0; i < count; i++)
            FarmingBehaviour.Inventory.AddItem(
                InventoryItem.Find(item) ?? throw new KeyNotFoundException($"There is no item {item}.")
            );
    }

    /// <summary>Puts the hero on a cell and lets the camera catch up.</summary>
    public Task StandAt(int x, int y)
    {
        Hero.Teleport(Cell(x, y).WorldPosition.XY0);
        FarmingWorldContextManager.ForceContextRefresh();
        GameplayCameraControls.MakeGameplayCamerasForceFramePosition(Cell(x, y).WorldPosition);
        return play.Seconds(1.5f);
    }

    /// <summary>Clicks a cell and waits until the hero has done what the click asks.</summary>
    public async Task Work(int x, int y)
    {
        await play.ClickWorld(Cell(x, y).WorldPosition);
        await play.Frames(3);
        await play.Until(() => HasControl);
    }

    /// <summary>Walks to the bed and answers yes to ending the day.</summary>
    public async Task GoToBed()
    {
        await StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        await play.ClickText("Yes");
    }

    /// <summary>Goes to bed and sees the night through to the next free morning.</summary>
    public async Task Sleep()
    {
        var today = Day;
        await StandAt(38, 20);
        await play.ClickWorld(Cell(37, 21).WorldPosition);
        await play.Until(() => UIManagerBase.HasAnyScreen);
        await SeeNightThrough(today);
    }

    /// <summary>From a day's end, accepts the questions and the bill until Dudid's night shop is open.</summary>
    public static async Task<FarmingDudidShopScreen> UntilTheNightShop(Player play)
    {
        for (var presses = 0; !await play.Within(1f, () => Stage.Find<FarmingDudidShopScreen>() is not null); presses++)
        {
            play.Expect(presses < 40, "the night leads to the shop");
            if (UIManagerBase.HasAnyScreen)
                await play.Press(Key.Enter);
        }
        return Stage.Find<FarmingDudidShopScreen>()!;
    }

    /// <summary>
    /// Accepts questions, letters and the bill, takes the presents of a shop's first visit, and leaves every shop
    /// without buying.
    /// </summary>
    public async Task SeeNightThrough(int from)
    {
        var deadline = Time.UnscaledNow + NightPatience;
        while (!await play.Within(1f, () => Day > from && HasControl))
        {
            play.Expect(Time.UnscaledNow < deadline, "the night ends");
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
                await TakeAPresent();
            else if (UIManagerBase.HasAnyScreen)
                await play.Press(LeavingKey);
        }
    }

    /// <summary>
    /// The key that moves a player on from the screen in front: Enter takes questions, letters and the bill, while a
    /// shop or the encyclopedia, where Enter only buys or reads on, is left by Escape.
    /// </summary>
    public static Key LeavingKey =>
        Stage.Find<IFarmingShopScreen>() is not null
        || Stage.Find<FarmingWikiScreen>() is not null
        || Stage.Find<FarmingWikiCategorySelectionScreen>() is not null
            ? Key.Escape
            : Key.Enter;

    /// <summary>Goes up or down the list to the row that the hand points at, and takes one of it.</summary>
    public async Task TakeAPresent()
    {
        var hand = Stage.Find<TutorialPointerShopFTUEBehaviour>();
        if (hand?.TargetTab is { } tab)
        {
            await play.Click(tab);
            return;
        }
        if (hand?.TargetItem is not Component row)
            return;

        var chosen = EventSystem.Current?.Selected;
        await play.Press(
            chosen == row.SceneObject ? Key.Enter
            : chosen is null ? Key.DownArrow
            : TowardsThe(row.SceneObject, chosen)
        );
        await play.Seconds(0.3f);
    }

    /// <summary>The arrow that moves the choice on a screen from one row towards another, by where they are drawn.</summary>
    private Key TowardsThe(SceneObject row, SceneObject chosen)
    {
        var way = play.ScreenPoint(row) - play.ScreenPoint(chosen);
        return MathF.Abs(way.Y) >= MathF.Abs(way.X) ? (way.Y > 0 ? Key.UpArrow : Key.DownArrow)
            : way.X > 0 ? Key.RightArrow
            : Key.LeftArrow;
    }

    /// <summary>The hints of the control strip that are shown, in order.</summary>
    public static IEnumerable<FarmingControlHintItem> ShownHints =>
        Stage
            .Find("ControlHints")!
            .GetAllInChildren<FarmingControlHintItem>()
            .Where(static item => item.Require<CanvasGroup>().Alpha > 0.5f);

    /// <summary>Opens the question whether to leave for the title, with nothing to do on the answer.</summary>
    public static FarmingDialogBox? AskToQuit() =>
        FarmingDialogBox.Ask("QVM_ASK_QUITTOTITLESCREEN", "QVM_ASK_QUITGAME_NO", "QVM_ASK_QUITGAME_YES", () => { });

    /// <summary>Closes every screen, those that open others as they close too, and waits until the hero answers.</summary>
    public static async Task CloseAll(Player play)
    {
        for (var tries = 0; UIManagerBase.HasAnyScreen; tries++)
        {
            play.Expect(tries < 40, "every screen closes");
            foreach (var screen in Stage.FindAll<FarmingScreenBase>().Where(screen => !screen.IsClosing))
                screen.Close();
            await play.Seconds(0.25f);
        }
        await play.Until(() => HasControl && Time.Scale > 0f, 5f);
    }

    /// <summary>Expects every marker of a highlighter to pulse, its colour passing through several shades in a second.</summary>
    public static async Task ExpectPulsing(Player play, CellHighlighter highlighter, string what)
    {
        var shades = new HashSet<Color>();
        await play.Within(
            1f,
            () =>
            {
                shades.Add(highlighter.Markers[0].Renderer!.Color);
                return false;
            }
        );
        play.Expect(
            highlighter.Markers.All(cell => cell.EnablePulse) && shades.Count > 5,
            $"{what} pulse, through {shades.Count} shades"
        );
    }
}

using Tillwick.Farming.Economy.Shops;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.Missions.FirstVisits;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Furniture;

namespace Tillwick.Playthroughs.Farming.Story;

/// <summary>
/// A new slot played in English on the keyboard alone, from the smallest window the game allows, with the window
/// reshaped at every stop on the way: the title and the slots, a line of the intro, the first morning, the list of
/// things to do, the pause with its encyclopedia, guide and settings, the bedtime question, the night and its market,
/// the seed shop, a keeper's offer, the way back to the title, the languages there and back, a second slot, and the first slot again.
/// At each shape every text reads whole, the chosen control stands on the screen, and the title's sky fills the view.
/// </summary>
internal static class ReshapedDaysPlaythroughs
{
    /// <summary>The smallest window, tall and narrow, wide and short, large, and a common one.</summary>
    private static readonly (int Width, int Height)[] Shapes =
    [
        (Screen.SmallestWidth, Screen.SmallestHeight),
        (Screen.SmallestWidth, 900),
        (1600, 360),
        (1600, 900),
        (1280, 720),
    ];

    private const int UsualWidth = 1280;
    private const int UsualHeight = 720;

    [Playthrough("first-days-keys-reshaped", IsLong = true)]
    public static async Task OnKeys(Player play)
    {
        await play.Resize(Screen.SmallestWidth, Screen.SmallestHeight);
        var hands = new ButtonHands(play, usesGamepad: false);
        var faults = new List<string>();
        var strays = new HashSet<InputEventKind>();
        Devices.EventReceived += input =>
        {
            if (!hands.IsMine(input.Kind))
                strays.Add(input.Kind);
        };
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await Reshape(play, faults, "title");
        await hands.Choose("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await Reshape(play, faults, "slots");
        await hands.Choose("SlotA");
        await play.UntilFound<TutorialManager>();
        await play.Until(static () => Farmer.Hero.IsAlive);
        await play.Until(static () => Stage.Find<FarmingDialoguePrompt>() is { TypeWriter.IsWriting: false });
        await Reshape(play, faults, "intro-line");

        var newcomer = new Newcomer(play, hands);
        await newcomer.DoTheChores();
        await newcomer.FetchTheCoins();
        await newcomer.WatchTheTheft();
        await newcomer.RescueTheSeeds();
        await newcomer.SeeTheNightThrough();
        await play.Seconds(1.5f);
        await Reshape(play, faults, "day1-morning");

        await hands.OpenToDoList();
        await play.Seconds(1.2f);
        await Reshape(play, faults, "day1-list");
        await hands.LeaveScreen();
        await play.Seconds(1f);

        await ThePauseAndItsScreens(play, faults);
        await ToBed(play, hands, faults);
        await TheNight(play, faults, from: 1);
        await Reshape(play, faults, "day2-morning");
        await AKeeper(play, hands, faults);
        var date = FarmingBehaviour.TimeOfDay.GlobalDaysElapsed;

        await TheTitleAgain(play, faults);
        await TheLanguagesThereAndBack(play, faults);
        await ASecondSlot(play, faults);
        await play.Press(Key.Space);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await Choose(play, "SlotA", Key.LeftArrow);
        await play.Until(static () => Farmer.Hero.IsAlive && Farmer.HasControl, 30f);
        play.ExpectEqual(date, Farmer.Day);
        await Reshape(play, faults, "slot-a-again");
        play.Expect(faults.Count == 0, string.Join("; ", faults));
        play.Expect(strays.Count == 0, $"only the keyboard is used, not {string.Join(", ", strays)}");
    }

    /// <summary>
    /// The title's sky on a tall narrow window and on one far wider than 21:9, and the arrow keys going round the
    /// language list, which the slots beneath it would otherwise take the focus from.
    /// </summary>
    [Playthrough("title-reshaped-keys")]
    public static async Task TheTitleOnKeys(Player play)
    {
        var faults = new List<string>();
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await play.Press(Key.Space);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        foreach (var (width, height) in ((int, int)[])[(Screen.SmallestWidth, 900), (1600, 360)])
        {
            await play.Resize(width, height);
            await play.Seconds(0.3f);
            if (SkyShort(play) is { } sky)
                faults.Add($"{width}x{height}: {sky}");
        }
        await play.Resize(UsualWidth, UsualHeight);
        await Choose(play, "Language", Key.DownArrow);
        await play.UntilFound<FarmingLanguageSelectionScreen>();
        await play.Seconds(0.5f);
        var list = Stage.Find<FarmingLanguageSelectionScreen>()!;
        var visited = new List<string>();
        foreach (var key in (Key[])[Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.UpArrow, Key.LeftArrow])
        {
            await play.Press(key);
            await play.Seconds(0.2f);
            var chosen = EventSystem.Current?.Selected;
            visited.Add(chosen?.Name ?? "nothing");
            if (chosen is null || !chosen.Transform.IsWithin(list.Transform))
                faults.Add($"{key} leads the focus out of the language list, to {chosen?.Path ?? "nothing"}");
        }
        play.Expect(faults.Count == 0, string.Join("; ", faults));
        play.ExpectEqual("Portuguese, French, German, French, Italian", string.Join(", ", visited));
    }

    /// <summary>The pause, and from it the settings, the guide and the encyclopedia, all chosen by the arrows.</summary>
    private static async Task ThePauseAndItsScreens(Player play, List<string> faults)
    {
        await play.Press(Key.Escape);
        await play.Seconds(1f);
        await Reshape(play, faults, "pause");
        foreach (var (screen, downs) in ((string, int)[])[("wiki", 0), ("guide", 1), ("settings", 2)])
        {
            for (var i = 0; i < downs; i++)
                await play.Press(Key.DownArrow);
            await play.Press(Key.Space);
            await play.Seconds(1f);
            await Reshape(play, faults, screen);
            if (screen == "guide")
                await TheKeyboardsPage(play, faults);
            else
                await play.Press(Key.Q);
            await play.Seconds(1f);
            play.Expect(Stage.Find<FarmingPauseScreen>() is { IsAlive: true }, $"back at the pause from the {screen}");
            for (var i = 0; i < downs; i++)
                await play.Press(Key.UpArrow);
        }
        await play.Press(Key.Escape);
        await play.Seconds(1f);
    }

    /// <summary>
    /// Finds the guide open on the keyboard's page, the farm having been chosen by key, listens for a key for the first
    /// action and gives it the key it had, and leaves for the pause with nothing to ask, the keys being the way already.
    /// </summary>
    private static async Task TheKeyboardsPage(Player play, List<string> faults)
    {
        await play.Seconds(0.8f);
        await Reshape(play, faults, "guide-keyboard");
        play.ExpectEqual("Up", EventSystem.Current?.Selected?.Name);
        await play.Press(Key.Space);
        await play.Seconds(0.5f);
        await Reshape(play, faults, "guide-listening");
        await play.Press(Key.W);
        await play.Seconds(0.8f);
        await Reshape(play, faults, "guide-rebound");
        await play.Press(Key.Q);
        await play.Seconds(0.8f);
        play.Expect(Stage.Find<FarmingDialogBox>() is null, "nothing is asked");
        play.Expect(!FarmingInputManager.IsMouseMode, "the keys are the way of playing");
    }

    /// <summary>
    /// The keeper met on the keys' way from the house to Hazel's stall, Moss at his lot's sign, asked and answered
    /// by the cancel key.
    /// </summary>
    private static async Task AKeeper(Player play, Hands hands, List<string> faults)
    {
        for (var i = 0; !Farmer.HasControl; i++)
        {
            play.Expect(i < 15, "the morning hands the hero over");
            await play.Press(UIManagerBase.HasAnyScreen ? Key.Q : Key.Space);
            await play.Seconds(0.8f);
        }
        await hands.WalkTo(Farmer.Cell(26, 16).WorldPosition);
        await hands.Work(Farmer.Cell(23, 16));
        await play.UntilFound<FarmingCharacterDialogueScreen>();
        // The offer is written out by then.
        await play.Seconds(2f);
        await Reshape(play, faults, "keeper");
        for (var i = 0; !Farmer.HasControl; i++)
        {
            play.Expect(i < 10, "the keeper lets the hero go");
            await play.Press(Key.Q);
            await play.Seconds(0.8f);
        }
    }

    /// <summary>Leaves the farm for the title by the pause, and comes to the slots again.</summary>
    private static async Task TheTitleAgain(Player play, List<string> faults)
    {
        await play.Press(Key.Escape);
        await play.Seconds(1f);
        await Choose(play, "ExitToTitle", Key.DownArrow);
        await play.Seconds(1f);
        await Reshape(play, faults, "leave-question");
        await Choose(play, "Second", Key.RightArrow);
        await play.UntilFound<FarmingSplashScreen>(30f);
        await play.Seconds(1.5f);
        await play.Press(Key.Space);
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await Reshape(play, faults, "slots-again");
    }

    /// <summary>From the slots to Spanish and back to English, each time on to the title and its slots.</summary>
    private static async Task TheLanguagesThereAndBack(Player play, List<string> faults)
    {
        // The languages stand in two columns, English and Spanish side by side at the top: the arrow across reaches
        // one from the other.
        foreach (
            var (language, across, shown, name) in ((string, Key, string, string)[])
                [("Spanish", Key.RightArrow, "Jugar", "es"), ("English", Key.LeftArrow, "Play", "en")]
        )
        {
            await Choose(play, "Language", Key.DownArrow);
            await play.Seconds(1f);
            play.ExpectEqual(language == "Spanish" ? "English" : "Spanish", EventSystem.Current?.Selected?.Name);
            await Choose(play, language, across);
            await play.Seconds(0.5f);
            await Reshape(play, faults, $"languages-{name}");
            await play.Press(Key.Q);
            await play.UntilText(shown);
            await play.Seconds(1.1f);
            await Reshape(play, faults, $"title-{name}");
            await play.Press(Key.Space);
            await play.UntilFound<FarmingFileSelectScreen>();
            await play.Seconds(1.1f);
        }
    }

    /// <summary>A new farm in the second slot as far as the intro's first line, and back to the title.</summary>
    private static async Task ASecondSlot(Player play, List<string> faults)
    {
        await Choose(play, "SlotB", Key.RightArrow);
        await play.Until(static () => Farmer.Hero.IsAlive, 30f);
        await play.Until(static () => Stage.Find<FarmingDialoguePrompt>() is { TypeWriter.IsWriting: false }, 30f);
        await Reshape(play, faults, "slot-b-line");
        // The menu key passes a line by, as the cancel key does; between lines it opens the pause of a cutscene.
        for (var i = 0; Stage.Find<FarmingSimplePauseScreen>() is null; i++)
        {
            play.Expect(i < 10, "the pause opens between the intro's lines");
            await play.Press(Key.Escape);
            await play.Seconds(0.5f);
        }
        await play.Seconds(0.5f);
        await Reshape(play, faults, "slot-b-cutscene-pause");
        await play.Press(Key.Space);
        for (var i = 0; !Farmer.HasControl; i++)
        {
            play.Expect(i < 40, "the intro hands the hero over");
            await play.Press(Key.Space);
            await play.Seconds(0.8f);
        }
        await play.Press(Key.Escape);
        await play.Seconds(1f);
        await Reshape(play, faults, "slot-b-pause");
        await Choose(play, "ExitToTitle", Key.DownArrow);
        await play.Seconds(1f);
        await Choose(play, "Second", Key.RightArrow);
        await play.UntilFound<FarmingSplashScreen>(30f);
        await play.Seconds(1.5f);
    }

    /// <summary>Steps along the controls by an arrow key to the named one, and takes it.</summary>
    private static async Task Choose(Player play, string choice, Key towards)
    {
        for (var i = 0; EventSystem.Current?.Selected?.Name != choice; i++)
        {
            play.Expect(i < 8, $"{choice} can be reached, not only {EventSystem.Current?.Selected?.Name}");
            await play.Press(towards);
            await play.Seconds(0.3f);
        }
        await play.Press(Key.Space);
    }

    private static async Task ToBed(Player play, Hands hands, List<string> faults)
    {
        var bed = Farmer.World.AttachedEntities.OfType<FarmingWorldBed>().First();
        for (var i = 0; i < 6 && UIManagerBase.HasAnyScreen; i++)
        {
            await play.Press(Key.Q);
            await play.Seconds(0.8f);
        }
        await hands.WalkTo(Farmer.Cell(38, 20).WorldPosition);
        await hands.Work(Farmer.World.GetCell(bed.Transform.Position)!);
        await play.Seconds(1f);
        await Reshape(play, faults, "bedtime");
    }

    /// <summary>Reshapes the window on each screen of the night as it first comes up, and moves the night on.</summary>
    private static async Task TheNight(Player play, List<string> faults, int from)
    {
        var seen = new HashSet<string>();
        for (var presses = 0; !await play.Within(1f, () => Farmer.Day > from && Farmer.HasControl); presses++)
        {
            play.Expect(presses < 90, "the night ends");
            await play.Seconds(0.8f);
            var top = PadRoutes.TopScreenName() ?? "none";
            if (seen.Add(top))
                await Reshape(play, faults, $"night-{top}");
            if (Stage.Find<ShopScreenFTUEController>() is { IsInFTUE: true })
            {
                await play.Press(TowardsThePresent(play));
                continue;
            }
            var isMarket =
                top is "screen_night_shop" or "screen_night_card" || Stage.Find<IFarmingShopScreen>() is not null;
            await play.Press(isMarket ? Key.Q : Key.Space);
        }
    }

    /// <summary>The key that takes the shop's first visit on towards the present that its hand points at.</summary>
    private static Key TowardsThePresent(Player play) =>
        PadRoutes.TowardsThePresent(play) switch
        {
            GamepadButton.RightShoulder => Key.X,
            GamepadButton.South => Key.Space,
            GamepadButton.DpadUp => Key.UpArrow,
            _ => Key.DownArrow,
        };

    /// <summary>Pictures the screen on every shape and notes what is wrong on each.</summary>
    private static async Task Reshape(Player play, List<string> faults, string name)
    {
        foreach (var (width, height) in Shapes)
        {
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            play.Shot($"{name}-{width}x{height}");
            var where = $"{name} at {width}x{height}";
            // The interface keeps its proportions, so a window narrower or lower than the usual one draws its texts
            // smaller than their least size at the usual window; there only cut and raw texts count.
            var reduced = width < UsualWidth || height < UsualHeight;
            faults.AddRange(
                play.Illegible.Where(fault => !reduced || !fault.EndsWith(" px high")).Select(f => $"{where}: {f}")
            );
            if (FocusOffScreen() is { } focus)
                faults.Add($"{where}: the chosen {focus}");
            if (SkyShort(play) is { } sky)
                faults.Add($"{where}: {sky}");
        }
    }

    /// <summary>On the title's screens, where the painted sky falls short of the window's top or sides.</summary>
    private static string? SkyShort(Player play)
    {
        if (play.Find("Seaside/Sky") is not { } low || play.Find("Seaside/SkyTop") is not { } high)
            return null;
        var camera = Camera.Main!;
        var (middle, halfHeight) = (camera.Transform.Position.XY, camera.OrthographicSize);
        var halfWidth = halfHeight * Screen.Aspect;
        var sky = low.Require<Renderer>().Bounds.Including(high.Require<Renderer>().Bounds);
        var covers =
            sky.Min.X <= middle.X - halfWidth
            && sky.Max.X >= middle.X + halfWidth
            && sky.Max.Y >= middle.Y + halfHeight;
        return covers
            ? null
            : $"the sky {sky} leaves bare some of the view {halfWidth * 2f} x {halfHeight * 2f} at {middle}";
    }

    private static string? FocusOffScreen()
    {
        if (EventSystem.Current?.Selected is not { IsActive: true } chosen || chosen.Get<UIRect>() is not { } rect)
            return null;
        var box = rect.ScreenRect;
        var window = Sight.WholeScreen;
        var inside =
            box.X >= window.X - 2f
            && box.XMax <= window.XMax + 2f
            && box.Y >= window.Y - 2f
            && box.YMax <= window.YMax + 2f;
        return inside ? null : $"{chosen.Path} stands at {box}, off the {window} window";
    }
}

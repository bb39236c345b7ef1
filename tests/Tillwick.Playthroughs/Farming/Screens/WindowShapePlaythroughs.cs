using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>
/// The interface on windows of every shape a player may have: squarer and wider than the one it is drawn for, low and
/// wide, large, and taller than wide.
/// </summary>
public static class WindowShapePlaythroughs
{
    /// <summary>4:3, 5:4, a low wide laptop, a large 16:9, and taller than wide.</summary>
    public static readonly (int Width, int Height)[] Shapes =
    [
        (1024, 768),
        (1280, 1024),
        (1366, 768),
        (1920, 1080),
        (900, 1000),
    ];

    /// <summary>A cutscene's spoken line stands above its lower bar or within it, never across its edge.</summary>
    [Playthrough("shapes-cutscene", Scene = Farmer.Farm)]
    public static async Task ACutsceneLineKeepsClearOfTheBars(Player play)
    {
        await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_TUTO_INTRO);
        var line = await play.UntilFound<FarmingDialoguePrompt>();
        await play.Until(() => !line.TypeWriter.IsWriting);
        var bars = CinematicLetterboxManager.GetInstance()!.LetterboxComponent!;
        await play.Until(() => bars.AnimationTime == 1f);
        var faults = new List<string>();
        foreach (var (width, height) in Shapes)
        {
            await play.Resize(width, height);
            await play.Seconds(0.5f);
            var box = play.Find("Panel/Box")!.Require<UIRect>().ScreenRect;
            var bottom = bars.Bottom.ScreenRect;
            play.Shot($"intro-{width}x{height}");
            faults.AddRange(play.Illegible.Select(fault => $"{width}x{height}: {fault}"));
            // Wholly in the bar, on a tall window, reads as well as wholly above it; across its edge it does not.
            if (box.Overlaps(bottom) && box.YMax > bottom.YMax)
                faults.Add($"{width}x{height}: the line's box {box} lies across the lower bar {bottom}");
        }
        play.Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The title, its question and the slots, in English and then in Spanish.</summary>
    [Playthrough("shapes-title")]
    public static async Task TheTitleAndTheSlots(Player play)
    {
        await play.UntilFound<FarmingSplashScreen>();
        await play.Seconds(1.1f);
        await Look(play, "title", () => ExpectWholeInView(play, "Cast/Mum"));
        await play.Press(Key.Escape);
        await play.UntilFound<FarmingDialogBox>();
        await play.Seconds(0.5f);
        await Look(play, "quit");
        await play.Press(Key.Enter);
        await play.Until(() => Stage.Find<FarmingDialogBox>() is null);
        await play.ClickText("Play");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await Look(play, "slots");

        play.Step("The same in Spanish");
        await play.ClickText("Language");
        await play.ClickText("Español");
        // Going back from the languages leads on to the title.
        await play.Press(Key.Backspace);
        await play.UntilText("Jugar");
        await play.Seconds(1.1f);
        await Look(play, "title-es");
        await play.ClickText("Jugar");
        await play.UntilFound<FarmingFileSelectScreen>();
        await play.Seconds(1.1f);
        await Look(play, "slots-es");
    }

    /// <summary>The farm's hints for each way of playing, and the guide's page for each.</summary>
    [Playthrough("shapes-hints", Scene = Farmer.Farm)]
    public static async Task HintsForEveryWayOfPlaying(Player play)
    {
        await Farmer.Arrive(play);
        Farmer.SkipLessonPopUps();
        await play.Press(Key.RightArrow);
        await Look(play, "hud-keys");
        await play.MoveMouse(Screen.Size * 0.3f);
        await Look(play, "hud-mouse");
        play.PlugGamepad();
        await play.Press(GamepadButton.DpadLeft);
        await Look(play, "hud-pad");
        await play.UnplugGamepad();

        play.Step("The guide, a page for each way of playing");
        await play.Press(Key.Escape);
        await play.ClickText("QVM_PAUSE_CONTROLS".Localized());
        foreach (var tab in (string[])["KEYBOARD", "GAMEPAD", "MOUSE"])
        {
            await play.ClickText($"QVM_GUIDE_{tab}".Localized());
            await play.Seconds(0.5f);
            await Look(play, $"guide-{tab.ToLowerInvariant()}");
            if (tab == "KEYBOARD")
                ExpectNoKeyShrunk(play);
        }
    }

    /// <summary>A short key's cap leaves its action's name room to stand at the size of its neighbours.</summary>
    private static void ExpectNoKeyShrunk(Player play)
    {
        var shrunk = play.Find("Sheet/Keyboard/Keys")!
            .GetAllInChildren<Label>()
            .Where(label => label.FittedSize < label.FontSize - 0.5f)
            .Select(label => $"\"{label.Text}\" at {label.FittedSize:0.#} of {label.FontSize:0.#}");
        play.Expect(!shrunk.Any(), $"every key and action reads at its full size, not {string.Join(", ", shrunk)}");
    }

    [Playthrough("shapes-hints-es", Scene = Farmer.Farm)]
    public static Task HintsInSpanish(Player play) => Farmer.RestartInSpanish(play, HintsForEveryWayOfPlaying);

    /// <summary>Pictures the screen on every shape, expecting its texts to read whole, and comes back to the usual window.</summary>
    private static async Task Look(Player play, string name, Action? check = null)
    {
        foreach (var (width, height) in Shapes)
        {
            await play.Resize(width, height);
            await play.Seconds(0.4f);
            play.Shot($"{name}-{width}x{height}");
            play.ExpectLegible($"{name} at {width}x{height}");
            check?.Invoke();
        }
        var (usualWidth, usualHeight) = Farmer.Windows[0];
        await play.Resize(usualWidth, usualHeight);
        await play.Seconds(0.3f);
    }

    /// <summary>Expects every part of a figure in the world to be drawn within the window.</summary>
    private static void ExpectWholeInView(Player play, string path)
    {
        var figure = play.Find(path) ?? throw new PlayFailure($"{path} is not there");
        var corners = figure
            .GetAllInChildren<Renderer>()
            .SelectMany(renderer => new[] { renderer.Bounds.Min, renderer.Bounds.Max })
            .Select(Sight.ToScreen)
            .ToArray();
        var drawn = Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var window = Sight.WholeScreen;
        play.Expect(
            drawn.X >= window.X - 2f && drawn.XMax <= window.XMax + 2f,
            $"{path} stands whole in the {Screen.Width}x{Screen.Height} window, not at {drawn}"
        );
    }
}

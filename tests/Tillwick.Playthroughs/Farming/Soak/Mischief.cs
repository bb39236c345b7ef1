using Tillwick.Farming.UI.Menus;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Soak;

/// <summary>
/// A restless player whose every move comes from a seeded random stream: clicks, drags, keys, the gamepad, pausing,
/// leaving the window, resizing it, and leaving to the title for another slot.
/// </summary>
internal sealed class Mischief(Player play, Random dice)
{
    public const string TitleScene = "DoruzovOzadezaravTitleScene";

    private static readonly Key[] s_Keys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.E,
        Key.Q,
        Key.I,
        Key.M,
        Key.Tab,
        Key.Space,
        Key.Enter,
        Key.Escape,
        Key.Backspace,
        Key.LeftShift,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.UpArrow,
        Key.DownArrow,
        Key.LeftArrow,
        Key.RightArrow,
    ];

    private static readonly Key[] s_Walking = [Key.W, Key.A, Key.S, Key.D];

    private static readonly (int Width, int Height)[] s_Sizes = [(1280, 720), (800, 600), (1920, 1080), (640, 360)];

    private readonly GamepadButton[] m_Buttons = Enum.GetValues<GamepadButton>();

    public static bool IsOnTitle => Stage.Open.Name == TitleScene;

    private bool IsAskedToQuit =>
        Stage.Find<FarmingDialogBox>() is not null && (IsOnTitle || play.Sees("QVM_ASK_QUITGAME".Localized()));

    /// <summary>Plays at random until <paramref name="seconds"/> of the game's unscaled time have gone by.</summary>
    public async Task Run(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        while (Time.UnscaledNow < end)
            await Act();
    }

    private async Task Act()
    {
        // Nobody who means to play on says yes to quitting the game: the question is always turned down, on the
        // title and in the pause menu alike.
        if (IsAskedToQuit)
        {
            await play.Press(Key.Escape);
            await play.Seconds(0.3f);
            return;
        }

        var roll = dice.Next(1000);
        switch (roll)
        {
            case < 250:
                await ClickSomewhere();
                break;
            case < 330:
                await play.Drag(RandomPixel(), RandomPixel(), Between(0.1f, 1f));
                break;
            case < 520:
                await play.Hold(Between(0.1f, 1.5f), Pick(s_Walking));
                break;
            case < 650:
                await play.Press(Pick(s_Keys));
                break;
            case < 720:
                await play.HoldStick(Between(0.1f, 1.5f), RandomTilt());
                break;
            case < 800:
                await play.Press(Pick(m_Buttons));
                break;
            case < 815:
                await PlugOrUnplug();
                break;
            case < 840:
                await play.Scroll(Between(-3f, 3f));
                break;
            case < 870:
                await Pause();
                break;
            case < 890:
                await play.SetFocus(false);
                await play.Seconds(Between(0.1f, 2f));
                await play.SetFocus(true);
                break;
            case < 905:
                var (width, height) = Pick(s_Sizes);
                await play.Resize(width, height);
                break;
            case < 912:
                await TakeAnotherSlot();
                break;
            default:
                await play.Seconds(Between(0.1f, 2f));
                break;
        }
    }

    private Task ClickSomewhere() =>
        play.ClickAt(RandomPixel(), dice.Next(10) == 0 ? MouseButton.Right : MouseButton.Left);

    private async Task PlugOrUnplug()
    {
        if (dice.Next(2) == 0)
        {
            play.PlugGamepad(dice.Next(2) == 0 ? GamepadKind.XInput : Pick(Enum.GetValues<GamepadKind>()));
            await play.Frames();
        }
        else
            await play.UnplugGamepad();
    }

    private async Task Pause()
    {
        if (play.Find("Buttons/Pause") is { } button && dice.Next(2) == 0)
            await play.ClickAt(play.ScreenPoint(button));
        else
            await play.Press(Key.Escape);
        await play.Seconds(Between(0.2f, 1.5f));
    }

    /// <summary>Leaves the farm by the pause menu, and on the title takes any slot, used or new.</summary>
    private async Task TakeAnotherSlot()
    {
        if (!IsOnTitle)
        {
            if (play.Find("Buttons/Pause") is not { } button)
                return;
            await play.ClickAt(play.ScreenPoint(button));
            // These clicks land wherever the thing is, even under a wipe that is passing over it, as a hurried
            // player's would.
            if (!await play.Within(2f, () => play.Sees("Exit to title")))
                return;
            await play.ClickAt(play.ScreenPoint(Sight.Texts("Exit to title").First().SceneObject));
            if (!await play.Within(2f, () => play.Find("Answers/Second") is not null))
                return;
            // A hurried click may land on the way out of the game just under it, whose question is turned down.
            if (IsAskedToQuit)
                return;
            await play.ClickAt(play.ScreenPoint(play.Find("Answers/Second")!));
            if (!await play.Within(10f, () => IsOnTitle && Stage.Find<FarmingSplashScreen>() is not null))
                return;
            await play.Seconds(1.2f);
        }
        await EnterASlot(dice.Next(3));
    }

    /// <summary>From the title, opens the slots and takes the one at <paramref name="index"/>.</summary>
    public async Task EnterASlot(int index)
    {
        if (Stage.Find<FarmingFileSelectScreen>() is null)
        {
            await play.Press(Key.Enter);
            if (!await play.Within(3f, () => Stage.Find<FarmingFileSelectScreen>() is not null))
                return;
            await play.Seconds(1.1f);
        }
        for (var step = 0; step < index; step++)
            await play.Press(Key.RightArrow);
        await play.Press(Key.Enter);
        await play.Seconds(0.5f);
    }

    private Vector2 RandomPixel() => new(Between(0f, Screen.Width), Between(0f, Screen.Height));

    private Vector2 RandomTilt()
    {
        var angle = Between(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Between(0.2f, 1f);
    }

    private float Between(float low, float high) => low + (float)dice.NextDouble() * (high - low);

    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}

/*
 * Drives the developer scene's buttons and reads the answers it writes on screen, once for the
 * dialogs and once for the parental gates. Both playthroughs remember the back key's action before
 * anything opens and compare it at the end, so a dialog or gate that keeps the key is noticed. The
 * steps build on each other, since each needs the popup before it to be gone.
 */
using MardoviUtils;
using Tillwick.Farming.Hud.Icons;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Playthroughs.Shell;

/// <summary>The shared dialogs, their backdrop, the parental gates and who has the back key.</summary>
internal static class DialogPlaythroughs
{
    private static UIWidgetManager Dialogs => UIWidgetManager.GetInstance()!;

    [Playthrough("toolkit-dialogs", Scene = "Developer")]
    public static async Task DialogsAnswerOnce(Player play)
    {
        await play.UntilText("Ready");
        var backAction = Services.GetInstance().GetBackKeyAction();
        // The scale stays at zero for the rest of the playthrough, so the dialogs have to open,
        // answer and close while scaled time stands still.
        Time.Scale = 0f;
        await play.Click("Confirm dialog");
        await play.Seconds(0.55f);
        // The alpha is compared in 255ths, so 0.51 gives 130.05 and rounds to 130.
        play.ExpectEqual(130f, MathF.Round(PopupBackdropController.GetInstance()!.Alpha * 255f));
        play.Shot("confirm");
        // A click near the window's corner lands on the backdrop and counts as a no.
        await play.ClickAt(new Vector2(20f, 20f));
        await play.UntilText("Answer: False");
        play.ExpectEqual(1, Audio.PostCount("sfx_ui_popup_close"));
        await play.Until(() => Dialogs.PopupCount == 0, 0.6f);

        play.Step("Escape answers the upper of two dialogs, and yes keeps the lower one open");
        List<string> answers = [];
        Dialogs.ShowConfirmDialogue(
            yes => answers.Add($"lower {yes}"),
            new ConfirmDialogue.TextGroup("LEAVE_TXT", keepOpenOnOk: true)
        );
        await play.Frames(2);
        Dialogs.ShowConfirmDialogue(yes => answers.Add($"upper {yes}"), "Sure?");
        await play.Seconds(0.4f);
        await play.Press(Key.Escape);
        await play.UntilNoText("Sure?");
        // The upper dialog has to be gone by now, so that this path finds the lower one's button.
        await play.Click("PopUps/Yes");
        await play.Seconds(0.5f);
        play.ExpectEqual("upper False, lower True", string.Join(", ", answers));
        // The lower dialog is still shown, yet it has already given the back key back with its
        // answer.
        play.Expect(play.Sees("Leaving already?") && Services.GetInstance().GetBackKeyAction() == backAction);
        // Yes does not close this dialog, so it is removed by hand before the next one is asked
        // for.
        play.Find("dialog_confirm")!.Destroy();

        play.Step("The confirm dialog holds the selection itself, so the pad's or the keyboard's submit answers yes");
        answers.Clear();
        await play.Frames(2);
        Dialogs.ShowConfirmDialogue(yes => answers.Add($"asked {yes}"), "Sure?");
        await play.Seconds(0.4f);
        play.Expect(EventSystem.Current?.Selected?.Get<UIGamepadBinding>() is not null, "the dialog is selected");
        await play.Press(Key.Enter);
        await play.UntilNoText("Sure?");
        play.ExpectEqual("asked True", string.Join(", ", answers));

        await play.Click("Information");
        await play.Seconds(0.6f);
        play.Shot("information");
        await play.Press(Key.Enter);
        await play.UntilText("Seen: True");
        await play.Click("Not right now");
        await play.Seconds(0.6f);
        play.Shot("not-now");
        // Nothing is pressed here: this popup has to leave by itself.
        await play.Until(() => Dialogs.PopupCount == 0, 3f);
        play.Expect(Services.GetInstance().GetBackKeyAction() == backAction);
    }

    [Playthrough("toolkit-gates", Scene = "Developer")]
    public static async Task GatesPassOrClose(Player play)
    {
        await play.UntilText("Ready");
        var backAction = Services.GetInstance().GetBackKeyAction();
        await OpenGate(play);
        await play.Press(Key.Escape);
        // The answers run False, True, False, True through this playthrough, so no wait can be met
        // by the text of the gate before.
        await play.UntilText("Passed: False");

        await OpenGate(play);
        play.Shot("drag");
        await play.Drag(play.ScreenPoint(play.Find("Circle")!), play.ScreenPoint(play.Find("gate_drag_circle/Box")!));
        await play.UntilText("Passed: True", 1f);

        play.Step(
            "A negative mode wraps round from the last gate to the hold gate, which ignores Escape while it is held"
        );
        // The mode stays set, so both gates opened below are the hold gate.
        Services.GetInstance().remoteConfigData!.parental_gate_mode = -2;
        await OpenGate(play);
        play.Down(Key.F);
        // F alone is held for longer than the 2.2 s that pass the gate with both keys, so one key
        // is shown not to be enough.
        await play.Seconds(3f);
        await play.Press(Key.Escape);
        play.Up(Key.F);
        await play.Seconds(0.5f);
        play.Expect(play.Sees("F and J"));
        await play.Press(Key.Escape);
        await play.UntilText("Passed: False");

        await OpenGate(play);
        await play.Hold(2.2f, Key.F, Key.J);
        await play.UntilText("Passed: True", 1f);
        play.Expect(Services.GetInstance().GetBackKeyAction() == backAction);
    }

    private static async Task OpenGate(Player play)
    {
        await play.Click("Parental gate");
        await play.Seconds(0.5f);
    }
}

/*
 * Checks on the farm how spoken lines, questions and the offer of a plot answer a hasty player,
 * and how the food truck's bubble and a cutscene's fade look. The first three playthroughs press
 * keys faster than a reader would and then count what came of it: closed screens, answers, coins
 * and error sounds. Each starts from a farm of its own and sets up the coins or the question it
 * needs, so they can run in any order. They wait for the hero to be under control again, or for
 * the screens to be gone, before the last counts are compared.
 */
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.Economy.Land;
using Tillwick.Farming.State.Playback;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Buildings;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>Spoken lines and questions.</summary>
public static class DialoguePlaythroughs
{
    private const string LongLine = "QVM_BUY_LOT_OFFER";
    /// <summary>
    /// The key of the sign's text; Localized turns it into the words that are looked for on the
    /// screen.
    /// </summary>
    private const string SignText = "QVM_SIGN_FOREST";

    [Playthrough("dialogue-line", Scene = Farmer.Farm)]
    public static async Task OnePressCompletesALineAndALaterOneClosesIt(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(31, 16);
        await play.ClickWorld(Farmer.Cell(31, 18).WorldPosition);
        var screen = await play.UntilFound<FarmingDialoguePrompt>();
        await play.Seconds(0.5f);
        // Kept to show that the clock of the day stands still for as long as the line is open.
        var time = FarmingBehaviour.TimeOfDay.CurrentTimeOfDay;
        play.Expect(screen.TypeWriter.IsWriting && Audio.PostCount("sfx_qvm_dialog_text") > 0);
        play.Expect(!play.Sees(SignText.Localized()), "the line is still being typed");

        // The first press only completes the line. The second follows at once and has to be
        // dropped; 0.7 s later the screen would be closing had it counted.
        await play.Press(Key.Enter);
        play.Expect(play.Sees(SignText.Localized()));
        await play.Press(Key.Enter);
        await play.Seconds(0.7f);
        play.Expect(!screen.IsClosing, "a press that comes too soon is forgotten");
        play.ExpectEqual(time, FarmingBehaviour.TimeOfDay.CurrentTimeOfDay);
        play.Shot("line");

        await play.Press(Key.Enter);
        // The press takes time itself, so the screen may be closing or already gone.
        play.Expect(screen.IsClosing || !screen.IsAlive);
        await play.Until(() => Farmer.HasControl);
    }

    [Playthrough("dialogue-question", Scene = Farmer.Farm)]
    public static async Task AQuickYesCountsOnceAndCancelIsNo(Player play)
    {
        await Farmer.Arrive(play);
        // Both prompts below use this one question; only their callbacks count the answers.
        var question = new DialogueData
        {
            DialogueMessage = LongLine,
            Options = [Assets.Find<DialogueOption>("option_yes")!, Assets.Find<DialogueOption>("option_no")!],
        };
        var (yes, no) = (0, 0);

        FarmingCharacterDialoguePromptScreen.Create(question, () => yes++, () => no++);
        await play.Seconds(0.3f);
        // The text is still being typed after 0.3 s, so a press may go to completing it. However
        // the three are shared out, yes has to count once and no not at all.
        for (var i = 0; i < 3; i++)
            await play.Press(Key.Enter);
        await play.Until(() => Farmer.HasControl, 1f);
        play.ExpectEqual((1, 0), (yes, no));

        var screen = FarmingCharacterDialoguePromptScreen.Create(question, () => yes++, () => no++)!;
        await play.Seconds(0.3f);
        // The cancel is timed, so it must not fall on a line still being typed, nor so soon after
        // it that the press is forgotten; hence the extra 0.6 s.
        await play.Until(() => !screen.TypeWriter.IsWriting);
        await play.Seconds(0.6f);
        var cancelled = Time.UnscaledNow;
        await play.Press(Key.Backspace);
        // Cancel first moves the selection to no, so the player sees which answer was given, and
        // the prompt closes only afterwards.
        play.ExpectEqual("option_no", EventSystem.Current!.Selected?.Name);
        await play.Until(() => screen.IsClosing || !screen.IsAlive, 1f);
        var waited = Time.UnscaledNow - cancelled;
        // The pause is about 0.3 s; the bounds leave a few frames on either side.
        play.Expect(waited is > 0.27f and < 0.36f, $"the prompt starts closing {waited:0.00} s after the cancel");
        await play.Until(() => Farmer.HasControl, 1f);
        await play.Frames(3);
        // The counters run on from the first prompt: its one yes must still stand alone, and the
        // cancel adds one no.
        play.ExpectEqual((1, 1), (yes, no));
    }

    [Playthrough("dialogue-lot", Scene = Farmer.Farm)]
    public static async Task APlotIsPaidForOnce(Player play)
    {
        await Farmer.Arrive(play);
        var lot = FarmingLotManager.GetLot("lot_meadow")!;
        var price = lot.GetBuyPrice().GetValue("coin");
        // One coin short, so the refusal hangs on the price alone.
        FarmingCurrencyManager.SetCurrency("coin", price - 1);
        FarmingBuyLotPrompt.Create(lot);
        await play.UntilText("buy it");
        await play.Press(Key.Enter);
        await play.Press(Key.Enter);
        await play.Until(() => !UIManagerBase.HasAnyScreen);
        // The two presses may sound the error only once, and the coins stay as they were.
        play.ExpectEqual(
            (false, price - 1, 1),
            (FarmingLotManager.IsLotAcquired("lot_meadow"), Farmer.Coins, Audio.PostCount("sfx_qvm_ui_error"))
        );
        play.Shot("too-dear");

        play.Step("With the coins, it is paid for once");
        // Enough for three plots, so that a second payment would go through and show. At a price
        // of 500, one payment leaves 1000 of the 1500 and two would leave 500.
        FarmingCurrencyManager.SetCurrency("coin", 3 * price);
        FarmingBuyLotPrompt.Create(lot);
        await play.UntilText("buy it");
        play.Expect(play.Sees($"Price: {FarmingCurrencyUtility.FormatAmount(price, "en")}") && !play.Sees("$"));
        play.Shot("offer");
        await play.Press(Key.Enter);
        await play.Press(Key.Enter);
        await play.Until(() => !UIManagerBase.HasAnyScreen);
        play.Expect(FarmingLotManager.IsLotAcquired("lot_meadow"));
        play.ExpectEqual(2 * price, Farmer.Coins);
    }

    [Playthrough("dialogue-truck-and-fade", Scene = Farmer.Farm)]
    public static async Task TheOpenTruckChattersAndACutsceneFadesThroughColour(Player play)
    {
        var farmer = await Farmer.Arrive(play);
        await farmer.StandAt(46, 16);
        var truck = Stage.Find<FarmingFoodTruckExpressionHandler>()!;
        var bubble = truck.GetInChildren<FarmingCharacterExpressionBubble>()!;
        play.Expect(!truck.Require<FarmingWorldBuilding>().IsClosed);
        play.ExpectEqual(
            (FarmingCharacterExpressionBubble.BubbleType.Speech, FarmingCharacterExpressionBubble.BubbleIconType.Talk),
            (bubble.CurrentBubbleType, bubble.CurrentIconType)
        );
        // The bubble keeps a type and an icon even while hidden, so its animator is asked as well.
        play.Expect(bubble.Require<Animator>().GetBool("IsVisible"));
        play.Shot("truck");

        play.Step("The first morning rises out of the dusk");
        // Fetched before the cutscene starts, so that its first colour can be read within a few
        // frames.
        var sheet = Stage.Find<FarmingFader>()!.Require<Image>();
        FarmingBehaviour.CutsceneManager.PlayCutscene(FarmingCutsceneID.QVM_INTRO);
        await play.Frames(3);
        var dusk = sheet.Color;
        play.Expect(sheet.Enabled && sheet.Alpha > 0.99f, "the cutscene starts covered");
        // Falls inside the fade, which has to be over 1 s later: the sheet must be partly clear
        // now and switched off then.
        await play.Seconds(0.7f);
        play.Shot("fading");
        var dawn = sheet.Color;
        play.Expect(sheet.Enabled && sheet.Alpha is > 0f and < 1f, $"the sheet thins, at {sheet.Alpha:0.00}");
        // Red and green both have to rise by more than 0.1, so a sheet that only turned
        // transparent would fail.
        play.Expect(dawn.R > dusk.R + 0.1f && dawn.G > dusk.G + 0.1f, $"the colour warms from {dusk} to {dawn}");
        await play.Seconds(1f);
        play.Expect(!sheet.Enabled, "the sheet is gone once the fade ends");
        // The intro's lines, left alone, each stay long enough to be read.
        await play.Until(() => Farmer.HasControl, 90f);
    }
}

namespace Tillwick.Playthroughs.Farming.Screens;

/// <summary>Spoken lines and questions.</summary>
public static class DialoguePlaythroughs
{
    private const string LongLine = "QVM_BUY_LOT_OFFER";

    [Playthrough("dialogue-line", Scene = Farmer.Farm)]
    public static async Task OnePressCompletesALineAndALaterOneClosesIt(Player play)
    {
        await Farmer.Arrive(play);
        var closes = 0;
        var screen = FarmingDialoguePrompt.Create(new DialogueData { DialogueMessage = LongLine }, () => closes++)!;
        await play.Seconds(0.5f);
        var time = FarmingBehaviour.TimeOfDay.CurrentTimeOfDay;
        play.Expect(screen.TypeWriter.IsWriting && Audio.PostCount("sfx_qvm_dialog_text") > 0);

        await play.Press(Key.Enter);
        play.Expect(play.Sees(LongLine.Localized()));
        await play.Press(Key.Enter);
        await play.Seconds(0.7f);
        play.Expect(!screen.IsClosing, "a press that comes too soon is forgotten");
        play.ExpectEqual(time, FarmingBehaviour.TimeOfDay.CurrentTimeOfDay);
        play.Shot("line");

        await play.ClickAt(Screen.Size / 2f);
        await play.Until(() => closes == 1 && Farmer.HasControl);
    }

    [Playthrough("dialogue-question", Scene = Farmer.Farm)]
    public static async Task AQuickYesCountsOnceAndCancelIsNo(Player play)
    {
        await Farmer.Arrive(play);
        var question = new DialogueData
        {
            DialogueMessage = LongLine,
            Options = [Assets.Find<DialogueOption>("option_yes")!, Assets.Find<DialogueOption>("option_no")!],
        };
        var (yes, no) = (0, 0);

        FarmingCharacterDialoguePromptScreen.Create(question, () => yes++, () => no++);
        await play.Seconds(0.3f);
        for (var i = 0; i < 3; i++)
            await play.Press(Key.Enter);
        await play.Until(() => Farmer.HasControl, 1f);
        play.ExpectEqual((1, 0), (yes, no));

        var screen = FarmingCharacterDialoguePromptScreen.Create(question, () => yes++, () => no++)!;
        await play.Seconds(0.3f);
        await play.Until(() => !screen.TypeWriter.IsWriting);
        await play.Seconds(0.6f);
        await play.Press(Key.Backspace);
        play.ExpectEqual("option_no", EventSystem.Current!.Selected?.Name);
        await play.Until(() => Farmer.HasControl, 1f);
        await play.Frames(3);
        play.ExpectEqual((1, 1), (yes, no));
    }

    [Playthrough("dialogue-lot", Scene = Farmer.Farm)]
    public static async Task APlotIsPaidForOnce(Player play)
    {
        await Farmer.Arrive(play);
        var lot = FarmingLotManager.GetLot("lot_meadow")!;
        var price = lot.GetBuyPrice().GetValue("coin");
        FarmingCurrencyManager.SetCurrency("coin", 3 * price);
        FarmingBuyLotPrompt.Create(lot);
        await play.UntilText("buy it");
        play.Expect(play.Sees($"${price}"));
        play.Shot("offer");
        await play.Press(Key.Enter);
        await play.Press(Key.Enter);
        await play.Until(() => !UIManagerBase.HasAnyScreen);
        play.Expect(FarmingLotManager.IsLotAcquired("lot_meadow"));
        play.ExpectEqual(2 * price, Farmer.Coins);
    }
}

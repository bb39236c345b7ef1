using Tillwick.Farming.UI.Dialogues;

namespace Tillwick.Farming.World.Dialogues;

/// <summary>Buys the lot that the open prompt offers.</summary>
public sealed class SubmitBuyLotDialogueAnswer : DialogueAnswer
{
    public override void ExecuteCallback() => Stage.Find<FarmingBuyLotPrompt>()?.OnBuy();
}

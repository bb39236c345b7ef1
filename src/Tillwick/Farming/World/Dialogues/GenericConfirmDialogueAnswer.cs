using Tillwick.Farming.UI.Dialogues;

namespace Tillwick.Farming.World.Dialogues;

/// <summary>Says yes to the open question.</summary>
public sealed class GenericConfirmDialogueAnswer : DialogueAnswer
{
    public override void ExecuteCallback() => Stage.Find<FarmingCharacterDialoguePromptScreen>()?.OnConfirm();
}

/*
 * Looks up the character dialogue screen when executed and does nothing if none is found.
 */
using Tillwick.Farming.UI.Dialogues;

namespace Tillwick.Farming.World.Dialogues;

/// <summary>Closes the open dialogue.</summary>
public sealed class GenericCancelDialogueAnswer : DialogueAnswer
{
    public override void ExecuteCallback() => Stage.Find<FarmingCharacterDialogueScreen>()?.Close();
}

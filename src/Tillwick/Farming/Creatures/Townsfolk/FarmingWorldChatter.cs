/*
 * Opens a dialogue prompt when the character beside it starts to talk, and hands the prompt
 * EndWaitForInteraction, the call that takes the character out of Talk and lets it wander again.
 */
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Gives the character beside it something to say.</summary>
public sealed class FarmingWorldChatter : FarmingBehaviour
{
    [Authored]
    private DialogueData dialogueData;

    private FarmingRoamingCharacter m_Character = null!;

    public void Interact() => FarmingDialoguePrompt.Create(dialogueData, m_Character.EndWaitForInteraction);

    protected override void OnStart()
    {
        m_Character = Require<FarmingRoamingCharacter>();
        m_Character.OnInteractionStart += Interact;
    }
}

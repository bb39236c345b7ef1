/*
 * Opens dialogue prompts and ties what follows to their closing. A vendor's greeting leads to the
 * store, or the store opens at once if there is no greeting. InteractWithDialog instead turns the
 * idle hero towards the source and stores a callback, which OnDialogueClosed runs before it lets
 * go of the facing.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.UI.Dialogues;
using Tillwick.Farming.World.Dialogues;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Flows;

/// <summary>Runs the talk with vendors and the reading of signs.</summary>
public sealed class CharacterInteractionManager : FarmingSingleton<CharacterInteractionManager>
{
    private Action? m_OnClose;

    public static void ShowVendorGreeting(IVendorInteraction vendor)
    {
        if (!vendor.CanInteract)
        {
            // A vendor who cannot interact and has no fallback does nothing at all.
            if (vendor.FallbackDialogue is { } fallback)
                FarmingDialoguePrompt.Create(fallback, null);
        }
        else if (vendor.GreetingDialogue is { } greeting)
        {
            FarmingDialoguePrompt.Create(greeting, vendor.OpenStore);
        }
        else
        {
            vendor.OpenStore();
        }
    }

    /// <summary>Shows a dialogue, with the hero turned towards its source for as long as it is open.</summary>
    public static void InteractWithDialog(
        FarmingWorldEntity interactable,
        DialogueData dialogueData,
        Action? onClose = null
    )
    {
        if (GetInstance() is not { } manager)
            return;

        // Passing null keeps a callback that is still waiting from an earlier dialogue.
        manager.m_OnClose = onClose ?? manager.m_OnClose;
        var hero = TillwickCharacterController.Instance;
        var towards = interactable.GetMarkerPivot() - hero.WorldPosition2D;
        hero.IdleState.SetOverrideFacingDirection(FacingDirectionExtensions.GetFacingDirection(towards));
        FarmingDialoguePrompt.Create(dialogueData, manager.OnDialogueClosed);
    }

    private void OnDialogueClosed()
    {
        // Cleared before it runs, so that it runs once and may itself store a new callback.
        var onClose = m_OnClose;
        m_OnClose = null;
        onClose?.Invoke();
        TillwickCharacterController.Instance.IdleState.ResetOverrideFacingDirection();
    }
}

using Tillwick.Farming.World.Dialogues;

namespace Tillwick.Farming.State.Flows;

/// <summary>Someone who greets the hero and then opens a store.</summary>
public interface IVendorInteraction
{
    bool CanInteract { get; }

    /// <summary>What is said instead when there is nothing to open.</summary>
    DialogueData? FallbackDialogue { get; }
    DialogueData? GreetingDialogue { get; }

    void OpenStore();
}

namespace Tillwick.Farming.Creatures.Townsfolk;

/// <summary>Someone who greets the hero and then opens a screen.</summary>
public interface IVendorInteraction
{
    bool CanInteract { get; }

    /// <summary>Said in place of the greeting when there is nothing to open.</summary>
    DialogueData FallbackDialogue { get; }

    DialogueData GreetingDialogue { get; }

    void OpenStore();
}

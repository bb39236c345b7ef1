namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>What a timeline does while a dialogue is open.</summary>
public enum DialogueClipBehaviour
{
    Loop,
    HoldStart,
    HoldEnd,
}

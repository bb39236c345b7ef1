namespace Tillwick.Farming.Cutscenes.Tracks;

/// <summary>Where a timeline goes on from when a dialogue closes.</summary>
public enum DialogueClipEndBehaviour
{
    KeepTime,
    SkipToEnd,
}

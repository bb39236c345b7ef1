namespace Tillwick.Farming.Presentation.Staging;

/// <summary>What a clip of the time machine does.</summary>
public enum TimeMachineAction
{
    Marker,
    JumpToTime,
    JumpToMarker,
}

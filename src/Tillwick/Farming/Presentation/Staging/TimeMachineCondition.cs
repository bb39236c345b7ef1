namespace Tillwick.Farming.Presentation.Staging;

/// <summary>When a clip of the time machine jumps; EventDone jumps until its event has been reported.</summary>
public enum TimeMachineCondition
{
    Always,
    Never,
    EventDone,
}

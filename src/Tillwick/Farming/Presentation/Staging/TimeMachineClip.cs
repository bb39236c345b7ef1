/*
 * Carries the data of a marker or a jump and answers whether its condition holds; the track works
 * out the destination and the mixer makes the jump.
 */
namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Marks a moment of a timeline, or jumps to one while a condition holds.</summary>
public sealed class TimeMachineClip : TimelineClip
{
    private const double Instant = 0.05;

    [Authored]
    public TimeMachineAction action;

    [Authored]
    public TimeMachineCondition condition;

    [Authored]
    public string markerToJumpTo = "";

    [Authored]
    public string markerLabel = "";

    [Authored]
    public string eventID = "";

    [Authored]
    public float timeToJumpTo;

    protected override double UsualDuration => Instant;

    /// <summary>
    /// EventDone holds until the event is reported, so a clip at the end of a passage sends it back
    /// until then.
    /// </summary>
    public bool ConditionMet() =>
        condition switch
        {
            TimeMachineCondition.Always => true,
            TimeMachineCondition.EventDone => !TimelineEventTracker.CheckEvent(eventID),
            _ => false,
        };
}

/*
 * Turns the start of a day or night stage into events that content can wire up. It listens from
 * OnStart until it is destroyed.
 */
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.State.Days;

/// <summary>Lets content react to morning and nightfall.</summary>
public sealed class FarmingTimeOfDayEventListener : Component
{
    [Authored]
    public WiredEvent OnDayTime { get; private set; } = new();

    [Authored]
    public WiredEvent OnNightTime { get; private set; } = new();

    protected override void OnStart()
    {
        FarmingTimeOfDay.OnStageBegin += OnStageBegin;
        // The current stage may have begun before this component listened, so its event is raised
        // at once; with no stage yet, the first OnStageBegin will do it.
        if (FarmingBehaviour.TimeOfDay.CurrentStage is { } stage)
            (stage.StageType == TimeOfDayStageType.Day ? OnDayTime : OnNightTime).Invoke();
    }

    protected override void OnDestroy() => FarmingTimeOfDay.OnStageBegin -= OnStageBegin;

    private void OnStageBegin(FarmingTimeOfDayStage stage)
    {
        if (stage.StageType == TimeOfDayStageType.Day)
            OnDayTime.Invoke();
        else if (stage.StageType == TimeOfDayStageType.Night)
            OnNightTime.Invoke();
    }
}

using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.World.Records;

/// <summary>An entity's saved timers. A registered timer is never missing.</summary>
public sealed class TimerPropertyCollection : PropertyCollection<FarmingWorldTimer>
{
    public override void AllocateProperties()
    {
        base.AllocateProperties();
        foreach (ref var timer in Values.AsSpan())
            timer ??= new FarmingWorldTimer();
    }
}

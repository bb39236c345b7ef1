using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Bosses.Octopus;

/// <summary>Base of the octopus's attacks: a routine on the gameplay clock that runs while the component is enabled.</summary>
public abstract class OctopusAttack : FarmingBehaviour
{
    private Guid m_Routine;

    public AlienOctopusBossFight Owner { get; private set; } = null!;

    public virtual void Initialize(AlienOctopusBossFight owner) => Owner = owner;

    protected void Run(IEnumerator<IClockYieldInstruction> steps)
    {
        TimeManager.GameplayClock.CancelRoutine(m_Routine);
        m_Routine = TimeManager.GameplayClock.AddRoutine(steps);
    }

    protected override void OnDisable() => TimeManager.GameplayClock.CancelRoutine(m_Routine);
}

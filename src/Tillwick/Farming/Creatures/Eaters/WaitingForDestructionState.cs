/*
 * Holds a beaten eater, closed to damage and to other states, until it is marked to die.
 */
namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>A beaten eater waits for its turn to fall.</summary>
public sealed class WaitingForDestructionState(FarmingCropEater owner) : CropEaterState(owner)
{
    public override bool BlocksGrowthOnFevertime() => false;

    public override bool CanReceiveDamage() => false;

    public override bool CanTransitionTo(Toolkit.Core.State? state) => false;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        Owner.PlayBaseAnimation("AboutToDie");
        // An eater already marked falls at once, without waiting a frame.
        OnUpdate();
    }

    public override void OnUpdate()
    {
        if (Owner.IsMarkedToDie)
            Owner.Die();
    }
}

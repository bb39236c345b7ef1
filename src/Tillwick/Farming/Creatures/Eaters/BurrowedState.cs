/*
 * Keeps an eater underground, with its collider off and hit points hidden, from entry until exit.
 * It refuses damage and does not block growth in fevertime, so the base class raises the cell's
 * bypass counter.
 */
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater hides underground, where nothing can hit it.</summary>
public sealed class BurrowedState(FarmingCropEater owner) : CropEaterState(owner)
{
    private const float ShortestStay = 0.2f;

    public override bool BlocksGrowthOnFevertime() => false;

    public override bool CanReceiveDamage() => false;

    public override bool CanBeTransitionedTo() => !Owner.IsScared && !Owner.IsBurrowed;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        SetBurrowed(true);
    }

    public override void OnUpdate()
    {
        // Surfacing needs an unafraid eater, burrow conditions that have ended and enough time
        // below. A delay of 0.05 still means 0.2 seconds, while 1.5 stays 1.5.
        if (
            !Owner.IsScared
            && !Owner.BurrowedConditions
            && StateElapsedTime >= MathF.Max(CropEaterData.UnburrowDelay, ShortestStay)
        )
            Owner.ChangeState(Owner.IdleState);
    }

    public override void OnExit(Toolkit.Core.State? nextState)
    {
        base.OnExit(nextState);
        SetBurrowed(false);
    }

    private void SetBurrowed(bool isBurrowed)
    {
        Owner.Animator?.SetBool("IsBurrowed", isBurrowed);
        Owner.SetColliderEnabled(!isBurrowed);
        Owner.SetHitPointsHidden(isBurrowed);
    }
}

/*
 * Keeps the creature settled after IdleState has noticed the hero, then returns it to Idle once
 * AttentionTime has passed, unless a pickup, which is tested first, takes over.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It has just noticed the hero, and stops to look.</summary>
public sealed class AttentionState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    public override void OnUpdate()
    {
        if (!YieldToPickup() && Elapsed >= Owner.Parameters.AttentionTime)
            Owner.Become(States.Idle);
    }

    protected override void Enter()
    {
        Owner.Settle();
        Animator?.SetTrigger("Attention");
    }

    protected override void Exit() => Animator?.ResetTrigger("Attention");
}

/*
 * Shows the creature flying, or scared, for as long as it is held, with its physical collider off
 * and an effect attached that lasts until Exit.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>A pointer, or the hero's mind, holds it in the air.</summary>
public sealed class DraggedState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private SceneObject? m_Effect;

    public override void OnUpdate()
    {
        Owner.SetScareAnimation(Owner.IsScared);
        Animator?.SetBool("Fly", !Owner.IsScared);
    }

    protected override void Enter()
    {
        m_Effect = Owner.FXEmitter?.SpawnEffect(Owner.FXEmitter.DraggedEffect, Owner.Transform);
        Owner.SetPhysicalColliderEnabled(false);
        OnUpdate();
    }

    protected override void Exit()
    {
        Animator?.SetBool("Fly", false);
        m_Effect.OrNull?.Destroy();
        // Cleared on the way out, or YieldToPickup in the next state would send the creature on to
        // Pickup.
        Owner.IsPickedUp = false;
        Owner.SetPhysicalColliderEnabled(true);
    }
}

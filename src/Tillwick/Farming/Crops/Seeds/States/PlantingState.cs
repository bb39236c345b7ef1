/*
 * Plays the dive, waits for PlantDelay and for the creature to be registered, then asks the
 * manager to plant it. Success destroys the creature; failure sends it back to Idle.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It dives into the soil, and is gone as soon as its crop stands there.</summary>
public sealed class PlantingState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    public override void OnUpdate()
    {
        if (Elapsed < Owner.Parameters.PlantDelay || !Owner.IsRegistered)
            return;

        if (Manager.TryPlantSeedCreature(Owner))
        {
            Owner.Destroy();
            return;
        }

        Owner.Become(States.Idle);
        // Must follow Become, because this state's Exit resets the same trigger and would wipe it
        // out.
        Animator?.SetTrigger("CancelPlant");
    }

    protected override void Enter()
    {
        Owner.Settle();
        Owner.SetPhysicalColliderEnabled(false);
        Animator?.SetTrigger("Plant");
        Owner.FXEmitter?.SpawnEffect(Owner.FXEmitter.PlantEffect, Owner.Position);
    }

    protected override void Exit()
    {
        Animator?.ResetTrigger("Plant");
        Animator?.ResetTrigger("CancelPlant");
        Owner.SetPhysicalColliderEnabled(true);
    }
}

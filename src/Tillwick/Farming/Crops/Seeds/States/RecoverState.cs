/*
 * Starts the recovery animation on the first update and goes to Idle on the second, without
 * waiting for the clip's end. Both colliders are off in between.
 */
namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It climbs back out of the ground.</summary>
public sealed class RecoverState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private bool m_HasPlayed;

    public override void OnUpdate()
    {
        if (m_HasPlayed)
        {
            Owner.Become(States.Idle);
            return;
        }

        Animator?.Play("RecoverSeed", 0, 0f);
        m_HasPlayed = true;
    }

    protected override void Enter()
    {
        SetCollidersEnabled(false);
        Owner.Log("Entered recover state");
        // The state object is reused, so without this a second recovery would skip the animation.
        m_HasPlayed = false;
    }

    protected override void Exit() => SetCollidersEnabled(true);

    private void SetCollidersEnabled(bool value)
    {
        Owner.SetPhysicalColliderEnabled(value);
        Owner.SetDragColliderEnabled(value);
    }
}

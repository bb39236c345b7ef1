/*
 * Lets a landed creature rest for StartRoamingDelay, then starts one hop, which FinishHopIntoIdle
 * carries on until it lands in Idle.
 */
using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It has landed where it cannot plant, and after a moment finds its feet with a hop.</summary>
public sealed class PutDownState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private const float StartRoamingDelay = 0.2f;

    public override void OnUpdate()
    {
        if (YieldToPickup() || FinishHopIntoIdle())
            return;

        if (Elapsed >= StartRoamingDelay)
            Hop();
    }

    protected override void Enter()
    {
        Owner.Settle();
        Owner.SetPhysicalColliderEnabled(true);
        Owner.SetScareAnimation(false);
    }

    protected override void Exit() => ResetHopTriggers();

    private void Hop()
    {
        // A tossed creature hops away from the hero. Rounding the unit vector gives one of the
        // eight neighbouring cells: a difference of (3, 1) becomes about (0.95, 0.32), then (1,
        // 0).
        if (Owner.WasTossed && TillwickCharacterController.Instance is { } hero)
            Owner.StartRoam(Vector2Int.Round((Owner.Position2D - hero.Transform.Position2D).Normalized));
        else
            Owner.StartWalkByOffset(Vector2Int.Zero);
    }
}

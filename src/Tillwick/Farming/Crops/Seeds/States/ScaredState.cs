/*
 * Keeps the creature cowering, and sends it home when a boss fight brings it inside the clearance
 * radius. The distance is only tested while it stands, so a walk once begun is finished. In this
 * class only a pickup leads out.
 */
using Tillwick.Farming.Bosses.Fights;

namespace Tillwick.Farming.Crops.Seeds.States;

/// <summary>It cowers where it is, and only moves to get away from the boss.</summary>
public sealed class ScaredState(FarmingWorldSeedCreature owner) : SeedCreatureState(owner)
{
    private bool IsTooNearBoss =>
        Manager.IsBossFightBehaviour && FarmingBossFightManager.IsInsideSeedClearanceRadius(Owner.Position2D);

    public override void OnUpdate()
    {
        if (YieldToPickup())
            return;

        if (Owner.IsWalking)
        {
            if (Owner.UpdateWalk() == WalkUpdateResult.Done)
                Owner.SetScareAnimation(true);
        }
        else if (IsTooNearBoss && RunHome())
        {
            Owner.SetScareAnimation(false);
        }
    }

    protected override void Enter() => Owner.SetScareAnimation(true);

    private bool RunHome() =>
        Owner.WalkTowards(Manager.HomeWaypointCoord)
        || Owner.WalkTowards(Manager.HomeWaypointCoord, ignoreTransitBlockers: true);
}

/*
 * Stays registered with FarmingDailyHitPointRegeneration from start to destruction, and adds the
 * clutter's authored daily amount on each call.
 */
namespace Tillwick.Farming.World.Damage;

/// <summary>Heals its clutter by a fixed amount each morning.</summary>
public sealed class FarmingClutterDailyHitPointRegen : Component, IDailyHitPointRegenerator
{
    public void RegenerateDailyHitPoints()
    {
        var clutter = Require<FarmingWorldClutter>();
        if (clutter.CurrentHitpoints >= clutter.MaxBaseHitPoints)
            return;

        // The sum is capped at the maximum: 9 of 10 points with a regen of 3 ends at 10.
        var healed = clutter.CurrentHitpoints + clutter.GetClutterData().DailyHitPointRegen;
        clutter.SetHitPoints(Math.Min(healed, clutter.MaxBaseHitPoints));
    }

    protected override void OnStart() => FarmingDailyHitPointRegeneration.Register(this);

    protected override void OnDestroy() => FarmingDailyHitPointRegeneration.Unregister(this);
}

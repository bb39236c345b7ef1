/*
 * Sets up a clutter helper that works with the scythe and strikes only from the left or right of
 * its target. Targeting, movement and the strike itself run in the base class, which reads the
 * tunable speeds, delays and distances through the overrides here. The crab adds its own rule to
 * ValidateTarget, so a target too near the hero is turned down.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The weed crab, who snips weeds from the side and is too shy to work near the hero.</summary>
public sealed class FarmingWeedCrab : FarmingClutterHelper
{
    [GameDesignParam]
    public static float WEEDCRAB_MOVE_SPEED = 1f,
        WEEDCRAB_RETARGET_DELAY = 1f,
        WEEDCRAB_COOLDOWN_MIN = 2f,
        WEEDCRAB_COOLDOWN_MAX = 6f,
        WEEDCRAB_ACTION_DISTANCE = 0.01f,
        WEEDCRAB_ACTION_DELAY = 2f,
        WEEDCRAB_ACTION_DURATION = 1f,
        WEEDCRAB_ROAM_DELAY_MIN = 4f,
        WEEDCRAB_ROAM_DELAY_MAX = 8f,
        WEEDCRAB_ROAM_DIST_MIN = 4f,
        WEEDCRAB_ROAM_DIST_MAX = 5f,
        WEEDCRAB_QVM_DISTANCE = 3f;

    /// <summary>
    /// Five damage figures in one text. DamageAtLevel takes the whole text with the helper's key
    /// and returns the figure that GetDamageForCurrentLevel hands out.
    /// </summary>
    [GameDesignParam]
    public static string WEEDCRAB_ACTION_DAMAGE = "0.5,0.9,1.2,1.8,2.5";

    [GameDesignParam]
    public static int WEEDCRAB_ACTION_CAP = 15;

    [GameDesignParam]
    public static bool WEEDCRAB_ROAM_ENABLED = true;

    /// <summary>
    /// One array serves every crab and is handed out as it is, so callers must not write to it.
    /// </summary>
    private static readonly Vector2[] s_Sideways = [-Vector2.UnitX, Vector2.UnitX];

    static FarmingWeedCrab() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingWeedCrab));

    public override float MoveSpeed => WEEDCRAB_MOVE_SPEED;
    protected override FarmingDamageSourceType Tool => FarmingDamageSourceType.SCYTHE;
    protected override float ActionDistance => WEEDCRAB_ACTION_DISTANCE;
    protected override float RetargetDelay => WEEDCRAB_RETARGET_DELAY;
    protected override float ActionDelay => WEEDCRAB_ACTION_DELAY;
    protected override float ActionDuration => WEEDCRAB_ACTION_DURATION;
    protected override int ActionCap => WEEDCRAB_ACTION_CAP;
    protected override float CooldownMin => WEEDCRAB_COOLDOWN_MIN;
    protected override float CooldownMax => WEEDCRAB_COOLDOWN_MAX;
    protected override bool EnableRoaming => WEEDCRAB_ROAM_ENABLED;
    protected override float RoamDelay => Rng.Range(WEEDCRAB_ROAM_DELAY_MIN, WEEDCRAB_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => WEEDCRAB_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => WEEDCRAB_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => WEEDCRAB_QVM_DISTANCE;

    public override float GetDamageForCurrentLevel() =>
        ClutterWork.DamageAtLevel(WEEDCRAB_ACTION_DAMAGE, "helper_weedcrab");

    public override void TriggerActionAnimation()
    {
        // The turn comes first, so that the snip plays towards the weed.
        LookAtTarget();
        base.TriggerActionAnimation();
    }

    /// <summary>
    /// The base test must stay first: the null-forgiving TargetClutter relies on it having passed,
    /// and &amp;&amp; skips the distance test when it fails.
    /// </summary>
    protected override bool ValidateTarget() => base.ValidateTarget() && IsAwayFromHero(TargetClutter!);

    protected override Vector2[] ActionDirectionsFilter() => s_Sideways;
}

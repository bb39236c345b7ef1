/*
 * Supplies the tuning for a clutter helper that works with the hammer; the search, the walk and
 * the blows come from FarmingClutterHelper and the base loop.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;

namespace Tillwick.Farming.Creatures.Helpers;

/// <summary>The hammer rhino, who breaks a few rocks a day.</summary>
public sealed class FarmingHammerhino : FarmingClutterHelper
{
    [GameDesignParam]
    public static float HAMMERHINO_MOVE_SPEED = 1.5f,
        HAMMERHINO_RETARGET_DELAY = 1f,
        HAMMERHINO_COOLDOWN_MIN = 2f,
        HAMMERHINO_COOLDOWN_MAX = 4f,
        HAMMERHINO_ACTION_DISTANCE = 0.01f,
        HAMMERHINO_ACTION_DELAY = 3f,
        HAMMERHINO_ACTION_DURATION = 0.5f,
        HAMMERHINO_ROAM_DELAY_MIN = 3f,
        HAMMERHINO_ROAM_DELAY_MAX = 4f,
        HAMMERHINO_ROAM_DIST_MIN = 4f,
        HAMMERHINO_ROAM_DIST_MAX = 5f,
        HAMMERHINO_QVM_DISTANCE = 3f;

    /// <summary>
    /// One damage value per item level, starting at level 1 and separated by commas. Level 3 gives
    /// 1.1; a level below 1, or an item that isn't found, gives the first entry, 0.2, and a level
    /// above 5 gives the last, 3.5. The decimal sign must be a point, as the list is split at
    /// commas.
    /// </summary>
    [GameDesignParam]
    public static string HAMMERHINO_ACTION_DAMAGE = "0.2,0.5,1.1,2.2,3.5";

    [GameDesignParam]
    public static int HAMMERHINO_ACTION_CAP = 4;

    [GameDesignParam]
    public static bool HAMMERHINO_ROAM_ENABLED = true;

    /// <summary>
    /// Runs once, after the initialisers above have set the defaults.
    /// </summary>
    static FarmingHammerhino() => RemoteGameDesign.ProcessStaticParams(typeof(FarmingHammerhino));

    public override float MoveSpeed => HAMMERHINO_MOVE_SPEED;
    protected override FarmingDamageSourceType Tool => FarmingDamageSourceType.HAMMER;
    protected override float ActionDistance => HAMMERHINO_ACTION_DISTANCE;
    protected override float RetargetDelay => HAMMERHINO_RETARGET_DELAY;
    protected override float ActionDelay => HAMMERHINO_ACTION_DELAY;
    /// <summary>
    /// Pause between blows at the same rock when the work is timed; ActionDelay covers the wait
    /// before the first.
    /// </summary>
    protected override float ActionDuration => HAMMERHINO_ACTION_DURATION;
    /// <summary>
    /// Compared with a count of work done today; once the cap is reached, the clutter base sends
    /// the rhino home.
    /// </summary>
    protected override int ActionCap => HAMMERHINO_ACTION_CAP;
    protected override float CooldownMin => HAMMERHINO_COOLDOWN_MIN;
    protected override float CooldownMax => HAMMERHINO_COOLDOWN_MAX;
    protected override bool EnableRoaming => HAMMERHINO_ROAM_ENABLED;
    protected override float RoamDelay => Rng.Range(HAMMERHINO_ROAM_DELAY_MIN, HAMMERHINO_ROAM_DELAY_MAX);
    protected override float RoamDistanceMin => HAMMERHINO_ROAM_DIST_MIN;
    protected override float RoamDistanceMax => HAMMERHINO_ROAM_DIST_MAX;
    protected override float ValidTargetingDistanceFromQvm => HAMMERHINO_QVM_DISTANCE;

    public override float GetDamageForCurrentLevel() =>
        ClutterWork.DamageAtLevel(HAMMERHINO_ACTION_DAMAGE, "helper_hammerhino");

    protected override Vector2[] ActionDirectionsFilter() => FourSides;
}

/*
 * Sets up the boomerang variant of BouncingProjectile by overriding its rules for speed, reach,
 * bounces and damage. SpawnProjectile makes one from a template and gives it position, direction
 * and combo through Initialize. The tuning values are static, so all sickles share them.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Creatures.Projectiles;
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Cutscenes.Props;

/// <summary>The thrown sickle, which cuts weeds along its way and comes back.</summary>
public sealed class SickleBoomerangProjectile : BouncingProjectile
{
    public const string GDPARAM_FOLDER = "Sickle Boomerang";

    private const string TemplateName = "proj_sickle_boomerang";

    [GameDesignParam(folder: GDPARAM_FOLDER)]
    public static float MOVE_SPEED = 9f;

    [GameDesignParam(folder: GDPARAM_FOLDER)]
    public static int MAX_TRAVELLED_CELLS = 9;

    [GameDesignParam(folder: GDPARAM_FOLDER)]
    public static float DAMAGE_AMOUNT = 1f;

    /// <summary>
    /// Static field initialisers run before this body, so the defaults above are in place when the
    /// parameters are processed, and that happens before any of these fields is first read from
    /// outside.
    /// </summary>
    static SickleBoomerangProjectile() => RemoteGameDesign.ProcessStaticParams(typeof(SickleBoomerangProjectile));

    protected override bool HitFirstCell => true;
    protected override float MoveSpeed => MOVE_SPEED;
    protected override int MaxTravelledCells => MAX_TRAVELLED_CELLS;
    /// <summary>
    /// The sickle flies on through clutter that it can cut and bounces off the rest.
    /// </summary>
    protected override bool BounceOnClutter => !DamageClutter;
    protected override bool BounceOnCrops => false;
    protected override bool BounceOnCollectables => false;
    /// <summary>
    /// The cast drops the fraction: 1.9 deals 1, and 0.9 deals 0.
    /// </summary>
    protected override int DamageAmount => (int)DAMAGE_AMOUNT;
    protected override bool DamageAllDamageables => false;
    protected override bool DamageComboReceiver => false;
    /// <summary>
    /// Worked out anew from the current cell at each read. With no cell or no clutter the
    /// comparison with null is false.
    /// </summary>
    protected override bool DamageClutter =>
        CurrentCell?.AttachedClutter?.DamageTypeVulnerability == FarmingDamageSourceType.SCYTHE;
    protected override bool UseBoomerangBehavior => true;

    // The hero has stopped time, and waits for the sickle to start it again.
    protected override float FrameTime => Time.UnscaledDelta;

    public static SickleBoomerangProjectile SpawnProjectile(Vector2 position, Vector2 direction, FarmingCombo? combo)
    {
        var sickle = Assets.Require<SickleBoomerangProjectile>(TemplateName).Spawn();
        sickle.Initialize(position, direction, null, combo);
        return sickle;
    }
}

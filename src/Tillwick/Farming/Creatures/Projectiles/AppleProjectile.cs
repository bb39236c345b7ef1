/*
 * Supplies the tuning that makes a hopping projectile an apple: static design parameters hold the
 * numbers, and the overrides hand them to the movement, hit and hitstop code of BounceProjectile
 * and CellProjectile. SpawnProjectile makes the scene object, adds the component and initializes
 * it. The parameters are static, so all apples share them.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>A fruit shaken from a tree.</summary>
public sealed class AppleProjectile : BounceProjectile
{
    private const string Folder = "Apple";

    /// <summary>
    /// MOVE_SPEED counts hops, not distance: at 1.5 a hop takes two thirds of a second, however far
    /// the target cell is.
    /// </summary>
    [GameDesignParam(folder: Folder)]
    public static float MOVE_SPEED = 1.5f,
        HITSTOP_TIMESCALE = 0.15f,
        HITSTOP_DURATION = 0.05f;

    /// <summary>
    /// BASE_HITPOINTS has no effect while USE_HITPOINTS is false; with it on, the fourth counted
    /// hit ends the apple.
    /// </summary>
    [GameDesignParam(folder: Folder)]
    public static int BASE_HITPOINTS = 4,
        DAMAGE_AMOUNT = 1;

    [GameDesignParam(folder: Folder)]
    public static bool USE_HITPOINTS = false,
        DESTROY_ON_OFFSCREEN = true,
        DESTROY_ON_CLUTTER = false,
        DAMAGE_ALL_DAMAGEABLES = true,
        DAMAGE_CLUTTER = true,
        DAMAGE_COMBO_RECEIVER = true,
        COLLECT_COLLECTABLES = true,
        CLEAR_WITHERED_CROPS = true,
        USE_HITSTOP = true;

    /// <summary>
    /// Field initializers run before this body, so ProcessStaticParams finds the defaults above
    /// already in place.
    /// </summary>
    static AppleProjectile() => RemoteGameDesign.ProcessStaticParams(typeof(AppleProjectile));

    protected override float MoveSpeed => MOVE_SPEED;
    protected override bool UseHitpoints => USE_HITPOINTS;
    protected override int BaseHitpoints => BASE_HITPOINTS;
    protected override bool DestroyOnOffscreen => DESTROY_ON_OFFSCREEN;
    protected override bool DestroyOnClutter => DESTROY_ON_CLUTTER;
    /// <summary>
    /// Read once, when Initialize builds Damage, so a later change of DAMAGE_AMOUNT leaves apples
    /// in flight as they were.
    /// </summary>
    protected override int DamageAmount => DAMAGE_AMOUNT;
    protected override bool DamageAllDamageables => DAMAGE_ALL_DAMAGEABLES;
    protected override bool DamageClutter => DAMAGE_CLUTTER;
    protected override bool DamageComboReceiver => DAMAGE_COMBO_RECEIVER;
    protected override bool CollectCollectables => COLLECT_COLLECTABLES;
    protected override bool ClearWitheredCrops => CLEAR_WITHERED_CROPS;
    protected override bool UseHitstop => USE_HITSTOP;
    protected override float HitstopTimescale => HITSTOP_TIMESCALE;
    protected override float HitstopDuration => HITSTOP_DURATION;

    public static AppleProjectile SpawnProjectile(
        Vector2 position,
        Vector2 direction,
        SceneObject? cosmetic,
        FarmingCombo? combo,
        Vector2 offset,
        Curve movementCurve,
        Action<FarmingWorldCell>? onEnd
    )
    {
        var apple = new SceneObject("apple_projectile").Add<AppleProjectile>();
        apple.Initialize(position, direction, cosmetic, combo, offset, movementCurve, onEnd);
        return apple;
    }
}

/*
 * Tunes the straight-rolling projectile for a kicked crop, with static design parameters that the
 * overrides pass to BouncingProjectile and CellProjectile. SpawnProjectile leaves creation and
 * initialization to the shared Spawn. The boomerang, eight-way, first-cell and bounce-on settings
 * stay as inherited, so the crop skips its launch cell and then bounces off clutter, crops and
 * collectables in steps of 90 degrees.
 */
using MardoviUtils;
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>A kicked crop: it bounces about until it leaves the screen.</summary>
public sealed class CropKickProjectile : BouncingProjectile
{
    private const string Folder = "Crop Kick";

    /// <summary>
    /// MOVE_SPEED is distance a second here, not hops as for the apple. A spin of 0 leaves the art
    /// unturned at any speed.
    /// </summary>
    [GameDesignParam(folder: Folder)]
    public static float MOVE_SPEED = 9f,
        HITSTOP_TIMESCALE = 0.15f,
        HITSTOP_DURATION = 0.05f,
        COSMETIC_SPIN_VEL = 0f;

    /// <summary>
    /// MAX_TRAVELLED_CELLS at 0 sets no limit, so with USE_HITPOINTS and DESTROY_ON_CLUTTER off as
    /// well, the roll lasts until the crop is out of play.
    /// </summary>
    [GameDesignParam(folder: Folder)]
    public static int BASE_HITPOINTS = 4,
        MAX_TRAVELLED_CELLS = 0,
        DAMAGE_AMOUNT = 1;

    /// <summary>
    /// With BOUNCE_180 alone the crop goes straight back, with BOUNCE_90 alone it turns to either
    /// side, and with neither it keeps its heading.
    /// </summary>
    [GameDesignParam(folder: Folder)]
    public static bool USE_HITPOINTS = false,
        DESTROY_ON_OFFSCREEN = true,
        DESTROY_ON_CLUTTER = false,
        BOUNCE_180 = true,
        BOUNCE_90 = true,
        DAMAGE_ALL_DAMAGEABLES = true,
        DAMAGE_CLUTTER = true,
        DAMAGE_COMBO_RECEIVER = true,
        COLLECT_COLLECTABLES = true,
        CLEAR_WITHERED_CROPS = true,
        USE_HITSTOP = true;

    static CropKickProjectile() => RemoteGameDesign.ProcessStaticParams(typeof(CropKickProjectile));

    protected override float MoveSpeed => MOVE_SPEED;
    protected override bool UseHitpoints => USE_HITPOINTS;
    protected override int BaseHitpoints => BASE_HITPOINTS;
    protected override bool DestroyOnOffscreen => DESTROY_ON_OFFSCREEN;
    protected override bool DestroyOnClutter => DESTROY_ON_CLUTTER;
    protected override int DamageAmount => DAMAGE_AMOUNT;
    protected override bool DamageAllDamageables => DAMAGE_ALL_DAMAGEABLES;
    protected override bool DamageClutter => DAMAGE_CLUTTER;
    protected override bool DamageComboReceiver => DAMAGE_COMBO_RECEIVER;
    protected override bool CollectCollectables => COLLECT_COLLECTABLES;
    protected override bool ClearWitheredCrops => CLEAR_WITHERED_CROPS;
    protected override bool UseHitstop => USE_HITSTOP;
    protected override float HitstopTimescale => HITSTOP_TIMESCALE;
    protected override float HitstopDuration => HITSTOP_DURATION;
    protected override int MaxTravelledCells => MAX_TRAVELLED_CELLS;
    protected override bool Bounce180 => BOUNCE_180;
    protected override bool Bounce90 => BOUNCE_90;
    protected override float CosmeticSpinVelocity => COSMETIC_SPIN_VEL;

    public static CropKickProjectile SpawnProjectile(
        Vector2 position,
        Vector2 direction,
        SceneObject? cosmetic,
        FarmingCombo? combo
    ) => Spawn<CropKickProjectile>("crop_kick_projectile", position, direction, cosmetic, combo);
}

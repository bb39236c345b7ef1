/*
 * Holds what the cell projectiles share: the launch data set by Initialize, tuning properties for
 * subclasses to override, and the steps for finding, striking and collecting. A subclass moves the
 * object and picks the cells; it passes what FindVictims found to Strike and tries collectables
 * with TryCollect. Successful hits and pickups end in CountHit, which applies the hitstop and
 * calls the subclass's Expire once the hit points are used up. Initialize has to come first,
 * because Combo is null until then.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Creatures.Projectiles;

/// <summary>Base of the projectiles that act on the cells they meet, and harvest within a combo.</summary>
public abstract class CellProjectile : FarmingBehaviour
{
    private int m_HitsTaken;

    public FarmingWorldCell? CurrentCell { get; protected set; }

    protected FarmingCombo Combo { get; private set; } = null!;

    protected DamageData Damage { get; private set; }

    protected SceneObject? Cosmetic { get; private set; }

    protected Vector2 Direction { get; private set; }

    protected Vector2Int LaunchOriginCell { get; private set; }

    protected abstract float MoveSpeed { get; }

    protected virtual bool UseHitpoints => false;
    protected virtual int BaseHitpoints => 0;
    protected virtual bool DestroyOnOffscreen => false;
    protected virtual bool DestroyOnClutter => false;
    protected virtual bool ClearWitheredCrops => true;
    protected virtual bool CollectCollectables => true;
    protected virtual int DamageAmount => 1;
    protected virtual bool DamageAllDamageables => true;
    protected virtual bool DamageComboReceiver => true;
    protected virtual bool DamageClutter => true;
    protected virtual bool UseHitstop => true;
    protected virtual float HitstopTimescale => 0f;
    protected virtual float HitstopDuration => 0.03f;

    /// <summary>
    /// Leaving the world ends play in any case; leaving the camera's borders does so only with
    /// DestroyOnOffscreen.
    /// </summary>
    protected bool IsOutOfPlay =>
        !World.Bounds.Contains(Transform.Position2D)
        || (DestroyOnOffscreen && !CameraControls.CameraBorders.Contains(Transform.Position2D));

    public void Initialize(Vector2 position, Vector2 direction, SceneObject? cosmetic, FarmingCombo? relatedCombo)
    {
        Transform.Position = position.XY0;
        LaunchOriginCell = World.WorldToCellCoord(position);
        Combo = relatedCombo ?? FarmingComboManager.StartCombo();
        Damage = new DamageData(DamageAmount, relatedCombo, Vector2Int.Zero, FarmingDamageSourceType.NONE);
        SetDirection(direction);
        SetCosmetic(cosmetic);
    }

    public void SetDirection(Vector2 direction) => Direction = direction;

    public void SetCosmetic(SceneObject? template)
    {
        // The old art goes first, so the projectile has one at most; a null template just removes
        // it.
        Cosmetic?.Destroy();
        Cosmetic = template?.Spawn(Transform);
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>How the projectile ends when it has used up its hit points.</summary>
    protected abstract void Expire();

    /// <summary>Adds what the projectile would damage in a cell.</summary>
    protected void FindVictims(FarmingWorldCell cell, List<FarmingWorldDamageable> victims)
    {
        if (DamageAllDamageables)
            World.GetEntitiesInCell(cell.WorldCoordinate, victims);
        // Clutter is considered only when no entity was found, which is why the list must come in
        // empty.
        if (victims.Count > 0 || cell.AttachedClutter is not { } clutter)
            return;

        // COMBO clutter obeys its own flag: with DamageComboReceiver on and DamageClutter off, it
        // is hit and other clutter is not.
        if (clutter.DamageTypeVulnerability == FarmingDamageSourceType.COMBO ? DamageComboReceiver : DamageClutter)
            victims.Add(clutter);
    }

    protected void Strike(FarmingWorldDamageable victim)
    {
        // The copy carries this victim's position and leaves Damage unchanged for the next one.
        // The outcome is not looked at, so a blow the victim ignores still counts as a hit.
        victim.OnDamage(Damage with { HitPosition = victim.Position2D }, Combo);
        CountHit();
    }

    protected bool TryCollect(FarmingWorldCell cell)
    {
        if (!CollectCollectables || !cell.IsCollectable || cell.AttachedCollectable is not { } collectable)
            return false;

        collectable.CollectWithCombo(Combo);
        CountHit();
        return true;
    }

    protected void CountHit()
    {
        if (UseHitstop)
            FarmingTimescale.HitStop(HitstopTimescale, HitstopDuration);
        // Equality makes Expire run once: with BaseHitpoints at 4, the fourth hit expires and a
        // fifth does nothing more. While UseHitpoints is off, hits are not counted.
        if (UseHitpoints && ++m_HitsTaken == BaseHitpoints)
            Expire();
    }
}

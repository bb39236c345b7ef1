/*
 * Moves a tentacle between two states, up and burrowed. A hit accepted in OnDamage takes it down,
 * and Respawn brings it back. SetBurrowed keeps the flag, collider, hit points and counter in
 * step, so a change of state has to go through it. Surface holds the effects of coming up, which
 * the first appearance in OnStart shares with Respawn.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Presentation.Effects;
using Tillwick.Farming.Presentation.Numbers;

namespace Tillwick.Farming.Creatures.Octopus;

/// <summary>A tentacle: any hit knocks it down, and the fight brings it up again.</summary>
public sealed class AlienOctoTentacle : AlienOctoPart
{
    [Authored]
    private Collider2D m_Collider;

    [Authored]
    private TentacleFXEmitter m_FXEmitter;

    /// <summary>What is mirrored to turn the tentacle away from the head.</summary>
    [Authored]
    private Transform m_Art;

    public event Action? OnRespawn;

    public bool IsBurrowed { get; private set; }

    public bool RespawnEnabled { get; set; } = true;

    public void SetFacingDirection(int direction) => m_Art.LocalScale = new Vector3(direction, 1f, 1f);

    public void Relocate(Vector2Int coordinate)
    {
        Position2D = World.CellWorldCenter(coordinate);
        AssignCell(World.GetCell(coordinate));
    }

    public void Respawn()
    {
        RespawnEnabled = true;
        SetBurrowed(false);
        // Raised after SetBurrowed, so listeners find the tentacle up, with its collider on and
        // one hit point.
        OnRespawn?.Invoke();
        Animator?.SetTrigger("Respawn");
        Surface();
    }

    public override void OnDamage(DamageData damageData, FarmingCombo? combo)
    {
        if (IsBurrowed || !AcceptHit(damageData, combo))
            return;

        DamageNumbersManager.SpawnDamageIndicator(this, damageData.Damage, Position2D);
        // The damage is shown but not subtracted here: a hit of 1 and a hit of 50 both leave the
        // tentacle at 0.
        SetBurrowed(true);
        LoseHitPoints(0f);
        Audio.Post("sfx_qvm_squid_tentacle_hit", SceneObject);
        Animator?.SetTrigger("Hit");
        m_FXEmitter.SpawnEffect(m_FXEmitter.DamageEffect, Transform);
        // Undoes the AddTrackedTransform of Surface, so the fight's blips drop a tentacle that is
        // down.
        BossFight?.Blips.RemoveTrackedTransform(Transform);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Relocate(CellCoordinate);
        Surface();
    }

    private void SetBurrowed(bool isBurrowed)
    {
        IsBurrowed = isBurrowed;
        m_Collider.Enabled = !isBurrowed;
        CurrentHitpoints = isBurrowed ? 0f : 1f;
        HitPointCounter?.ForceHide = isBurrowed;
    }

    private void Surface()
    {
        Audio.Post("sfx_qvm_squid_tentacle_spawn", SceneObject);
        m_FXEmitter.SpawnEffect(m_FXEmitter.UnburrowEffect, Transform);
        BossFight?.Blips.AddTrackedTransform(Transform);
        ShakeCamera();
    }
}

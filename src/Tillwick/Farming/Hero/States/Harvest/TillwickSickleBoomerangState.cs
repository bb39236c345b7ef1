/*
 * Throws the sickle and waits for it with the game's time stopped. OnUpdate passes through three
 * steps: the throw after the delay, the flight while the projectile is alive, and the catch, which
 * sets IsActionDone and leads to idle. The projectile carries the combo opened in OnEnter.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.Cutscenes.Props;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Hero.Animations;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Machine;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Cells;
using static Tillwick.Farming.Hero.Animations.TillwickAnimationType;

namespace Tillwick.Farming.Hero.States.Harvest;

/// <summary>The hero throws his sickle, and time stands still until it has come back.</summary>
public sealed class TillwickSickleBoomerangState(TillwickCharacterController controller) : TillwickState(controller)
{
    private const float InBoomerangDelay = 0.2f;

    private SickleBoomerangProjectile? m_Projectile;
    private FarmingCombo m_Combo = null!;
    private bool m_IsThrown;

    /// <summary>
    /// This also makes StateElapsedTime run on unscaled time; on scaled time the throw delay would
    /// never pass while the timescale is 0.
    /// </summary>
    public override bool StateFreezesTime => true;

    public static bool ValidateCell(FarmingWorldCell? cell) =>
        cell is { IsCluttered: true, AttachedClutter.DamageTypeVulnerability: FarmingDamageSourceType.SCYTHE };

    public override string GetActionName(FarmingWorldCell? cell) => "QVM_SICKLE_BOOMERANG_PICKUP";

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        // Cleared on each entry, or a second use would skip the throw and look at the previous
        // projectile.
        m_IsThrown = false;
        m_Combo = FarmingComboManager.StartCombo();
        Play(SICKLE_BOOMERANG_IN);
    }

    public override void OnUpdate()
    {
        if (IsActionDone)
        {
            if (AnimationPlayer.IsCurrentStateIdle())
                ReturnToIdle();
        }
        else if (!m_IsThrown)
        {
            m_IsThrown = StateElapsedTime > Controller.scytheActionDelay;
            if (m_IsThrown)
                m_Projectile = SickleBoomerangProjectile.SpawnProjectile(
                    TargetPosition,
                    Controller.FacingDirection.ToVector2(),
                    m_Combo
                );
        }
        else if (!m_Projectile.IsAlive)
        {
            // Checked before the waiting animation, so a sickle that is back early goes straight
            // to the catch.
            IsActionDone = true;
            Play(SICKLE_BOOMERANG_OUT);
        }
        else if (StateElapsedTime > Controller.scytheActionDelay + InBoomerangDelay)
        {
            KeepPlaying(SICKLE_BOOMERANG);
        }
    }
}

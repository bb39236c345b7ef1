/*
 * Moves the owner towards a neighbouring cell and back over DamagePushBounceDuration, striking the
 * blocker after the turn. Aim has to be called before the state is entered, because OnEnter resets
 * the clock but not the step or blocker.
 */
using Tillwick.Farming.Creatures.Hits;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater that cannot be pushed on bounces half-way out and back, and hurts what it ran into.</summary>
public sealed class KnockbackState(FarmingCropEater owner) : CropEaterState(owner)
{
    private Vector2Int m_Home;
    private Vector2Int m_Step;
    private FarmingWorldDamageable? m_Blocker;
    private float m_Elapsed;

    public void Aim(Vector2Int step, FarmingWorldDamageable? blocker) =>
        (m_Step, m_Blocker) = (step, CropEaterData.DamagePushPropagation ? blocker : null);

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        (m_Home, m_Elapsed) = (Owner.CellCoordinate, 0f);
        PlayActionAnimation("Jump");
    }

    public override void OnUpdate()
    {
        m_Elapsed += Time.UnscaledDelta;
        var progress = m_Elapsed / CropEaterData.DamagePushBounceDuration;
        // This holds for many frames, but HurtBlocker empties m_Blocker on its first call, so the
        // blow falls once.
        if (progress > 0.5f)
            HurtBlocker();
        // The blow may have led to a new state for this eater, which the rest of this update must
        // not override.
        if (Owner.CurrentState != this)
            return;

        if (progress < 1f)
        {
            // The smaller share makes the path turn: progress 0.25 gives 0.25, 0.5 gives 0.5 and
            // 0.75 gives 0.25 again.
            Owner.Position2D = World
                .CellWorldCenter(m_Home)
                .LerpTo(World.CellWorldCenter(m_Home + m_Step), MathF.Min(progress, 1f - progress));
            return;
        }

        Owner.AssignCellFromCoord(m_Home);
        if (!Owner.BurrowedConditions || !Owner.ChangeState(Owner.BurrowedState))
            Owner.AttackCurrentCell();
    }

    private void HurtBlocker()
    {
        (var blocker, m_Blocker) = (m_Blocker.OrNull, null);
        // The damage is credited to whoever last hit this eater and to that combo.
        blocker?.OnDamage(
            new DamageData(
                CropEaterData.DamagePushBounceDamage,
                Owner.LastDamageData.Instigator,
                m_Step,
                FarmingDamageSourceType.NONE
            ),
            Owner.LastDamageCombo
        );
    }
}

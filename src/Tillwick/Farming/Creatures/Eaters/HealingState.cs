/*
 * Interpolates the owner's hit points from their value on entry towards a capped goal, counting
 * unscaled time so that a paused game does not hold it up. Afterwards an eater without MovesOnHit
 * checks whether to burrow, while the others wait a moment and head for a crop.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.World.Damage;
using Tillwick.Farming.World.Spawnables;

namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>An eater that has outlived a combo regains hit points, in real time, while the game stands still.</summary>
public sealed class HealingState(FarmingCropEater owner) : CropEaterState(owner)
{
    private const float MovePause = 0.1f;

    private float m_Elapsed;
    private float m_From;
    private float m_To;

    private static float Duration => FarmingPostComboHitPointRegeneration.PostComboRegenDuration;

    public override void OnEnter(Toolkit.Core.State? previousState)
    {
        base.OnEnter(previousState);
        (m_Elapsed, m_From) = (0f, Owner.CurrentHitpoints);
        // With 8 hit points, a regeneration of 5 and a maximum of 10, the goal is 10 and not 13.
        m_To = Math.Min(m_From + CropEaterData.PostComboHitPointRegen, Owner.MaxBaseHitPoints);
        PlayActionAnimation("Heal");
    }

    public override void OnUpdate()
    {
        if (m_Elapsed < Duration)
        {
            m_Elapsed += Time.UnscaledDelta;
            Owner.CurrentHitpoints = Scalar.Lerp(
                m_From,
                m_To,
                m_Elapsed / FarmingCropEaterManager.CROPEATER_REGEN_DURATION
            );
        }
        else if (!CropEaterData.MovesOnHit)
        {
            Owner.UpdateBurrowConditions();
        }
        else if (StateElapsedTime >= Duration + MovePause)
        {
            Owner.MoveTowardsCrop();
        }
    }
}

using Tillwick.Farming.Hero.Character;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>Lays the carrying and hoe-holding arms over the hero's animation.</summary>
[ExecutionOrder(100)]
public sealed class TillwickArmOverrideManager : Component
{
    /// <summary>The tag of the base states that leave the arms to the upper layers.</summary>
    private const string FreeArmsTag = "FreeArms";

    private static readonly int FreeArmsParameter = Animator.Hash(FreeArmsTag);

    [Authored]
    private bool m_Bypass;

    private TillwickCharacterController m_Character = null!;
    private Animator m_Animator = null!;
    private int m_PickupLayer;
    private int m_HoeLayer;

    protected override void OnStart()
    {
        m_Character = Require<TillwickCharacterController>();
        m_Animator = m_Character.AnimationPlayer.GetAnimator();
        m_PickupLayer = m_Animator.GetLayerIndex("Pickup");
        m_HoeLayer = m_Animator.GetLayerIndex("Hoe");
    }

    // After the hero's update and before the animator's, so that the arms change in the same frame as the body.
    protected override void OnUpdate()
    {
        m_Animator.SetBool(FreeArmsParameter, m_Animator.CurrentState().Tag == FreeArmsTag);
        m_Animator.SetLayerWeight(m_PickupLayer, !m_Bypass && m_Character.HasPickup ? 1f : 0f);
        m_Animator.SetLayerWeight(m_HoeLayer, !m_Bypass && m_Character.WasUsingHoeLastFrame ? 1f : 0f);
    }
}

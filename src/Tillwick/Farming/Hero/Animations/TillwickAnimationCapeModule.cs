/*
 * Drives the animator's cape layer from the hero's flight. Late in each frame UpdateFlying
 * switches the layer on or off, then UpdateDirection compares the facing with the last one and
 * plays the clip of that turn. The order matters, because the second step reads the m_IsFlying
 * that the first one sets.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Moving;
using Tillwick.Farming.Presentation.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>Swings the cape round, on a layer of its own, when the hero turns in full flight.</summary>
public sealed class TillwickAnimationCapeModule : FarmingBehaviour
{
    private static readonly int DefaultHash = Animator.Hash("Default");
    private static readonly FacingDirection[] Directions =
    [
        FacingDirection.Left,
        FacingDirection.Front,
        FacingDirection.Right,
        FacingDirection.Back,
    ];

    /// <summary>
    /// Holds 16 pairs, such as the state "Left &gt; Front" for a turn from Left to Front; None has
    /// no pair.
    /// </summary>
    private static readonly Dictionary<(FacingDirection From, FacingDirection To), int> TransitionHashes = Directions
        .SelectMany(from => Directions.Select(to => (from, to)))
        .ToDictionary(turn => turn, turn => Animator.Hash($"{turn.from} > {turn.to}"));

    private TillwickCharacterController m_Character = null!;
    private Animator m_Animator = null!;
    private int m_CapeLayer;
    private bool m_IsFlying;
    private FacingDirection m_PreviousDirection;

    protected override void OnStart()
    {
        m_Character = Require<TillwickCharacterController>();
        m_Animator = Require<TillwickAnimationPlayer>().GetAnimator();
        m_CapeLayer = m_Animator.GetLayerIndex("Cape");
    }

    protected override void OnLateUpdate()
    {
        UpdateFlying();
        UpdateDirection();
    }

    private void UpdateFlying()
    {
        var isFlying = m_Character.CurrentState is TillwickFlyingState;
        // While the hero is to act as tired, flag and layer weight stay as they are, even if a
        // flight begins or ends.
        if (isFlying == m_IsFlying || m_Character.FlyingState.ShouldActAsTired)
            return;

        m_IsFlying = isFlying;
        m_Animator.Play(DefaultHash, m_CapeLayer);
        m_Animator.SetLayerWeight(m_CapeLayer, isFlying ? 1f : 0f);
    }

    private void UpdateDirection()
    {
        var from = m_PreviousDirection;
        // None outside flight, so the first fast frame of a new flight finds no pair and falls
        // back to the default state instead of showing a turn.
        var to = m_PreviousDirection = m_IsFlying ? m_Character.FacingDirection : FacingDirection.None;
        if (!m_IsFlying)
            return;

        // Slow flight holds the default state, but the facing is still remembered above, so
        // speeding up does not play a turn made earlier.
        if (!m_Character.FlyingState.IsMovingFast())
            m_Animator.Play(DefaultHash, m_CapeLayer);
        else if (from != to)
            m_Animator.Play(TransitionHashes.GetValueOrDefault((from, to), DefaultHash), m_CapeLayer);
    }
}

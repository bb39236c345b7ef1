/*
 * Drives the TransitionProgress parameter from the time spent in the state, less the
 * TransitionDelay parameter, and plays the next state when it reaches 1. Entering and leaving both
 * reset the parameter to 0.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Starts its state's progress after the delay that a parameter gives, then plays the next state.</summary>
public sealed class AnimationDelay : StateBehaviour
{
    private static readonly int TransitionProgress = Animator.Hash("TransitionProgress");
    private static readonly int TransitionDelay = Animator.Hash("TransitionDelay");

    [Authored]
    private string m_NextState;

    private float animationTime;

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        animationTime = 0f;
        animator.SetFloat(TransitionProgress, 0f);
    }

    public override void OnUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        animationTime += animator.UpdateMode == AnimatorUpdateMode.Unscaled ? Time.UnscaledDelta : Time.Delta;
        // Negative while the delay runs. With a delay of 0.5 and a state length of 2, progress is
        // 0 at 0.5 s and 1 at 2.5 s.
        var progress = (animationTime - animator.GetFloat(TransitionDelay)) / state.Length;
        animator.SetFloat(TransitionProgress, progress);
        if (progress >= 1f)
            animator.Play(m_NextState, layer);
    }

    public override void OnExit(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetFloat(TransitionProgress, 0f);
}

namespace Tillwick.Toolkit.Animating;

/// <summary>Stops the animator when its state is entered.</summary>
public sealed class DisableAnimator : StateBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.Enabled = false;
}

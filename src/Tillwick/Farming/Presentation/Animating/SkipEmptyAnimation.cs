namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Leaves a state at once when it is as long as one without a clip.</summary>
public sealed class SkipEmptyAnimation : StateBehaviour
{
    [Authored]
    private float emptyAnimLenght = 1f;

    [Authored]
    private string SkipToAnimation = "Idle";

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (state.Length == emptyAnimLenght)
            animator.Play(SkipToAnimation, layer: 0);
    }
}

namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Gives its layer full weight when its state is entered.</summary>
public sealed class ShowLayerAnimation : StateBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetLayerWeight(layer, 1f);
}

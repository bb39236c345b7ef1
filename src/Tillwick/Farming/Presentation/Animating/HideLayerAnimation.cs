namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Takes its layer's weight away when its state is entered.</summary>
public sealed class HideLayerAnimation : StateBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetLayerWeight(layer, 0f);
}

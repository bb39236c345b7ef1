namespace Tillwick.Toolkit.Animating;

/// <summary>Deactivates the animator's object when its state is entered.</summary>
public sealed class DisableSceneObject : StateBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SceneObject.SetActive(false);
}

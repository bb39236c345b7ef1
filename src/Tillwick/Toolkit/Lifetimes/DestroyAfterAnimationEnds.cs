namespace Tillwick.Toolkit.Lifetimes;

/// <summary>Destroys its object when the animator's state has played through once.</summary>
public sealed class DestroyAfterAnimationEnds : Component
{
    [Authored]
    private Animator? animator;

    protected override void OnStart() => animator ??= GetInChildren<Animator>();

    protected override void OnUpdate()
    {
        if (!animator.IsAlive || animator.CurrentState().NormalizedTime >= 1f)
            SceneObject.Destroy();
    }
}

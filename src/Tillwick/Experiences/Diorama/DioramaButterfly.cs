namespace Tillwick.Experiences.Diorama;

/// <summary>A butterfly that starts its flapping at a random point, so that no two flap in step.</summary>
public sealed class DioramaButterfly : Component
{
    private static readonly int CycleOffsetHash = Animator.Hash("CycleOffset");

    [Authored]
    public bool randomizeAnimation = true;

    protected override void OnStart()
    {
        if (randomizeAnimation && SceneObject.GetInChildren<Animator>() is { } animator)
            animator.SetFloat(CycleOffsetHash, Rng.Value);
    }
}

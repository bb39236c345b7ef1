namespace Tillwick.Toolkit.Animating;

/// <summary>Draws a whole number for a parameter when its state is entered.</summary>
public sealed class RandomizeIntParam : StateBehaviour
{
    public string intParameter = null!;
    public int minInclusive;
    public int maxInclusive = 1;

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetInt(intParameter, Rng.Range(minInclusive, maxInclusive + 1));
}

namespace Tillwick.Toolkit.Animating;

/// <summary>Gives each copy of an animation its own phase.</summary>
public sealed class RandomizeAnimatorOffsetParam : Component
{
    [Authored]
    private string paramName = "Offset";

    [Authored]
    private float min;

    [Authored]
    private float max = 1f;

    protected override void OnEnable() => Require<Animator>().SetFloat(paramName, Rng.Range(min, max));
}

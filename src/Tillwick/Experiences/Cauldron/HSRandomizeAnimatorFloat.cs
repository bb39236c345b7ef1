namespace Tillwick.Experiences.Cauldron;

/// <summary>Gives the animator beside it a fresh random value each time it is shown, so neighbours never move alike.</summary>
public sealed class HSRandomizeAnimatorFloat : Component
{
    [Authored]
    public string floatName = "";

    [Authored]
    public float minValue;

    [Authored]
    public float maxValue = 1f;

    protected override void OnEnable()
    {
        if (floatName.Length > 0 && Get<Animator>() is { } animator)
            animator.SetFloat(floatName, Rng.Range(minValue, maxValue));
    }
}

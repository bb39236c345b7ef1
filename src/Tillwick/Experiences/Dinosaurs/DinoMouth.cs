namespace Tillwick.Experiences.Dinosaurs;

/// <summary>A dinosaur's open mouth, a trigger: whatever comes in makes the jaws chomp, and meat is eaten.</summary>
public sealed class DinoMouth : Component
{
    public const string EatSound = "sfx_experience_dinos_eat";
    public static readonly int eatHash = Animator.Hash("Eat");

    [Authored]
    public Animator? animator;

    protected override void OnTriggerEnter(Collider3D other)
    {
        animator?.SetTrigger(eatHash);
        var meat = other.Body?.Get<DinoMeat>() ?? other.GetInParents<DinoMeat>();
        if (meat is not null && meat.GetEaten())
            DinoSpace.Play(EatSound);
    }
}

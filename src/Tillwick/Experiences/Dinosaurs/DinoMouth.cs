namespace Tillwick.Experiences.Dinosaurs;

/// <summary>A dinosaur's open mouth: meat dropped into it is eaten, and the jaws chomp.</summary>
public sealed class DinoMouth : Component
{
    public const string EatSound = "sfx_experience_dinos_eat";
    public static readonly int eatHash = Animator.Hash("Eat");

    [Authored]
    public Animator? animator;

    /// <summary>The mouth's reach, in the world around its own position.</summary>
    [Authored]
    public Vector2 reach = new(1.4f, 1.2f);

    [Authored]
    public List<DinoMeat> meats = [];

    protected override void OnUpdate()
    {
        var centre = Transform.Position.XY;
        foreach (var meat in meats)
        {
            if (meat.dragging || !meat.canGetEaten)
                continue;
            var d = meat.Transform.Position.XY - centre;
            if (MathF.Abs(d.X) <= reach.X && MathF.Abs(d.Y) <= reach.Y)
                Eat(meat);
        }
    }

    /// <summary>Chomps on whatever came in; meat is eaten.</summary>
    public void Eat(DinoMeat? meat)
    {
        animator?.SetTrigger(eatHash);
        if (meat is not null && meat.GetEaten())
            DinoSpace.Play(EatSound);
    }
}

namespace Tillwick.KidHome.Toys.Chest;

/// <summary>Gives each of a toy's pictures a colour picked at random from its own gradient.</summary>
public sealed class SpriteColorizer : Component
{
    [Authored]
    public List<SpriteRenderer> spriteToColorize = [];

    [Authored]
    public List<Gradient> colorGradient = [];

    public void Colorize()
    {
        int count = Math.Min(spriteToColorize.Count, colorGradient.Count);
        for (int i = 0; i < count; i++)
            spriteToColorize[i].Color = colorGradient[i].Evaluate(Rng.Value);
    }
}

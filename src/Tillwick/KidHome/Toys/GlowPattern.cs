namespace Tillwick.KidHome.Toys;

/// <summary>One figure of the Christmas tree's light show: its steps, each lighting some hooks, run cycles + 1 times.</summary>
public sealed class GlowPattern
{
    [Authored]
    public int cycles;

    [Authored]
    public float tickTime = 0.4f;

    [Authored]
    public List<LightSet> lightSets = [];
}

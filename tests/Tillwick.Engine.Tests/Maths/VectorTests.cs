namespace Tillwick.Engine.Tests.Maths;

public sealed class VectorTests
{
    /// <summary>Code that has the length at hand divides by it, and must land on the very bits of the usual direction.</summary>
    [Fact]
    public void ADirectionByAKnownLengthIsTheUsualDirection()
    {
        var random = new Random(7);
        Vector2[] edges = [Vector2.Zero, new(0.00001f, 0f), new(0f, -0.0000101f), new(3f, 4f), new(-1e-3f, 1e3f)];
        foreach (var vector in edges.Concat(Enumerable.Range(0, 10_000).Select(_ => Any(random))))
            Assert.Equal(vector.Normalized, vector.NormalizedBy(vector.Length()));
    }

    private static Vector2 Any(Random random)
    {
        var scale = MathF.Pow(10f, random.Next(-5, 5));
        return new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * scale;
    }
}

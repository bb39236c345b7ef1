namespace Tillwick.Tools.Benchmarks;

/// <summary>One result of a benchmark.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.###} {Unit}";
}

namespace Tillwick.Tools.Benchmarks;

/// <summary>A measurement that <c>bench</c> runs, in a process of its own. Every class that implements this is found.</summary>
internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}

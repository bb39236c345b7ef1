namespace Tillwick.Tools.Drawing;

/// <summary>Something to picture, once at each of its moments.</summary>
/// <param name="SetUp">Puts it on the empty stage.</param>
internal sealed record Exhibit(string Name, Action SetUp, IReadOnlyList<Moment> Moments, bool IsScene = false);

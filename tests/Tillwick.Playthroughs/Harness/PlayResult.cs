namespace Tillwick.Playthroughs.Harness;

/// <summary>How a playthrough ended, with all that its processes printed.</summary>
public sealed record PlayResult(bool Passed, string Output, TimeSpan Duration);

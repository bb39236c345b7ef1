namespace Tillwick.Playthroughs.Harness;

/// <summary>The game did not do what a scenario expected.</summary>
public sealed class PlayFailure(string message) : Exception(message);

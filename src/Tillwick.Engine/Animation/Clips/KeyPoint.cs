namespace Tillwick.Engine.Animation.Clips;

/// <summary>One key of a lane, with all that sampling reads of it side by side.</summary>
/// <param name="Time">A share of the clip's length.</param>
/// <param name="Slope">The curve's slope at the key, for the smooth pace.</param>
/// <param name="Pace">How the line comes to this key from the one before.</param>
internal readonly record struct KeyPoint(float Time, float Value, float Slope, Pace Pace);

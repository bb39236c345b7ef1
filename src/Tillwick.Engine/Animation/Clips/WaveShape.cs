namespace Tillwick.Engine.Animation.Clips;

/// <summary>The waves that a line can ask for by name.</summary>
internal enum WaveShape
{
    Sin,
    Cos,
    Hop,
    Shake,
}

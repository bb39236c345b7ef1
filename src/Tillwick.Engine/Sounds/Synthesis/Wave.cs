namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>The raw sources that every sound is made from.</summary>
internal enum Wave
{
    Sine,
    Tri,
    Square,
    Saw,

    /// <summary>A band of noise around the pitch.</summary>
    Noise,
}

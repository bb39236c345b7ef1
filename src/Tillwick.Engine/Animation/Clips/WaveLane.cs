namespace Tillwick.Engine.Animation.Clips;

/// <summary>A wave in place of keys.</summary>
internal sealed class WaveLane(WaveShape shape, float amplitude, float cycles, float delay, float centre) : Lane
{
    public override FlatLane Flat { get; } = FlatLane.OfWave(shape, amplitude, cycles, delay, centre);
}

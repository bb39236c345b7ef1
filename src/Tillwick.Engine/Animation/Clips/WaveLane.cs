namespace Tillwick.Engine.Animation.Clips;

/// <summary>A wave in place of keys.</summary>
internal sealed class WaveLane(WaveShape shape, float amplitude, float cycles, float delay, float centre) : Lane
{
    public override float At(float share)
    {
        float turns = (share - delay) * cycles;
        float wave = shape switch
        {
            WaveShape.Cos => MathF.Cos(turns * MathF.Tau),
            WaveShape.Hop => MathF.Abs(MathF.Sin(turns * MathF.PI)),
            WaveShape.Shake => share < delay ? 0f : MathF.Sin(turns * MathF.Tau) * (1f - share) / (1f - delay),
            _ => MathF.Sin(turns * MathF.Tau),
        };
        return centre + amplitude * wave;
    }
}

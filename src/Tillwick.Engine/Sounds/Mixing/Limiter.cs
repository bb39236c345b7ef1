using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>Turns the mix down at once when it would clip, and lets it back up slowly.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    private const float RecoverySeconds = 0.25f;
    private const float Recovery = 1f / (RecoverySeconds * Synthesizer.SampleRate);

    private float m_Gain = 1f;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            m_Gain += (1f - m_Gain) * Recovery;
            if (peak * m_Gain > Ceiling)
                m_Gain = Ceiling / peak;
            stereo[i] *= m_Gain;
            stereo[i + 1] *= m_Gain;
        }
    }
}

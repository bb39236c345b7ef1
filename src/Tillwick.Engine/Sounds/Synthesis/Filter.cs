/*
 * Splits a signal into its low, band or high part, one sample per call, with two memories carried
 * between calls. Tune sets the coefficients and must come first. Band and High run Low themselves,
 * so call just one of the three per input sample.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>A two-pole filter that stays stable while its frequency moves.</summary>
internal struct Filter
{
    private const float HighestHertz = Synthesizer.SampleRate * 0.45f;

    private float m_Slope;
    private float m_Damping;
    private float m_Scale;
    private float m_BandMemory;
    private float m_LowMemory;
    private float m_Band;

    public void Tune(float hertz, float sharpness = 0.707f)
    {
        // The cap keeps the tangent bounded, as it grows without limit towards half the sample
        // rate.
        m_Slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / Synthesizer.SampleRate);
        m_Damping = 1f / sharpness;
        m_Scale = 1f / (1f + m_Slope * (m_Slope + m_Damping));
    }

    public float Low(float input)
    {
        m_Band = m_Scale * (m_BandMemory + m_Slope * (input - m_LowMemory));
        var low = m_LowMemory + m_Slope * m_Band;
        m_BandMemory = 2f * m_Band - m_BandMemory;
        m_LowMemory = 2f * low - m_LowMemory;
        return low;
    }

    public float Band(float input)
    {
        Low(input);
        return m_Band * m_Damping;
    }

    public float High(float input) => input - Low(input) - m_Band * m_Damping;
}

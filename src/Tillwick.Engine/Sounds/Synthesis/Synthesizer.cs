/*
 * Renders a strike by adding its samples to a shared buffer. AddTo works in short blocks: Envelope
 * and Retune set the level, pitch and filters for a block, then Oscillate makes each raw sample,
 * which passes through the mouth and low-pass filters if the layer has them. The phases and
 * filters carry over from one block to the next, so an instance holds the state of one strike and
 * the blocks must run in order.
 */
namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>Turns one strike of one layer into samples.</summary>
internal struct Synthesizer(Layer layer, Strike strike, Random random)
{
    public const int SampleRate = 44100;

    /// <summary>Pitch, level and filters are worked out once for this many samples.</summary>
    private const int ControlFrames = 32;

    private const float DecayRate = 4.5f;
    private const float MouthSharpness = 4f;
    private const float MouthGain = 3f;

    /// <summary>Partials above this would fold back into hearing, so they are left out.</summary>
    private const float HighestHertz = 16000f;

    private Filter m_NoiseBand;
    private Filter m_LowPass;
    private Filter m_Jaw;
    private Filter m_Tongue;
    private float m_Phase;
    private float m_PhaseStep;
    private float m_ModulatorPhase;
    private float m_ModulationDepth;
    private float m_NoiseGain;

    /// <summary>
    /// Rounds to the nearest frame: 0.003 seconds is 132.3 frames, so 132.
    /// </summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public void AddTo(float[] samples)
    {
        var first = Frames(strike.Start);
        // Cut to the space left in the buffer; a strike that begins past its end gives a count of
        // zero or less and adds nothing.
        var count = Math.Min(Frames(strike.Length + (layer.Release ?? 0f)), samples.Length - first);
        var (speaks, isDulled) = (layer.Mouth is not null, layer.LowPass is not null);
        var level = 0f;
        for (var block = 0; block < count; block += ControlFrames)
        {
            var end = Math.Min(block + ControlFrames, count);
            // Controls are taken at the end of the block, since the level ramps towards that
            // point.
            var seconds = (float)end / SampleRate;
            var envelope = Envelope(seconds);
            var hertz = Retune(seconds, (float)end / count, envelope);
            // A pitch above the limit fades out over one block instead of stopping with a click.
            var target = hertz > HighestHertz ? 0f : envelope * Tremolo(seconds) * strike.Volume;
            // Divides by the block's real size, as the last one may be shorter than ControlFrames.
            var slope = (target - level) / (end - block);
            for (var frame = block; frame < end; frame++)
            {
                var sample = Oscillate();
                if (speaks)
                    sample = (m_Jaw.Band(sample) + m_Tongue.Band(sample) / 2f) * MouthGain;
                if (isDulled)
                    sample = m_LowPass.Low(sample);
                level += slope;
                samples[first + frame] += sample * level;
            }
        }
    }

    /// <summary>Attack and release are quarter circles, so a layer that overlaps itself in a loop keeps its power.</summary>
    private readonly float Envelope(float seconds)
    {
        // While the note is held the release argument is 1 or more and clamps to full level;
        // afterwards it falls to zero over the release time.
        var attack = QuarterWave(seconds / layer.Attack);
        if (layer.Release is { } release)
            return attack * QuarterWave(1f - (seconds - strike.Length) / release);

        // Capping the peak at 90% of the length keeps the divisor below above zero when the attack
        // is longer than the strike.
        var peak = MathF.Min(layer.Attack, strike.Length * 0.9f);
        var fallen = Math.Clamp((seconds - peak) / (strike.Length - peak), 0f, 1f);
        // The cubic factor brings the decay to exactly zero at the end, where the exponential
        // alone would leave about 1%. Halfway down the level is about 0.092.
        return attack * attack * MathF.Exp(-DecayRate * fallen) * (1f - fallen * fallen * fallen);
    }

    private static float QuarterWave(float progress) => MathF.Sin(Math.Clamp(progress, 0f, 1f) * MathF.PI / 2f);

    /// <summary>
    /// Swings between 1 and 1 - Depth, starting at 1; the default depth of zero leaves the level
    /// alone.
    /// </summary>
    private readonly float Tremolo(float seconds) =>
        1f - layer.Tremolo.Depth * (1f - MathF.Cos(MathF.Tau * layer.Tremolo.Hertz * seconds)) / 2f;

    private float Retune(float seconds, float progress, float envelope)
    {
        var vibrato = layer.Vibrato.Semitones * MathF.Sin(MathF.Tau * layer.Vibrato.Hertz * seconds);
        var hertz = strike.Pitch.At(progress) * Notation.Ratio(vibrato);
        // The share of a cycle per sample. It must be set before the noise gain below, which
        // divides by it.
        m_PhaseStep = MathF.Min(hertz, HighestHertz) / SampleRate;
        m_ModulationDepth = layer.Modulation.Depth * envelope;
        if (layer.Wave == Wave.Noise)
        {
            m_NoiseBand.Tune(hertz, layer.Sharpness);

            // A narrow band lets little through; this keeps every band about as strong as a sine.
            m_NoiseGain = MathF.Sqrt(layer.Sharpness / m_PhaseStep) / 3f;
        }

        if (layer.LowPass is { } lowPass)
            m_LowPass.Tune(lowPass.At(progress));
        if (layer.Mouth is var (jaw, tongue))
        {
            m_Jaw.Tune(jaw.At(progress), MouthSharpness);
            m_Tongue.Tune(tongue.At(progress), MouthSharpness);
        }

        return hertz;
    }

    private float Oscillate()
    {
        m_Phase = Wrap(m_Phase + m_PhaseStep);
        // Tri runs from 1 at phase 0 to -1 at 0.5. Square subtracts a ramp half a cycle ahead,
        // which leaves a flat -0.7 or 0.7 with both jumps rounded.
        return layer.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * m_Phase + Modulate()),
            Wave.Tri => 4f * MathF.Abs(m_Phase - 0.5f) - 1f,
            Wave.Square => (Saw(m_Phase) - Saw(Wrap(m_Phase + 0.5f))) * 0.7f,
            Wave.Saw => Saw(m_Phase),
            _ => m_NoiseBand.Band(random.NextSingle() * 2f - 1f) * m_NoiseGain,
        };
    }

    private float Modulate()
    {
        if (m_ModulationDepth == 0f)
            return 0f;

        // The modulator runs at Ratio times the carrier's step, so it follows glides and vibrato.
        m_ModulatorPhase = Wrap(m_ModulatorPhase + m_PhaseStep * layer.Modulation.Ratio);
        return m_ModulationDepth * MathF.Sin(MathF.Tau * m_ModulatorPhase);
    }

    /// <summary>A ramp whose jump is rounded over two samples, which keeps high notes free of stray tones.</summary>
    private readonly float Saw(float phase)
    {
        // Each correction reaches one phase step from the jump. With a step of 0.01, phase 0.005
        // gives -0.99 + 0.25 = -0.74, and the two sides meet at zero.
        var afterJump = MathF.Max(0f, 1f - phase / m_PhaseStep);
        var beforeJump = MathF.Max(0f, 1f - (1f - phase) / m_PhaseStep);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }

    private static float Wrap(float phase) => phase - (int)phase;
}

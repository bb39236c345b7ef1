/*
 * Clears the caller's buffer, has the voices add themselves to it block by block, and limits the
 * sum. Add and Mix take the same lock, so a voice joins between whole mixes. A voice leaves the
 * list after the block in which it reports itself finished.
 */
namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>Sums the voices into one stereo signal, on whichever thread asks for it.</summary>
internal sealed class Mixer
{
    /// <summary>Fades are straight lines over this many samples.</summary>
    private const int BlockSamples = 256;

    private readonly Lock m_Lock = new();
    private readonly List<IMixedVoice> m_Voices = [];
    private readonly Limiter m_Limiter = new();

    public float EffectsGain { get; set; } = 1f;
    public float MusicGain { get; set; } = 1f;

    public void Add(IMixedVoice voice)
    {
        lock (m_Lock)
            m_Voices.Add(voice);
    }

    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (m_Lock)
        {
            for (var start = 0; start < stereo.Length; start += BlockSamples)
                MixBlock(stereo.Slice(start, Math.Min(BlockSamples, stereo.Length - start)));
        }

        m_Limiter.Apply(stereo);
    }

    private void MixBlock(Span<float> block)
    {
        // Runs backwards, so removing a voice shifts only entries already mixed.
        for (var i = m_Voices.Count - 1; i >= 0; i--)
        {
            var voice = m_Voices[i];
            voice.AddTo(block, voice.Bus == SoundBus.Music ? MusicGain : EffectsGain);
            if (voice.IsFinished)
                m_Voices.RemoveAt(i);
        }
    }
}

using Tillwick.Engine.Sounds;
using Tillwick.Engine.Sounds.Mixing;

namespace Tillwick.Engine.Video;

/// <summary>
/// A video's sound on its way to the mixer: the decoder's thread writes samples as the clip's clock reaches them, and
/// the audio thread reads them out under the bus's volume. A ring too full drops the newest; one run dry is silence.
/// </summary>
internal sealed unsafe class VideoSound(SoundBus bus) : IMixedVoice
{
    public const int Channels = 2;

    /// <summary>A third of a second of stereo, far more than the decoder runs ahead of the device.</summary>
    private const int Capacity = 32768;

    private readonly float[] m_Ring = new float[Capacity];
    private long m_Written;
    private long m_Read;
    private long m_FlushedTo;
    private float? m_Gain;
    private volatile bool m_IsClosed;

    public SoundBus Bus => bus;

    /// <summary>How many samples the decoder has handed over, for tests.</summary>
    public long Written => Volatile.Read(ref m_Written);

    public bool IsFinished => m_IsClosed;

    /// <summary>Set by the game thread: the player's volume.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Set by the game thread: a paused game holds its sounds.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Set by the decoder: a paused clip keeps what it had decoded for when it goes on.</summary>
    public bool IsPaused { get; set; }

    public void Close() => m_IsClosed = true;

    /// <summary>Forgets what was decoded, as after a seek.</summary>
    public void Flush() => Volatile.Write(ref m_FlushedTo, Volatile.Read(ref m_Written));

    /// <summary>Takes interleaved signed 16-bit stereo samples from the decoder's thread.</summary>
    public void Write(short* samples, int frames)
    {
        var written = m_Written;
        var room = Capacity - (int)(written - Volatile.Read(ref m_Read));
        var count = Math.Min(frames * Channels, room);
        for (var i = 0; i < count; i++)
            m_Ring[(written + i) & (Capacity - 1)] = samples[i] / 32768f;
        Volatile.Write(ref m_Written, written + count);
    }

    public void AddTo(Span<float> stereo, float busGain)
    {
        if (IsHeld || IsPaused || m_IsClosed)
            return;

        var target = Gain * busGain;
        var gain = m_Gain ?? target;
        m_Gain = target;
        var read = Math.Max(m_Read, Volatile.Read(ref m_FlushedTo));
        var count = Math.Min(stereo.Length, (int)(Volatile.Read(ref m_Written) - read));
        var slope = (target - gain) / Math.Max(count, 1);
        for (var i = 0; i < count; i++, gain += slope)
            stereo[i] += m_Ring[(read + i) & (Capacity - 1)] * gain;
        Volatile.Write(ref m_Read, read + count);
    }
}

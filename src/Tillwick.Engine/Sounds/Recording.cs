/*
 * Holds samples as one array per side and can write them to a WAV file.
 */
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

/// <summary>Rendered samples. A mono recording has the same array on both sides.</summary>
public sealed record Recording(float[] Left, float[] Right, int SampleRate = Synthesizer.SampleRate)
{
    private const int FormatBytes = 16;
    /// <summary>
    /// Bytes after the size field and before the samples: 8 for the WAVEfmt tags, 4 for the
    /// format's length, 16 for the format and 8 for the data tag and its length, 36 in all.
    /// </summary>
    private const int HeaderBytes = 36;
    private const short PlainSamples = 1;

    public int Frames => Left.Length;

    /// <summary>
    /// Goes by identity: two equal but separate arrays count as stereo.
    /// </summary>
    public bool IsMono => ReferenceEquals(Left, Right);
    public float Seconds => (float)Frames / SampleRate;

    /// <summary>One channel, as a microphone records it.</summary>
    public static Recording Mono(float[] samples, int sampleRate) => new(samples, samples, sampleRate);

    /// <summary>Writes 16-bit samples, one channel for a mono recording and two otherwise.</summary>
    public void SaveWav(string path)
    {
        var channels = (short)(IsMono ? 1 : 2);
        var bytesPerFrame = (short)(channels * sizeof(short));
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + Frames * bytesPerFrame);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        file.Write(channels);
        file.Write(SampleRate);
        file.Write(SampleRate * bytesPerFrame);
        file.Write(bytesPerFrame);
        file.Write((short)(sizeof(short) * 8));
        file.Write("data"u8);
        file.Write(Frames * bytesPerFrame);
        for (var i = 0; i < Frames; i++)
        {
            // Clamped first, since a sample beyond 1 would not fit in 16 bits; 0.5 is written as
            // 16383.
            file.Write((short)(Math.Clamp(Left[i], -1f, 1f) * short.MaxValue));
            if (!IsMono)
                file.Write((short)(Math.Clamp(Right[i], -1f, 1f) * short.MaxValue));
        }
    }
}

using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

/// <summary>Rendered samples. A mono recording has the same array on both sides.</summary>
public sealed record Recording(float[] Left, float[] Right, int SampleRate = Synthesizer.SampleRate)
{
    private const short Channels = 2;
    private const short BytesPerFrame = Channels * sizeof(short);
    private const int FormatBytes = 16;
    private const int HeaderBytes = 36;
    private const short PlainSamples = 1;

    public int Frames => Left.Length;
    public float Seconds => (float)Frames / SampleRate;

    public void SaveWav(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + Frames * BytesPerFrame);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(SampleRate);
        file.Write(SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)(sizeof(short) * 8));
        file.Write("data"u8);
        file.Write(Frames * BytesPerFrame);
        for (var i = 0; i < Frames; i++)
        {
            file.Write((short)(Math.Clamp(Left[i], -1f, 1f) * short.MaxValue));
            file.Write((short)(Math.Clamp(Right[i], -1f, 1f) * short.MaxValue));
        }
    }
}

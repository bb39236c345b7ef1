using System.Buffers.Binary;
using System.Text;

namespace Tillwick.FaceCam.Wav;

/// <summary>
/// Writes sound as a 16-bit PCM WAV file. The samples are interleaved frames of every channel; each is clamped to
/// [-1, 1] first, since a louder sample would wrap round into a crack.
/// </summary>
public static class AudioclipToWavConverter
{
    public const int HEADER_SIZE = 44;

    /// <summary>Writes the recording's samples; a ".wav" is added to a path that lacks it.</summary>
    public static bool ConvertAndSave(string filepath, Recording clip)
    {
        if (clip.IsMono)
            return ConvertAndSave(filepath, clip.Left, 1, clip.SampleRate);

        var interleaved = new float[clip.Frames * 2];
        for (var i = 0; i < clip.Frames; i++)
        {
            interleaved[2 * i] = clip.Left[i];
            interleaved[2 * i + 1] = clip.Right[i];
        }
        return ConvertAndSave(filepath, interleaved, 2, clip.SampleRate);
    }

    /// <summary>Writes <paramref name="samples"/>, interleaved by channel, as they stand.</summary>
    public static bool ConvertAndSave(string filepath, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (!filepath.ToLowerInvariant().EndsWith(".wav", StringComparison.Ordinal))
            filepath += ".wav";
        EngineLog.Info("wav being saved to:" + filepath);
        try
        {
            if (Path.GetDirectoryName(filepath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using var stream = CreateEmpty(filepath);
            var values = ConvertAndWrite(stream, samples, channels);
            WriteHeader(stream, channels, frequency, values);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error("something went wrong saving .wav: " + error.Message);
            return false;
        }
    }

    /// <summary>The whole file: header and data. Whole frames only; a last partial frame is left out.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        using var stream = new MemoryStream();
        stream.Write(new byte[HEADER_SIZE]);
        var values = ConvertAndWrite(stream, samples, channels);
        WriteHeader(stream, channels, frequency, values);
        return stream.ToArray();
    }

    /// <summary>A new file, in place of any old one, that holds room for the header.</summary>
    public static FileStream CreateEmpty(string filepath)
    {
        var stream = new FileStream(filepath, FileMode.Create, FileAccess.ReadWrite);
        stream.Write(new byte[HEADER_SIZE]);
        return stream;
    }

    /// <summary>Appends the whole frames of the samples as 16-bit values; answers how many values it wrote.</summary>
    public static int ConvertAndWrite(Stream stream, ReadOnlySpan<float> samples, int channels)
    {
        var values = samples.Length / Math.Max(1, channels) * Math.Max(1, channels);
        var data = new byte[values * 2];
        for (var i = 0; i < values; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), ToPcm(samples[i]));
        stream.Write(data);
        return values;
    }

    /// <summary>Goes back to the start and writes the header for the data that follows it.</summary>
    public static void WriteHeader(Stream stream, int channels, int frequency, int values)
    {
        channels = Math.Max(1, channels);
        Span<byte> span = stackalloc byte[HEADER_SIZE];
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], (int)stream.Length - 8);
        Encoding.ASCII.GetBytes("WAVE", span[8..]);
        Encoding.ASCII.GetBytes("fmt ", span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], values * 2);
        stream.Seek(0, SeekOrigin.Begin);
        stream.Write(span);
    }

    /// <summary>A sample as a 16-bit value, truncated toward zero; out-of-range samples and NaN are held in range.</summary>
    public static short ToPcm(float value)
    {
        if (float.IsNaN(value))
            return 0;
        return (short)(Math.Clamp(value, -1f, 1f) * 32767f);
    }

    /// <summary>The recording between its first and last sounds louder than <paramref name="min"/>.</summary>
    public static Recording TrimSilence(Recording clip, float min) =>
        Recording.Mono(TrimSilence(clip.Left, min), clip.SampleRate);

    /// <summary>
    /// The samples between the first and the last louder than <paramref name="min"/>; all of them when none is,
    /// since a clip cannot be empty.
    /// </summary>
    public static float[] TrimSilence(ReadOnlySpan<float> samples, float min)
    {
        var first = 0;
        while (first < samples.Length && MathF.Abs(samples[first]) <= min)
            first++;
        if (first == samples.Length)
            return samples.ToArray();
        var last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) <= min)
            last--;
        return samples[first..(last + 1)].ToArray();
    }
}

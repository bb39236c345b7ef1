/*
 * Checks AudioclipToWavConverter by reading header fields of the encoded bytes at their fixed
 * offsets, then its sample conversion, file naming and silence trimming.
 */
using System.Buffers.Binary;
using Tillwick.FaceCam.Wav;

namespace Tillwick.Tests.FaceCam;

public sealed class WavWriterTests
{
    [Fact]
    public void ASecondOfMonoSoundMakesAFileWhoseHeaderAgreesWithItsData()
    {
        var bytes = AudioclipToWavConverter.Encode(new float[44100], 1, 44100);

        // 44100 samples of two bytes are 88200 bytes of data, plus a 44-byte header. The size at
        // offset 4 leaves out the first eight bytes, giving 88236; offset 28 holds the bytes per
        // second.
        Assert.Equal(88244, bytes.Length);
        Assert.Equal(88236, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
    }

    [Fact]
    public void TwoChannelsAnnounceOnlyTheValuesWritten()
    {
        // Three whole frames of two channels, and a lone value that makes no frame.
        var bytes = AudioclipToWavConverter.Encode([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], 2, 48000);

        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        // Three frames of four bytes make 12. The seventh value is left out of both the announced
        // size and the file.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(AudioclipToWavConverter.HEADER_SIZE + 12, bytes.Length);
    }

    /// <summary>
    /// The scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 gives 16383.5, cut to
    /// 16383.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16383)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NaN, 0)]
    public void SamplesAreTruncatedAndHeldInRange(float sample, short expected) =>
        Assert.Equal(expected, AudioclipToWavConverter.ToPcm(sample));

    [Theory]
    [InlineData("voice", "voice.wav")]
    [InlineData("voice.WAV", "voice.WAV")]
    public void APathGetsTheExtensionOnlyWhenItLacksIt(string name, string written)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Assert.True(AudioclipToWavConverter.ConvertAndSave(Path.Combine(folder, name), [0f, 0.25f], 1, 8000));
            Assert.Equal([written], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TrimmingKeepsWhatLiesBetweenTheFirstAndLastLoudSamples()
    {
        // The quiet 0.1 stays because it lies between loud samples. When nothing reaches the
        // threshold, the sound comes back whole.
        Assert.Equal([0.3f, 0.1f, 0.4f], AudioclipToWavConverter.TrimSilence([0f, 0f, 0.3f, 0.1f, 0.4f, 0f, 0f], 0.2f));
        Assert.Equal([0f, 0.1f], AudioclipToWavConverter.TrimSilence([0f, 0.1f], 0.2f));
    }
}

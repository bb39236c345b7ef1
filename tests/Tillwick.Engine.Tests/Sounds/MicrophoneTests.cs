/*
 * Checks a recording from the opening of the device to the saved WAV, and what happens without a
 * device. Each test passes its SDL audio hints to WithHints, which resets them when its action
 * returns, so they govern only the opening of the device. The first test then polls the microphone
 * until the whole input file has been heard, stops it and compares both the samples and the WAV's
 * bytes with the array it started from.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Tillwick.Engine.Tests.Sounds;

/// <summary>The microphone, fed known samples through SDL's disk driver, which reads them from a file.</summary>
public sealed class MicrophoneTests : StageTest
{
    private const int Rate = 48000;

    [Fact]
    public void ARecordingHoldsWhatTheDeviceHeardAndItsWavMatches()
    {
        // Half a second, 24000 samples within ±0.6. Turning the sign of each seventh makes
        // neighbours jump, so a shifted, smoothed or resampled recording could not compare equal.
        float[] heard =
        [
            .. Enumerable.Range(0, Rate / 2).Select(i => 0.6f * MathF.Sin(i * 0.05f) * (i % 7 == 0 ? -1f : 1f)),
        ];
        var input = Path.Join(Folder, "voice.raw");
        // Bare floats without a header, so the format and channel hints below must agree with
        // them.
        File.WriteAllBytes(input, MemoryMarshal.AsBytes(heard.AsSpan()).ToArray());

        WithHints(
            new()
            {
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_INPUT_FILE"] = input,
                ["SDL_AUDIO_DISK_TIMESCALE"] = "0.25",
                ["SDL_AUDIO_FORMAT"] = "F32",
                ["SDL_AUDIO_CHANNELS"] = "1",
                ["SDL_AUDIO_FREQUENCY"] = $"{Rate}",
            },
            () => Assert.True(Microphone.Start(Rate))
        );
        // Declared out here because the finally block stops the microphone even when an assertion
        // fails, and the checks after it need the result.
        Recording recording;
        try
        {
            Assert.True(Microphone.IsRecording);
            // The level is of what came last; on a busy machine the driver may be past the file, into silence, by
            // the time the test looks, so the loudest level seen on the way is what is judged.
            float loudest = 0f;
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        loudest = MathF.Max(loudest, Microphone.Level);
                        return Microphone.Heard >= heard.Length;
                    },
                    TimeSpan.FromSeconds(20)
                )
            );
            Assert.InRange(loudest, 0.3f, 0.6f);
        }
        finally
        {
            recording = Microphone.Stop()!;
        }

        Assert.False(Microphone.IsRecording);
        Assert.True(recording.IsMono);
        Assert.Equal(Rate, recording.SampleRate);
        // The recording may run on past the end of the file, so only its first part is compared.
        Assert.Equal(heard, recording.Left[..heard.Length]);

        var wav = Path.Join(Folder, "voice.wav");
        recording.SaveWav(wav);
        var bytes = File.ReadAllBytes(wav);
        // Offsets in the WAV header: channels at 22, sample rate at 24, size of the data at 40
        // (two bytes a frame in 16-bit mono), and at 4 the file's size without its first 8 bytes.
        Assert.Equal((short)1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(recording.Frames * 2, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        var written = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        // The cast cuts towards zero: 0.6 × 32767 = 19660.2 is stored as 19660.
        Assert.Equal(heard.Select(sample => (short)(sample * short.MaxValue)), written[..heard.Length]);
    }

    [Fact]
    public void WithoutADeviceNothingIsRecordedAndItSaysSoOnce()
    {
        var said = new List<string>();
        void Hear(LogEntry entry) => said.Add(entry.Text);
        EngineLog.Logged += Hear;
        WithHints(
            new() { ["SDL_AUDIO_DRIVER"] = "nowhere" },
            () =>
            {
                Assert.False(Microphone.IsSupported);
                Assert.False(Microphone.Start());
                Assert.False(Microphone.Start());
            }
        );
        EngineLog.Logged -= Hear;

        Assert.False(Microphone.IsRecording);
        Assert.Null(Microphone.Stop());
        Assert.Equal(0f, Microphone.Level);
        Assert.Single(said, text => text.Contains("not supported"));
    }

    /// <summary>
    /// The override priority wins over environment variables of the same names. The reset is in a
    /// finally block, so a failed assertion does not leave the hints to later tests.
    /// </summary>
    private static void WithHints(Dictionary<string, string> hints, Action action)
    {
        foreach (var (name, value) in hints)
            SDL3.SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
        try
        {
            action();
        }
        finally
        {
            foreach (var name in hints.Keys)
                SDL3.SDL_ResetHint(name);
        }
    }
}

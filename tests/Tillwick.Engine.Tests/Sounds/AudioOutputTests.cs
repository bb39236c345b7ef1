/*
 * Plays sounds through an opened SDL device into a raw file, the tape, and checks the samples that
 * arrive there. The constructor selects the disk driver and opens the device, which from then on
 * lengthens the tape at its own pace while the test posts events and changes states or volumes.
 * Record joins the two: it runs Audio.Update, waits for the tape to grow and reads the new part
 * back. RecordUntilHeard and SettledPeak build on it, because a post or a change of gain takes a
 * while to show on the tape.
 */
using System.Runtime.InteropServices;
using SDL;
using Tillwick.Engine.Sounds.Mixing;
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Tests.Sounds;

/// <summary>What really reaches the device, recorded by SDL's disk driver.</summary>
public sealed class AudioOutputTests : SoundFixture
{
    /// <summary>
    /// A frame is one float for the left and one for the right channel, 8 bytes together.
    /// </summary>
    private const int BytesPerFrame = 2 * sizeof(float);
    private const int BytesPerSecond = Synthesizer.SampleRate * BytesPerFrame;

    /// <summary>The test tones never move further than this from one sample to the next; a click does.</summary>
    private const float LargestStep = 0.03f;

    private readonly string m_Tape;
    /// <summary>
    /// Byte position where the last reading ended; passing it to Record as the start joins two
    /// recordings without a hole.
    /// </summary>
    private int m_Read;

    public AudioOutputTests()
    {
        m_Tape = Path.Join(Folder, "tape.raw");
        Dictionary<string, string> hints = new()
        {
            ["SDL_AUDIO_DRIVER"] = "disk",
            ["SDL_AUDIO_DISK_OUTPUT_FILE"] = m_Tape,
            ["SDL_AUDIO_DISK_TIMESCALE"] = "0.25",
            ["SDL_AUDIO_FORMAT"] = "F32",
        };
        // The hints must be set before the device opens, and override priority puts them above
        // environment variables. F32 is what lets Record read the bytes as floats.
        foreach (var (name, value) in hints)
            SDL3.SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
        Audio.OpenDevice();
        // Takes the hints back once the device is open, so that a device opened later in the same
        // process is not sent to this tape.
        foreach (var name in hints.Keys)
            SDL3.SDL_ResetHint(name);
    }

    public override void Dispose()
    {
        // The device writes to a tape inside Folder, so it is closed before the base class
        // disposes of its own things.
        Audio.CloseDevice();
        base.Dispose();
    }

    [Fact]
    public void MusicLoopsAndFollowsItsStateWithoutClickOrGap()
    {
        Audio.Post("music");
        RecordUntilHeard();
        var day = Record(1f);
        Audio.SetState("time", "night");
        // Starts at the byte where the day recording ended, so the largest step is also measured
        // across the change of state. The last chunk is left out below because it may hold just a
        // few samples near a zero crossing.
        float[] tape = [.. day, .. Record(2f, from: m_Read)];

        Assert.True(Audio.IsPlaying("night"));
        Assert.InRange(tape.Zip(tape.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0f, LargestStep);
        Assert.All(tape.Chunk(2048).SkipLast(1), stretch => Assert.True(Peak(stretch) > 0.01f));
    }

    [Fact]
    public void EveryWayOfSilencingALoopIsSilence()
    {
        (Action Silence, Action Restore)[] ways =
        [
            (() => Audio.Post("hum_stop"), () => Audio.Post("hum")),
            (() => Audio.SetParameter("volume_sfx", 0f), () => Audio.SetParameter("volume_sfx", 7f)),
            (() => Audio.SetState("pause", "true"), () => Audio.SetState("pause", "false")),
            (() => Audio.Suspend(), Audio.WakeUp),
        ];
        foreach (var (silence, restore) in ways)
        {
            // On the first pass this starts the hum; later it repeats the restore of a loop that
            // already plays. The 0.4 s recorded after silencing let the gain glide down, so the
            // next tenth must be exactly zero.
            restore();
            RecordUntilHeard();
            silence();
            Record(0.4f);
            Assert.Equal(0f, Peak(Record(0.1f)));
            restore();
        }

        RecordUntilHeard();
    }

    [Fact]
    public void EachVolumeReachesItsOwnBusOnly()
    {
        Audio.Post("hum");
        RecordUntilHeard();
        var full = SettledPeak();
        Assert.InRange(full, 0.05f, 1f);

        // Half way sounds clearly quieter, but is far from silent.
        (string Parameter, float Volume, float Least, float Most)[] effects =
        [
            (Audio.EffectsVolumeParameter, 10f, full * 0.97f, full * 1.03f),
            (Audio.MusicVolumeParameter, 0f, full * 0.97f, full * 1.03f),
            (Audio.EffectsVolumeParameter, 5f, full * 0.2f, full * 0.7f),
            (Audio.EffectsVolumeParameter, 0f, 0f, 0f),
        ];
        // The rows build on each other: music stays at 0 from the second row on, which is why it
        // is set back to 10 further down. Effects stay at 0, so hearing the music there shows the
        // separation from the other side.
        foreach (var (parameter, volume, least, most) in effects)
        {
            Audio.SetParameter(parameter, volume);
            Assert.InRange(SettledPeak(), least, most);
        }

        Audio.Stop("hum");
        Audio.Post("music");
        Audio.SetParameter(Audio.MusicVolumeParameter, 10f);
        RecordUntilHeard();
        Audio.SetParameter(Audio.MusicVolumeParameter, 0f);
        Assert.Equal(0f, SettledPeak());
    }

    [Fact]
    public void APileOfLoudSoundsDoesNotClip()
    {
        for (var i = 0; i < 9; i++)
            Audio.Post("blast");
        RecordUntilHeard();
        // Reads from the very beginning of the tape, since RecordUntilHeard has already gone past
        // the loud attack. The lower bound shows that the pile really is loud, and the 0.001
        // allows for rounding.
        Assert.InRange(Peak(Record(0.6f, from: 0)), 0.9f, Limiter.Ceiling + 0.001f);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>The peak over a whole turn of the test loop, once a change of gain has had time to glide.</summary>
    private float SettledPeak()
    {
        Record(0.4f);
        return Peak(Record(0.6f));
    }

    /// <summary>
    /// The range is lazy and the search stops at the first match, so this takes up to 200
    /// recordings of 0.1 s, 20 s of sound, before it fails.
    /// </summary>
    private void RecordUntilHeard() => Assert.Contains(Enumerable.Range(0, 200), _ => Peak(Record(0.1f)) > 0.05f);

    /// <summary>Runs a frame, lets the device play on for this long, and answers the left channel.</summary>
    private float[] Record(float seconds, int? from = null)
    {
        Audio.Update(0f);
        var start = TapeLength();
        Assert.True(
            SpinWait.SpinUntil(() => TapeLength() >= start + seconds * BytesPerSecond, TimeSpan.FromMinutes(1))
        );

        // The device still has the file open for writing, so the reader has to share both reading
        // and writing.
        using var file = new FileStream(m_Tape, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        m_Read = TapeLength();
        file.Position = from ?? start;
        var bytes = new byte[m_Read - file.Position];
        file.ReadExactly(bytes);
        return [.. MemoryMarshal.Cast<byte, float>(bytes).ToArray().Where((_, index) => index % 2 == 0)];
    }

    /// <summary>
    /// Rounds down to whole frames, as the device may be in the middle of a write: 1003 bytes give
    /// 125 * 8 = 1000. Readings therefore begin on a left sample, which the filter on even indexes
    /// relies on.
    /// </summary>
    private int TapeLength() => (int)new FileInfo(m_Tape).Length / BytesPerFrame * BytesPerFrame;
}

/*
 * Plays one good clip beside two that fail, and checks its picture, sound, looping, seeking and
 * muting. SDL's disk driver writes the sound to a temporary file, the tape, and Loudness reads
 * that file back as raw samples while it is still growing. WhilePlaying carries the scenario from
 * one condition to the next in real time.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using Tillwick.Engine.Video;

namespace Tillwick.Playthroughs.Engine;

/// <summary>A clip of our own meadow playing with its sound, beside two that cannot play and leave the scene be.</summary>
public static class VideoPlaythroughs
{
    [Playthrough("engine-video", Scene = "VideoDemo", NeedsVideo = true)]
    public static async Task AClipPlaysLoopsAndSeeksBesideTwoThatCannot(Player play)
    {
        var tape = Path.Join(Path.GetTempPath(), $"tillwick-video-{Environment.ProcessId}.raw");
        // The hints must be set before Audio.OpenDevice, because SDL reads them when it opens the
        // device. Loudness relies on the F32 format when it casts bytes to floats.
        SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", tape);
        SDL3.SDL_SetHint("SDL_AUDIO_FORMAT", "F32");
        Audio.OpenDevice();
        play.AllowLog("cannot be played");

        var meadow = (await play.UntilFound("Meadow/Picture")).Require<VideoPlayer>();
        var missing = play.Find("Missing")!.GetInChildren<VideoPlayer>()!;
        var broken = play.Find("Broken")!.GetInChildren<VideoPlayer>()!;
        var ends = 0;
        meadow.Ended += () => ends++;
        List<string> errors = [];
        EngineLog.Logged += entry =>
        {
            if (entry.Severity == LogSeverity.Error)
                errors.Add(entry.Text);
        };
        // The missing clip is played twice but may log only one error, so with the broken one the
        // count at the end is 2.
        foreach (var bad in new[] { missing, broken, missing })
            bad.Play();

        play.Step("the meadow plays with its sound, and the two others fail once each");
        await WhilePlaying(play, () => meadow.IsPrepared && meadow.Time > 0.8);
        play.ExpectEqual(new Vector2Int(320, 180), meadow.Texture.Size);
        await WhilePlaying(play, () => Loudness(tape) > 0.05f);
        play.Shot("playing");
        await WhilePlaying(play, () => !broken.IsPlaying);
        play.Expect(!missing.IsPlaying && missing.Texture.Size == Vector2Int.One);
        play.Expect(broken.Texture.Size == Vector2Int.One);

        play.Step("it loops, telling of each end");
        await WhilePlaying(play, () => ends == 2);
        await WhilePlaying(play, () => meadow.Time > 0.3);
        play.Expect(meadow.IsPlaying);

        play.Step("a seek takes it near its end, and a silenced game hears none of it");
        meadow.Seek(1.6);
        await WhilePlaying(play, () => meadow.Time >= 1.6);
        Audio.SetParameter(Audio.EffectsVolumeParameter, 0f);
        await play.Frames(2);
        // Marks the tape once the volume is at 0. A second of sound is 44100 * 8 = 352,800 bytes,
        // so the wait below lasts for half a second of tape, and the check skips the first tenth,
        // 35,280 bytes, which may hold sound mixed earlier.
        var silencedAt = new FileInfo(tape).Length;
        await WhilePlaying(play, () => new FileInfo(tape).Length > silencedAt + 44100 * 8 / 2);
        play.Expect(Loudness(tape, from: silencedAt + 44100 * 8 / 10) < 0.001f);
        await WhilePlaying(play, () => ends == 3);
        // The device writes to the tape, so it is closed before the file is deleted.
        Audio.CloseDevice();
        File.Delete(tape);

        play.ExpectEqual(2, errors.Count);
        play.Expect(errors.Exists(text => text.Contains("'missing.webm'")));
        play.Expect(errors.Exists(text => text.Contains("'broken.webm'")));
    }

    /// <summary>
    /// Steps frames until a condition holds, each a few milliseconds long at least: a clip plays by the wall clock, and
    /// an unseen run's frames are far quicker than that.
    /// </summary>
    private static async Task WhilePlaying(
        Player play,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        // The compiler passes the condition's source text, so "() => ends == 2" is logged as "ends
        // == 2".
        play.Step($"wait while the clips play until {description.Replace("() => ", "")}");
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            play.Expect(clock.Elapsed.TotalSeconds < 15, $"{description} within 15 s");
            // The condition is never true, so this simply waits out its 4 ms.
            SpinWait.SpinUntil(() => false, 4);
            await play.Frames();
        }
    }

    /// <summary>The loudest sample written to the tape after a point, or in its latest tenth of a second.</summary>
    private static float Loudness(string tape, long? from = null)
    {
        // Until the tape exists there is silence, so a caller waiting for sound keeps waiting.
        if (!File.Exists(tape))
            return 0f;

        // Sharing for writing is needed because the audio device still has the file open.
        using var file = new FileStream(tape, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var start = from ?? Math.Max(0, file.Length - 44100 * 8 / 10);
        // Rounds down to a multiple of 8 so that the cast starts on a whole sample: 1003 becomes
        // 1000. Starting in mid-sample would turn the bytes into meaningless floats.
        file.Position = start / 8 * 8;
        var bytes = new byte[file.Length - file.Position];
        file.ReadExactly(bytes);
        var loudest = 0f;
        foreach (var sample in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes))
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }
}

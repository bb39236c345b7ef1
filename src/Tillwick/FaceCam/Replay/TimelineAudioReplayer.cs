using Tillwick.FaceCam.Recordings;

namespace Tillwick.FaceCam.Replay;

/// <summary>
/// Plays a saved recording's sound beside its replayed face: it waits until the face has moved a little and then
/// starts at the face's own moment, so that the mouth and the voice agree.
/// </summary>
public sealed class TimelineAudioReplayer : Component
{
    public const float StartDelaySeconds = 0.6f;
    public const int FramesBeforeSound = 5;

    [Authored]
    public AudioSource target = null!;

    [Authored]
    public TimelineFaceReplayer? faceReplayer;

    private AudioClip? _clip;
    private Routine? m_Start;

    public bool Ready => _clip is not null;

    public AudioClip? Clip => _clip;

    public void Setup(string audiofilePath)
    {
        _clip = DeserializeSavedAudioData(audiofilePath);
        faceReplayer ??= Get<TimelineFaceReplayer>();
    }

    public void SetupAndPlay(string audiofilePath)
    {
        Setup(audiofilePath);
        StartReplay();
    }

    public void StartReplay()
    {
        target.Clip = _clip;
        if (_clip is { Length: > 0f })
            Audio.Post("camera_playback_start", SceneObject);
        m_Start?.Stop();
        m_Start = StartRoutine(PlayInStep());
    }

    public void StopReplay()
    {
        target.Stop();
        target.Clip = null;
        m_Start?.Stop();
        m_Start = null;
    }

    /// <summary>Stops and starts again, for the face's new loop.</summary>
    public void Restart()
    {
        StopReplay();
        StartReplay();
    }

    public void Reset()
    {
        StopReplay();
        _clip = null;
        Audio.Post("camera_playback_stop", SceneObject);
    }

    /// <summary>
    /// The recording's sound as a clip; null for a file that is missing or torn (logged). Several channels are mixed
    /// down, each frame of them making one sample.
    /// </summary>
    public static AudioClip? DeserializeSavedAudioData(string filepath)
    {
        if (filepath.Length == 0 || FaceDataFiles.ReadAudio(filepath) is not { } audio)
            return null;
        if (audio.frequency <= 0 || audio.channels <= 0)
            return null;
        return AudioClip.FromSamples(MixDown(audio.samples, audio.channels), audio.frequency);
    }

    public static float[] MixDown(float[] samples, int channels)
    {
        if (channels <= 1)
            return samples;
        var frames = new float[samples.Length / channels];
        for (var i = 0; i < frames.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
                sum += samples[i * channels + c];
            frames[i] = sum / channels;
        }
        return frames;
    }

    private IEnumerator<Wait> PlayInStep()
    {
        var wait = StartDelaySeconds;
        while (wait > 0f || faceReplayer is { replayIndex: < FramesBeforeSound })
        {
            wait -= Time.Delta;
            yield return Wait.NextFrame;
        }
        if (_clip is null)
            yield break;
        target.Position = (float)(faceReplayer?.LastTimestamp ?? 0);
        target.Play();
    }
}

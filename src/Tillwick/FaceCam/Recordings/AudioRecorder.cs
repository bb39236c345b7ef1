using System.Globalization;
using MardoviUtils;
using Tillwick.FaceCam.Availability;
using Tillwick.FaceCam.Wav;

namespace Tillwick.FaceCam.Recordings;

/// <summary>
/// Records the microphone beside a face recording, plays it back in step with the replayed face, and saves it as a
/// record and a WAV copy. Without the microphone's permission, or when nothing was captured, there is no sound.
/// </summary>
public sealed class AudioRecorder : Component
{
    private const float ReplayLeadSeconds = 0.5f;

    [Authored]
    public AudioSource audioSource = null!;

    [Authored]
    public bool audioAmplification;

    [Authored]
    public FaceTrackingReplayer? replayer;

    public bool DisableAudioRecording;

    public float maxClipLength = 10f;

    private Recording? _clip;
    private AudioClip? m_Playable;
    private Routine? m_Sync;

    /// <summary>The file name of the last saved sound record; empty when none was written.</summary>
    public string LastSave { get; private set; } = "";

    public bool HasClip => _clip is not null;

    protected override void OnStart()
    {
        DisableAudioRecording = false;
        replayer ??= Get<FaceTrackingReplayer>();
        if (replayer is { } attached)
            maxClipLength = attached.maxRecordingTime;
    }

    protected override void OnDestroy()
    {
        if (Microphone.IsRecording)
            Microphone.Stop();
    }

    public void StartRecording()
    {
        if (!FaceTracking.hasMicPermission || DisableAudioRecording)
            return;
        if (Microphone.IsRecording)
            Microphone.Stop();
        Microphone.Start(48000);
    }

    public void StopRecording()
    {
        _clip = null;
        if (!FaceTracking.hasMicPermission || DisableAudioRecording)
            return;

        // A recording that caught no sample keeps no clip, as one made without the microphone.
        if (Microphone.Stop() is not { Frames: > 0 } captured)
            return;
        var samples = captured.Left;
        if (audioAmplification)
            samples = Amplified(samples);
        _clip = Recording.Mono(samples, captured.SampleRate);
    }

    /// <summary>Louder where the peak is low: each sample s becomes s x (peak - s + 1), kept within [-1, 1].</summary>
    public static float[] Amplified(float[] samples)
    {
        if (samples.Length == 0)
            return samples;
        var peak = samples.Max();
        var louder = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            louder[i] = Math.Clamp(samples[i] * (peak - samples[i] + 1f), -1f, 1f);
        return louder;
    }

    public void StartReplay()
    {
        if (audioSource.IsPlaying)
            audioSource.Stop();
        if (_clip is not { } clip)
            return;
        m_Playable ??= AudioClip.FromSamples(clip.Left, clip.SampleRate);
        audioSource.Clip = m_Playable;
        m_Sync?.Stop();
        m_Sync = StartRoutine(StartInStep());
    }

    public void StopReplay() => audioSource.Stop();

    public void Reset()
    {
        audioSource.Stop();
        m_Sync?.Stop();
        _clip = null;
        m_Playable = null;
        audioSource.Clip = null;
    }

    public bool SaveAudio(long timestamp)
    {
        LastSave = "";
        if (_clip is not { } clip)
            return false;
        var name = timestamp.ToString(CultureInfo.InvariantCulture);
        var audio = new AudioFile
        {
            name = name,
            timestamp = timestamp,
            samples = clip.Left,
            frequency = clip.SampleRate,
            channels = 1,
        };
        var wav = FaceRecordingGalleryData.GetFullPath(name + "_FTWav");
        if (AudioclipToWavConverter.ConvertAndSave(wav, clip.Left, 1, clip.SampleRate))
            audio.wavpath = wav;
        var file = name + "_FTAudio";
        try
        {
            Directory.CreateDirectory(FaceRecordingGalleryData.DATA_PATH);
            FaceDataFiles.WriteAudio(FaceRecordingGalleryData.GetFullPath(file), audio);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.e("Cannot save a recording's sound: {0}", error.Message);
            return false;
        }
        LastSave = file;
        return true;
    }

    private IEnumerator<Wait> StartInStep()
    {
        var wait = ReplayLeadSeconds;
        while (wait > 0f || replayer is { LastTimestamp: 0 })
        {
            wait -= Time.Delta;
            yield return Wait.NextFrame;
        }
        audioSource.Position = (float)(replayer?.LastTimestamp ?? 0);
        audioSource.Play();
    }
}

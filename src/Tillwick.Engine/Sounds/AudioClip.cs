namespace Tillwick.Engine.Sounds;

/// <summary>What an <see cref="AudioSource"/> plays: a sound from the content, or samples made by code.</summary>
public sealed class AudioClip : DataAsset
{
    private Recording? m_Recording;
    private Task<Recording>? m_Samples;

    [Authored]
    public Sound? Sound { get; private set; }

    /// <summary>In seconds.</summary>
    public float Length => m_Recording?.Seconds ?? (Sound is { IsAudible: true } ? Sound.Seconds : 0f);

    public static AudioClip FromSamples(float[] mono, int sampleRate)
    {
        var recording = new Recording(mono, mono, sampleRate);
        return new() { m_Recording = recording, m_Samples = Task.FromResult(recording) };
    }

    internal Task<Recording>? Record() =>
        m_Samples ?? (Sound is { IsAudible: true } ? Sound.NextRecording(Rng.Loose) : null);
}

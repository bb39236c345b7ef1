namespace Tillwick.Engine.Sounds;

/// <summary>What an <see cref="AudioSource"/> plays: a sound from the content, or samples made by code.</summary>
public sealed class AudioClip : DataAsset
{
    private Task<Recording>? m_Samples;

    [Authored]
    public Sound? Sound { get; private set; }

    /// <summary>In seconds.</summary>
    public float Length => m_Samples?.Result.Seconds ?? (Sound is { IsAudible: true } ? Sound.Seconds : 0f);

    public static AudioClip FromSamples(float[] mono, int sampleRate) =>
        new() { m_Samples = Task.FromResult(new Recording(mono, mono, sampleRate)) };

    internal Task<Recording>? Record() =>
        m_Samples ?? (Sound is { IsAudible: true } ? Sound.NextRecording(Random.Shared) : null);
}

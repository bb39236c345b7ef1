using Tillwick.Engine.Sounds.Mixing;

namespace Tillwick.Engine.Sounds;

/// <summary>Plays one clip at a time, with a volume, a pitch and a place in it that code controls.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_Voice;
    private float m_Position;

    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public SoundBus Bus { get; set; }

    [Authored]
    public float Volume { get; set; } = 1f;

    /// <summary>A factor of speed: 2 is an octave up.</summary>
    [Authored]
    public float Pitch { get; set; } = 1f;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool Mute { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Position
    {
        get => m_Position;
        set
        {
            m_Position = MathF.Max(0f, value);
            if (IsPlaying)
                StartVoice();
        }
    }

    public void Play()
    {
        if (IsPlaying)
            Stop();
        IsPlaying = Clip is { Length: > 0f };
        StartVoice();
    }

    public void Stop()
    {
        m_Voice?.Stop(0f);
        Finish();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        Shape();
        if (!IsPlaying || Audio.AreSourcesHeld)
            return;

        m_Position += Time.UnscaledDelta * MathF.Max(0f, Pitch);
        var length = Clip?.Length ?? 0f;
        if (Loop && length > 0f)
            m_Position %= length;
        else if (m_Position >= length)
            Finish();
    }

    /// <summary>Leaves the voice to ring out, since the device runs a little behind the game.</summary>
    private void Finish()
    {
        if (m_Voice is { Loops: true })
            m_Voice.Stop(0f);
        (m_Voice, IsPlaying, m_Position) = (null, false, 0f);
    }

    private void StartVoice()
    {
        m_Voice?.Stop(0f);
        if (Audio.Mixer is not { } mixer || Clip?.Record() is not { } recording)
            return;

        m_Voice = new Voice(recording, Bus, Loop, m_Position)
        {
            FadeInSeconds = m_Position > 0f ? Voice.QuickFade : 0f,
        };
        Shape();
        mixer.Add(m_Voice);
    }

    private void Shape()
    {
        if (m_Voice is null)
            return;

        m_Voice.Gain = Mute ? 0f : Volume;
        m_Voice.Speed = MathF.Max(0f, Pitch);
        m_Voice.IsHeld = Audio.AreSourcesHeld;
    }
}

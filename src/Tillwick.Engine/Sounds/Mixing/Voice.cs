/*
 * Plays one clip into the mix, block by block, once its task has completed. AddTo first settles
 * the handover from a replaced voice, then turns gain, bus volume and fades into one target per
 * block, and lets Resample ramp towards it while reading the clip at the voice's speed. Stop only
 * stores a fade time; the mixing side acts on it and raises IsFinished.
 */
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>One clip being mixed. The game thread sets its targets and the audio thread glides to them.</summary>
internal sealed class Voice(Task<Recording> clip, SoundBus bus, bool loops, float startSeconds = 0f) : IMixedVoice
{
    /// <summary>Short enough to seem instant, long enough not to click.</summary>
    public const float QuickFade = 0.01f;

    private const float HoldFade = 0.15f;

    private volatile float m_StopSeconds;
    private float m_Presence = 1f;
    private float m_Unheld = 1f;
    /// <summary>
    /// Null until the first block with a ready clip, which then starts at its target without a
    /// ramp.
    /// </summary>
    private float? m_Gain;
    private double m_Seconds = startSeconds;

    public SoundBus Bus => bus;
    public bool Loops => loops;
    public float Gain { get; set; } = 1f;
    public float Speed { get; set; } = 1f;

    /// <summary>A held voice falls silent and keeps its place.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Plays on until this voice's samples are ready, so that a cross-fade leaves no gap.</summary>
    public Voice? Replaces { get; set; }

    public bool IsFinished { get; private set; }

    public float FadeInSeconds
    {
        get;
        init
        {
            field = MathF.Max(value, QuickFade);
            m_Presence = value > 0f ? 0f : 1f;
        }
    } = QuickFade;

    public void Stop(float fadeSeconds) => m_StopSeconds = MathF.Max(fadeSeconds, QuickFade);

    public void AddTo(Span<float> stereo, float busGain)
    {
        // A failed clip also counts as completed, so the replaced voice is stopped even when
        // nothing takes over.
        if (clip.IsCompleted || m_StopSeconds > 0f)
        {
            Replaces?.Stop(FadeInSeconds);
            Replaces = null;
        }

        if (!clip.IsCompletedSuccessfully)
        {
            IsFinished = clip.IsCompleted || m_StopSeconds > 0f;
            return;
        }

        var frames = stereo.Length / 2;
        var target = Gain * busGain * Fade((float)frames / Synthesizer.SampleRate);
        var gain = m_Gain ?? target;
        m_Gain = target;
        // Skipped only once a hold has faded out fully, and then m_Seconds stays where it is.
        if (m_Unheld > 0f || gain > 0f)
            Resample(clip.Result, stereo, gain, (target - gain) / frames);
    }

    private float Fade(float seconds)
    {
        // Read once, as Stop may change the field between the two uses.
        var stopSeconds = m_StopSeconds;
        // With a fade of 0.05 seconds, a block lasting 0.01 seconds moves the presence by a fifth.
        var change = stopSeconds > 0f ? -seconds / stopSeconds : seconds / FadeInSeconds;
        m_Presence = Math.Clamp(m_Presence + change, 0f, 1f);
        m_Unheld = Math.Clamp(m_Unheld + (IsHeld ? -seconds : seconds) / HoldFade, 0f, 1f);
        IsFinished = stopSeconds > 0f && m_Presence == 0f;

        // Two voices that cross on this curve keep their joint power.
        return MathF.Sin(m_Presence * MathF.PI / 2f) * m_Unheld;
    }

    private void Resample(Recording source, Span<float> stereo, float gain, float slope)
    {
        var (left, right, length) = (source.Left, source.Right, source.Frames);
        var step = (double)Speed * source.SampleRate / Synthesizer.SampleRate;
        var position = m_Seconds * source.SampleRate;
        for (var i = 0; i < stereo.Length; i += 2, position += step)
        {
            if (position >= length)
            {
                // Keeps a finish that Fade has already set; an empty clip ends here, before the
                // modulo.
                IsFinished |= !loops || length == 0;
                if (IsFinished)
                    break;
                position %= length;
            }

            var frame = (int)position;
            // The last frame of a loop blends into frame 0, so the seam is interpolated too; a
            // single playing repeats its last frame.
            var next = frame + 1 < length ? frame + 1 : (loops ? 0 : frame);
            var between = (float)(position - frame);
            gain += slope;
            stereo[i] += float.Lerp(left[frame], left[next], between) * gain;
            stereo[i + 1] += float.Lerp(right[frame], right[next], between) * gain;
        }

        m_Seconds = position / source.SampleRate;
    }
}

/*
 * Tracks posted sounds as playbacks and steers the voices the mixer plays for them. A post first
 * stops what it lists, then Start resolves switches to an audible sound, checks for room and has
 * Cross create the voice. Advance ages the playbacks, ends those that are over and steers the rest
 * to the current switches and parameters. m_Playing stays in order of posting. Finished playbacks
 * are reused through m_Finished, so a removed one must not be held on to.
 */
using Tillwick.Engine.Sounds.Mixing;
using Tillwick.Engine.Sounds.Synthesis;

namespace Tillwick.Engine.Sounds;

/// <summary>Keeps what is playing in step with posts, switches, parameters and time. Main thread only.</summary>
internal sealed class SoundPlayer
{
    /// <summary>Ends the search when content sends switches round in a circle.</summary>
    private const int DeepestSwitch = 8;

    private readonly List<Playback> m_Playing = [];
    private readonly Stack<Playback> m_Finished = [];
    private readonly Random m_Random = Rng.Stream(Rng.Loose.Next());

    public SoundControls<string> Switches { get; } = new();
    public SoundControls<float?> Parameters { get; } = new();
    public IReadOnlyList<Playback> Playing => m_Playing;

    /// <summary>Without one, nothing is rendered.</summary>
    public Mixer? Mixer { get; set; }

    public bool IsHeld { get; set; }

    public void Post(Sound sound, SceneObject? owner)
    {
        // Stops come first, so a loop that lists itself starts afresh instead of being refused by
        // MakeRoom.
        foreach (var stopped in sound.Stops)
            Stop(stopped, owner, stopped.Fade);
        Start(sound, owner);
        foreach (var companion in sound.Also)
            Start(companion, owner);
    }

    /// <summary>Stops a sound, or with null every sound.</summary>
    public void Stop(Sound? sound, SceneObject? owner, float fadeSeconds)
    {
        for (var i = m_Playing.Count - 1; i >= 0; i--)
        {
            var playback = m_Playing[i];
            if (
                sound is null
                    ? owner is null || playback.Owner == owner
                    : playback.Is(sound) && playback.IsReachedFrom(owner)
            )
                End(i, fadeSeconds);
        }
    }

    public void Advance(float seconds)
    {
        for (var i = m_Playing.Count - 1; i >= 0; i--)
        {
            var playback = m_Playing[i];
            // A held playback does not age, so neither its length nor Longest runs out meanwhile.
            if (!IsResting(playback))
                playback.Age += seconds;

            if (playback.Loops && IsAbandoned(playback))
                End(i, playback.Posted.Fade);
            else if (!playback.Loops && playback.Age > playback.Heard!.Seconds)
                Remove(i);
            else
                Steer(playback);
        }
    }

    private static bool IsAbandoned(Playback playback) =>
        playback.Age > playback.Posted.Longest
        || (playback.Owner is { } owner && !owner.IsAlive && !playback.Posted.Outlives);

    private bool IsResting(Playback playback) =>
        IsHeld || Switches.Get(playback.Posted.HeldBy, playback.Owner) == "true";

    private void Start(Sound sound, SceneObject? owner)
    {
        var heard = Resolve(sound, owner);
        // A steered sound is tracked even with nothing to play, so that Steer can give it a voice
        // when a switch changes.
        if ((heard is null && !sound.IsSteered) || !MakeRoom(sound, owner))
            return;

        var playback = (m_Finished.TryPop(out var finished) ? finished : new Playback()).Begin(sound, owner);
        m_Playing.Add(playback);
        Cross(playback, heard);
    }

    /// <summary>Answers whether another of this sound may start, and ends the oldest when there are too many.</summary>
    private bool MakeRoom(Sound sound, SceneObject? owner)
    {
        var (count, oldest) = (0, 0);
        // Going from newest to oldest, the last match found is the oldest.
        for (var i = m_Playing.Count - 1; i >= 0; i--)
        {
            var other = m_Playing[i];
            if (other.Posted != sound || (other.Loops && IsAbandoned(other)))
                continue;
            // A loop within reach refuses a second one; a one-shot refuses only within Spacing, so
            // at 0.03 an age of 0.02 blocks and 0.05 does not.
            if (other.Loops ? other.IsReachedFrom(owner) : other.Age < sound.Spacing)
                return false;
            (count, oldest) = (count + 1, i);
        }

        if (count > 0 && count >= sound.Limit)
            End(oldest, sound.Fade);
        return true;
    }

    private Sound? Resolve(Sound? sound, SceneObject? owner)
    {
        for (var depth = 0; sound is not null && depth < DeepestSwitch; depth++)
        {
            if (sound.IsAudible)
                return sound;
            sound = sound.Choose(Switches.Get(sound.Switch, owner));
        }

        return null;
    }

    /// <summary>Done once a frame, so that states set one after another cause one change.</summary>
    private void Steer(Playback playback)
    {
        // The var pattern also matches null, so a steered sound can cross to silence.
        if (
            playback.Posted.IsSteered
            && Resolve(playback.Posted, playback.Owner) is var heard
            && heard != playback.Heard
        )
            Cross(playback, heard);
        else
            Shape(playback);
    }

    private void Cross(Playback playback, Sound? heard)
    {
        var (posted, previous) = (playback.Posted, playback.Voice);
        (playback.Heard, playback.Voice) = (heard, null);
        if (heard is null || Mixer is null)
        {
            // No new voice follows to stop the old one, so it is stopped here; otherwise Replaces
            // leaves that to the new voice.
            previous?.Stop(posted.Fade);
            return;
        }

        // A Vary of 0.6 gives a shift between -0.6 and 0.6 semitones, kept until the next
        // crossing.
        playback.Detune = float.Lerp(-heard.Vary, heard.Vary, m_Random.NextSingle());
        playback.Voice = new Voice(heard.NextRecording(m_Random), posted.Bus, heard.Loops)
        {
            FadeInSeconds = heard.Loops ? posted.Fade : 0f,
            Replaces = previous,
        };
        // Comes before Add, since the audio thread may mix the voice at once and its first audible
        // block takes the gain without a glide.
        Shape(playback);
        Mixer.Add(playback.Voice);
    }

    private void Shape(Playback playback)
    {
        if (playback.Voice is not { } voice)
            return;

        voice.IsHeld = playback.Loops && IsResting(playback);
        voice.Gain = Follow(playback.Posted.GainBy, playback.Owner, unset: 1f);
        voice.Speed = Notation.Ratio(playback.Detune + Follow(playback.Posted.PitchBy, playback.Owner, unset: 0f));
    }

    /// <summary>
    /// A missing link, an unset parameter, NaN or infinity gives the neutral value, so none of
    /// these reaches gain or speed.
    /// </summary>
    private float Follow(ParameterLink? link, SceneObject? owner, float unset) =>
        link is not null && Parameters.Get(link.Parameter, owner) is { } value && float.IsFinite(value)
            ? link.Map(value)
            : unset;

    private void End(int index, float fadeSeconds)
    {
        // The voice stays in the mixer until its fade is over, though the playback is free for
        // reuse at once.
        m_Playing[index].Voice?.Stop(fadeSeconds);
        Remove(index);
    }

    private void Remove(int index)
    {
        var playback = m_Playing[index];
        m_Playing.RemoveAt(index);
        playback.Finish();
        m_Finished.Push(playback);
    }
}

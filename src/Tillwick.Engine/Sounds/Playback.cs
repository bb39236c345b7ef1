using Tillwick.Engine.Sounds.Mixing;

namespace Tillwick.Engine.Sounds;

/// <summary>
/// A posted sound for as long as it plays. Without a device it has no voice, and is tracked all the same. The player
/// keeps the ones that have finished for the next posts, as a field that grows posts a sound for every crop at once.
/// </summary>
internal sealed class Playback
{
    public Sound Posted { get; private set; } = null!;
    public SceneObject? Owner { get; private set; }

    /// <summary>What the posted sound's switches led to; a steered sound may rest on nothing for a while.</summary>
    public Sound? Heard { get; set; }

    public Voice? Voice { get; set; }
    public float Age { get; set; }
    public float Detune { get; set; }

    public bool Loops => Posted.IsSteered || Heard is { Loops: true };

    public bool Is(Sound sound) => Posted == sound || Heard == sound;

    /// <summary>Music and ambience belong to the whole game, so any object reaches them.</summary>
    public bool IsReachedFrom(SceneObject? other) => other is null || other == Owner || Posted.Bus != SoundBus.Effects;

    /// <summary>Makes this, new or finished, the playback of a fresh post.</summary>
    public Playback Begin(Sound posted, SceneObject? owner)
    {
        (Posted, Owner, Heard, Voice, Age, Detune) = (posted, owner, null, null, 0f, 0f);
        return this;
    }

    /// <summary>Lets go of what it played, so that a kept playback holds on to no object or voice.</summary>
    public void Finish() => (Posted, Owner, Heard, Voice) = (null!, null, null, null);
}

using Tillwick.Engine.Sounds.Mixing;

namespace Tillwick.Engine.Sounds;

/// <summary>A posted sound for as long as it plays. Without a device it has no voice, and is tracked all the same.</summary>
internal sealed class Playback(Sound posted, SceneObject? owner)
{
    public Sound Posted => posted;
    public SceneObject? Owner => owner;

    /// <summary>What the posted sound's switches led to; a steered sound may rest on nothing for a while.</summary>
    public Sound? Heard { get; set; }

    public Voice? Voice { get; set; }
    public float Age { get; set; }
    public float Detune { get; set; }

    public bool Loops => posted.IsSteered || Heard is { Loops: true };

    public bool Is(Sound sound) => posted == sound || Heard == sound;

    /// <summary>Music and ambience belong to the whole game, so any object reaches them.</summary>
    public bool IsReachedFrom(SceneObject? other) => other is null || other == owner || posted.Bus != SoundBus.Effects;
}

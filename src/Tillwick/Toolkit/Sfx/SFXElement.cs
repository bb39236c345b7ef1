/*
 * Gives SFXManager a key to find a sound by and leaves playing and stopping to subclasses.
 */
namespace Tillwick.Toolkit.Sfx;

/// <summary>One sound of the <see cref="SFXManager"/>.</summary>
public abstract class SFXElement : Component
{
    [Authored]
    private SoundId sfxKey;

    public string GetSfxKey() => sfxKey.Name;

    /// <summary>
    /// Does not move an entry that SFXManager has already filed under the old key.
    /// </summary>
    public void SetSfxKey(string key) => sfxKey = key;

    public AudioSource? GetAudioSource() => Get<AudioSource>();

    public float GetTime() => GetAudioSource()?.Position ?? 0f;

    public abstract void Play();

    public abstract void Stop(bool endLoop);
}

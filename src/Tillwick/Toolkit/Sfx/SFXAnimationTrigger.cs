namespace Tillwick.Toolkit.Sfx;

/// <summary>Plays the sound that a clip's event names, or one of several.</summary>
public sealed class SFXAnimationTrigger : Component
{
    [Message]
    public void PlaySfx(string sfx) => SFXUtility.TriggerSfx(SceneObject, sfx);

    [Message]
    public void PlayRandomSfx(string sfx) => SFXManager.Play(Rng.Pick(sfx.Split(',', StringSplitOptions.TrimEntries)));
}

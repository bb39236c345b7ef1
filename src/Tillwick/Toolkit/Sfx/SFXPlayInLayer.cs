namespace Tillwick.Toolkit.Sfx;

/// <summary>Plays one key of the <see cref="SFXManager"/> on demand.</summary>
public sealed class SFXPlayInLayer : Component
{
    [Authored]
    private string sfxId = "";

    public void PlaySfx() => SFXManager.Play(sfxId);
}

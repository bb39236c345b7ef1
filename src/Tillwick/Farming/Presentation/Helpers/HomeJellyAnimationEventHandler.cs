namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Plays the sounds of the jelly's home for its clips.</summary>
public sealed class HomeJellyAnimationEventHandler : Component
{
    [Authored]
    private SoundId m_SnoreSFX;

    [Authored]
    private SoundId m_PokeSFX;

    [Message]
    public void Snore() => Audio.Post(m_SnoreSFX, SceneObject);

    [Message]
    public void Poke() => Audio.Post(m_PokeSFX, SceneObject);
}

namespace Tillwick.Engine.Sounds;

/// <summary>Which volume a sound obeys. Music and ambience play once for the whole game and follow its states.</summary>
public enum SoundBus
{
    Effects,
    Ambience,
    Music,
}

namespace Tillwick.FaceCam.Gestures;

/// <summary>Plays a face's gesture sounds one at a time: a sound still playing is never cut or doubled by the next.</summary>
public sealed class FaceSoundMaker : Component
{
    public string currentSound { get; private set; } = "";

    public void Play(string sound)
    {
        if (!string.IsNullOrWhiteSpace(currentSound) && IsPlaying(currentSound, SceneObject))
            return;
        currentSound = sound;
        if (!string.IsNullOrWhiteSpace(sound))
            Audio.Post(sound, SceneObject);
    }

    public static bool IsPlaying(string sound, SceneObject on) => Audio.IsPlaying(sound, on);
}

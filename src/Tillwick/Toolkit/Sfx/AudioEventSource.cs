namespace Tillwick.Toolkit.Sfx;

/// <summary>One sound that can be started and stopped on this object.</summary>
public sealed class AudioEventSource : Component
{
    [Authored]
    private SoundId data;

    [Message]
    public void Play() => SFXUtility.TriggerSfx(SceneObject, data);

    [Message]
    public void Stop() => Audio.Stop(data, SceneObject);
}

namespace Tillwick.Toolkit.Sfx;

/// <summary>Posts whatever sound a wired event names.</summary>
public sealed class AudioEventSimple : Component
{
    [Message]
    public void PostAudioEvent(string evName) => SFXUtility.TriggerSfx(SceneObject, evName);
}

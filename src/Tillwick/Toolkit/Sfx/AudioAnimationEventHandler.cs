namespace Tillwick.Toolkit.Sfx;

/// <summary>Posts the sound that a clip's event names.</summary>
public sealed class AudioAnimationEventHandler : Component
{
    [Message]
    public void HandleEvent(string eventName) => SFXUtility.TriggerSfx(SceneObject, eventName);
}

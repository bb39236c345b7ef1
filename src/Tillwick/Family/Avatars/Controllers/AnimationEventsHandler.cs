namespace Tillwick.Family.Avatars.Controllers;

/// <summary>Passes the named events of an avatar's clips on to whoever listens, such as an experience.</summary>
public sealed class AnimationEventsHandler : Component
{
    public Action<string> onAnimationEventReceived = static _ => { };

    [Message]
    public void AnimationEvent(string eventName) => onAnimationEventReceived(eventName);
}

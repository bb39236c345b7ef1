using Tillwick.Toolkit.Events;

namespace Tillwick.App.Navigation;

/// <summary>Tells the app that the loading animation has ended, when it is destroyed with it.</summary>
public sealed class EndLoadingEventSender : Component
{
    protected override void OnDestroy() => EventDispatcher.EndLoadingAnimation();
}

namespace Tillwick.Toolkit.Animating;

/// <summary>Receives a shared clip's event on objects that have no use for it.</summary>
public sealed class EmptyTriggerFromAnimation : Component
{
    [Message]
    public void TriggerFromAnimation() { }
}

namespace Tillwick.Toolkit.Animating;

/// <summary>Responds to a clip's event one frame later, when the animator may safely be changed.</summary>
public sealed class InvokeOnAnimationTrigger : Component
{
    [Authored]
    public WiredEvent response = new();

    [Message]
    public void TriggerFromAnimation() => StartRoutine(RespondNextFrame());

    private IEnumerator<Wait> RespondNextFrame()
    {
        yield return Wait.NextFrame;
        response.Invoke();
    }
}

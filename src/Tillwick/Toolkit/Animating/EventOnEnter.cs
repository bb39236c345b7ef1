namespace Tillwick.Toolkit.Animating;

/// <summary>Calls its listeners when its state is entered.</summary>
public sealed class EventOnEnter : StateBehaviour
{
    private WiredEvent? ev;

    public WiredEvent GetEvent() => ev ??= new WiredEvent();

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer) => ev?.Invoke();
}

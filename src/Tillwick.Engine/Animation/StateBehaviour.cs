namespace Tillwick.Engine.Animation;

/// <summary>Code that runs with a state. Each animator has a copy of its own, made from the one in the controller.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnExit(Animator animator, AnimatorStateInfo state, int layer) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}

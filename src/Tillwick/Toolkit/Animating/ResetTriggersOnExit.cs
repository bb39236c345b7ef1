namespace Tillwick.Toolkit.Animating;

/// <summary>Forgets triggers that were set while its state played.</summary>
public sealed class ResetTriggersOnExit : StateBehaviour
{
    public string[] triggersToReset = [];

    public override void OnExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        foreach (string trigger in triggersToReset)
            animator.ResetTrigger(trigger);
    }
}

/*
 * Logs a state's entry as +, update as ~ and exit as -, in the CallLog that the animator's object
 * must carry.
 */
namespace Tillwick.Engine.Tests.Animation;

/// <summary>Notes its state's entry, updates and exit, and may skip it.</summary>
public sealed class Herald : StateBehaviour
{
    public string? SkipTo { get; set; }

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        animator.Require<CallLog>().Say($"+{state.Name}");
        // Entry is logged before Play, so a skipped state still leaves its + in the log.
        if (SkipTo is not null)
            animator.Play(SkipTo);
    }

    public override void OnUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Require<CallLog>().Say($"~{state.Name}");

    public override void OnExit(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Require<CallLog>().Say($"-{state.Name}");
}

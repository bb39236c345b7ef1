namespace Tillwick.Farming.State.Clocks;

/// <summary>Keeps an animator going in real time, except during some kind of pause, when it follows the timescale.</summary>
public abstract class AnimatorPauseListener : Component
{
    [Authored]
    private Animator? animator;

    public void SetAnimator(Animator? value) => animator = value;

    protected override void OnStart() => animator ??= Get<Animator>();

    protected void OnPaused() => animator.OrNull?.UpdateMode = AnimatorUpdateMode.Scaled;

    protected void OnResumed() => animator.OrNull?.UpdateMode = AnimatorUpdateMode.Unscaled;
}

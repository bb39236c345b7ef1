/*
 * Turns Show and Hide into an animator switch, and reports when the hidden state is reached, which
 * FarmingScreenWidget waits for before it redraws.
 */
namespace Tillwick.Farming.Economy.Widgets;

/// <summary>Shows and hides a widget through its animator.</summary>
public sealed class FarmingListScreenWidgetAnimation : Component
{
    private static readonly int s_IsVisible = Animator.Hash("IsVisible");
    private static readonly int s_TransitionDelay = Animator.Hash("TransitionDelay");
    private static readonly int s_Hidden = Animator.Hash("Hidden");

    [Authored]
    private bool m_ShowOnAwake;

    [Authored]
    private float m_TransitionDelay;

    /// <summary>
    /// Looked up on first use, so that Show and Hide do not depend on OnWake having run.
    /// </summary>
    private Animator Animator => field ??= Require<Animator>();

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>
    /// Hide only asks for this state; the answer stays false until the animator is in it.
    /// </summary>
    public bool IsInHiddenState() => Animator.CurrentState().Hash == s_Hidden;

    protected override void OnWake() => Animator.SetBool(s_IsVisible, m_ShowOnAwake);

    private void SetVisible(bool visible)
    {
        Animator.SetFloat(s_TransitionDelay, m_TransitionDelay);
        Animator.SetBool(s_IsVisible, visible);
    }
}

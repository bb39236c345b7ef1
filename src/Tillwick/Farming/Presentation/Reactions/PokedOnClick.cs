namespace Tillwick.Farming.Presentation.Reactions;

/// <summary>Plays a thing's poked reaction when it is clicked, so that a click on it is seen to land.</summary>
public sealed class PokedOnClick : Component, IPointerClickHandler
{
    [Authored]
    private Animator m_Animator;

    [Authored]
    private string m_Trigger = "Hit";

    private int m_TriggerHash;

    protected override void OnWake() => m_TriggerHash = Animator.Hash(m_Trigger);

    public void OnPointerClick(PointerEvent e) => m_Animator.SetTrigger(m_TriggerHash);
}

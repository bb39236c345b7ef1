namespace Tillwick.Family.Creator;

/// <summary>Squashes a control's content while a finger is on it and lets it spring back after, through its animator.</summary>
public sealed class PressSquash : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly int s_Pressed = Animator.Hash("Pressed");
    private static readonly int s_Highlighted = Animator.Hash("Highlighted");

    private Animator? animator;

    protected override void OnWake() => animator = Get<Animator>();

    public void OnPointerDown(PointerEvent e)
    {
        animator?.ResetTrigger(s_Highlighted);
        animator?.SetTrigger(s_Pressed);
    }

    public void OnPointerUp(PointerEvent e)
    {
        animator?.ResetTrigger(s_Pressed);
        animator?.SetTrigger(s_Highlighted);
    }
}

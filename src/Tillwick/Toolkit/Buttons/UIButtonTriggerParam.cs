namespace Tillwick.Toolkit.Buttons;

/// <summary>Sets one trigger of an animator from wired events.</summary>
public class UIButtonTriggerParam : Component
{
    [Authored]
    private Animator animator;

    [Authored]
    private string parameter;

    public void SetTrigger() => animator.SetTrigger(parameter);

    public void ResetTrigger() => animator.ResetTrigger(parameter);
}

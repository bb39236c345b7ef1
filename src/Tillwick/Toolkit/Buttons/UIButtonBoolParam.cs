namespace Tillwick.Toolkit.Buttons;

/// <summary>Sets one flag of an animator from wired events.</summary>
public class UIButtonBoolParam : Component
{
    [Authored]
    private Animator animator;

    [Authored]
    private string parameter;

    public void SetValue(bool value) => animator.SetBool(parameter, value);

    public bool GetValue() => animator.GetBool(parameter);
}

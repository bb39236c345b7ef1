namespace Tillwick.Toolkit.Animating;

/// <summary>Sets a whole number of an animator from wired events.</summary>
public sealed class SetAnimIntParam : Component
{
    [Authored]
    private Animator anim;

    [Authored]
    private string intParamName;

    public void SetIntParam(int value) => anim.SetInt(intParamName, value);
}

namespace Tillwick.Toolkit.Animating;

/// <summary>Sets one or more flags of an animator, from wired events or from a toggle.</summary>
public sealed class SetAnimBoolParam : Component
{
    [Authored]
    private Animator anim;

    [Authored]
    private Toggle? toggle;

    /// <summary>Names with commas between them.</summary>
    [Authored]
    private string boolParamName;

    public void SetBoolParam(bool value)
    {
        foreach (string name in boolParamName.Split(',', StringSplitOptions.TrimEntries))
            anim.SetBool(name, value);
    }

    public void SetBoolParamOn() => SetBoolParam(true);

    public void SetBoolParamOff() => SetBoolParam(false);

    protected override void OnStart()
    {
        if (toggle != null)
            SetBoolParam(toggle.IsOn);
    }
}

namespace Tillwick.Toolkit.Fitting;

/// <summary>Switches its object off if the screen is narrower than a ratio when it wakes.</summary>
public sealed class DisableBelowAspectRatio : Component
{
    [Authored]
    private float disableBelowAspect = 1.4f;

    protected override void OnWake() => SceneObject.SetActive(Screen.Aspect >= disableBelowAspect);
}

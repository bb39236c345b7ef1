namespace Tillwick.Toolkit.Fitting;

/// <summary>Switches its object off if the screen is wider than a ratio when it wakes.</summary>
public sealed class DisableOverAspectRatio : Component
{
    [Authored]
    private float disableOverAspect = 1.4f;

    protected override void OnWake() => SceneObject.SetActive(Screen.Aspect <= disableOverAspect);
}

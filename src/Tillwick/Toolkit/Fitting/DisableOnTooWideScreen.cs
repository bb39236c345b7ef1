namespace Tillwick.Toolkit.Fitting;

/// <summary>Switches its object off on a very wide screen.</summary>
public sealed class DisableOnTooWideScreen : Component
{
    protected override void OnWake() => SceneObject.SetActive(!ScreenShape.IsTooWide);
}

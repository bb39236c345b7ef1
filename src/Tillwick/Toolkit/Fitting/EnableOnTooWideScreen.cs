namespace Tillwick.Toolkit.Fitting;

/// <summary>Keeps its object on only on a very wide screen.</summary>
public sealed class EnableOnTooWideScreen : Component
{
    protected override void OnWake() => SceneObject.SetActive(ScreenShape.IsTooWide);
}

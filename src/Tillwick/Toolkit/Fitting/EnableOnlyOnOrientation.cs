namespace Tillwick.Toolkit.Fitting;

/// <summary>Shows another object only while the screen is one way round.</summary>
public sealed class EnableOnlyOnOrientation : Component
{
    [Authored]
    private ScreenOrientation enabledOrientation;

    [Authored]
    private SceneObject target;

    protected override void OnUpdate() => target.SetActive(ScreenShape.Orientation == enabledOrientation);
}

namespace Tillwick.Toolkit.Buttons;

/// <summary>
/// Widens or narrows the main camera's view by a degree a tap, for a keeper framing a shot; it sets no bound, as the
/// keeper is trusted to stop where the shot looks right.
/// </summary>
public sealed class StudioModeZoomButton : Component
{
    private const float DegreesPerTap = 1f;

    [Authored]
    public bool IsZoomingIn;

    private Camera? mainCamera;
    private Button? button;

    protected override void OnStart()
    {
        button = Get<Button>();
        button?.Clicked.Add(OnTapped);
        mainCamera = Camera.Main;
    }

    public void OnTapped()
    {
        if (mainCamera is not null)
            mainCamera.FieldOfView += IsZoomingIn ? DegreesPerTap : -DegreesPerTap;
    }

    protected override void OnDestroy() => button?.Clicked.Remove(OnTapped);
}

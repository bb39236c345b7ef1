using Tillwick.Toolkit.Fitting;

namespace Tillwick.FaceCam.Panel;

/// <summary>
/// What the camera screen shows once the camera has been refused: the screen wakes it, and it goes away by itself
/// when the screen is held the other way up than it was drawn for, and never comes back on its own.
/// </summary>
public sealed class CameraBlockedAlert : Component
{
    [Authored]
    public bool Enable = true;

    /// <summary>The way up the alert is drawn for.</summary>
    [Authored]
    public ScreenOrientation targetOrientation = ScreenOrientation.Landscape;

    [Authored]
    public bool ignoreOrientation;

    protected override void OnStart()
    {
        if (!Enable)
            SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Enable && !ignoreOrientation && ScreenShape.Orientation != targetOrientation)
            SceneObject.SetActive(false);
    }
}

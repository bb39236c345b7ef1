namespace Tillwick.Farming.Presentation.Viewing;

/// <summary>Tilts an object by the gameplay camera's angle.</summary>
public sealed class CameraAngleAdjustment : Component
{
    public void UpdateAngle()
    {
        if (GameplayCameraControls.GetInstance() is { } controls)
            Transform.Rotation = Quaternion.Euler(controls.CameraAngle, 0f, 0f);
    }

    protected override void OnEnable() => UpdateAngle();
}

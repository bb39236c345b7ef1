namespace Tillwick.Toolkit.Motion;

/// <summary>Spins up to three objects in the plane of the screen, each at its own speed.</summary>
public sealed class UiRotation : Component
{
    [Authored]
    private Vector3 eulerRotationSpeed;

    [Authored]
    private Transform? pitch;

    [Authored]
    private Transform? yaw;

    [Authored]
    private Transform? roll;

    protected override void OnUpdate()
    {
        var step = eulerRotationSpeed * Time.Delta;
        pitch?.Rotate(Vector3.UnitZ * step.X);
        yaw?.Rotate(Vector3.UnitZ * step.Y);
        roll?.Rotate(Vector3.UnitZ * step.Z);
    }
}

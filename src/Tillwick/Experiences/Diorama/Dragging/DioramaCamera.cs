using Tillwick.Toolkit.Core;

namespace Tillwick.Experiences.Diorama.Dragging;

/// <summary>
/// Owns the diorama's camera and the rig it hangs from, and merges the two ways the view moves: a floor pan moves the
/// rig at once, and props held near a border scroll it at one steady speed.
/// </summary>
public sealed class DioramaCamera : Singleton<DioramaCamera>
{
    private const float StillSquared = 1e-10f;
    private const float DirectionEpsilon = 1e-5f;

    [Authored]
    public Transform movementTransform = null!;

    [Authored]
    public Camera dioramaCamera = null!;

    /// <summary>World units a second of the border scroll.</summary>
    [Authored]
    public float autoscrollSpeed = 5f;

    public bool floorDragging;
    public Vector3 autoscrollMov;

    public void StartFloorDragging() => floorDragging = true;

    public void EndFloorDragging() => floorDragging = false;

    public void AddFloorDragMovement(Vector3 movement) => movementTransform.Position += movement;

    public void AddAutoscrollMovement(Vector3 movement) => autoscrollMov += movement;

    public Camera GetCamera() => dioramaCamera;

    protected override void OnUpdate()
    {
        if (!floorDragging && autoscrollMov.LengthSquared() >= StillSquared)
        {
            float length = autoscrollMov.Length();
            if (length > DirectionEpsilon)
                movementTransform.Position += autoscrollMov / length * autoscrollSpeed * Time.Delta;
        }
        autoscrollMov = Vector3.Zero;
    }
}

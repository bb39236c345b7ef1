namespace Tillwick.Engine.Cameras;

/// <summary>A member of a target group: a circle that counts as much as its weight.</summary>
public sealed class CameraTarget
{
    public Transform? Target { get; set; }

    public float Weight { get; set; } = 1f;

    public float Radius { get; set; }
}

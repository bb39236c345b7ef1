namespace Tillwick.Engine.Cameras;

/// <summary>How a virtual camera keeps the point that it follows in the picture.</summary>
public sealed class CameraFraming
{
    /// <summary>From the camera to the followed point, along the line of sight.</summary>
    public float Distance { get; set; } = 16f;

    /// <summary>
    /// On a screen narrower than this width over height, the camera backs away to win back half of the width that
    /// the narrower screen loses (half in proportion: the square root of the ratio). 0 leaves the distance alone.
    /// </summary>
    public float NarrowAspect { get; set; }

    /// <summary>
    /// On a screen narrower than <see cref="NarrowAspect"/>, backs away to win back the whole of the lost width, for a
    /// shot whose every side is composed, such as one framed between bars.
    /// </summary>
    public bool KeepsWidth { get; set; }

    /// <summary>How far the camera may back away to fit a target group in.</summary>
    public float MaxDistance { get; set; } = 60f;

    /// <summary>Where in the viewport the point is shown, from the left.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>Where in the viewport the point is shown, from the bottom.</summary>
    public float ScreenY { get; set; } = 0.5f;

    public Vector3 Offset { get; set; }

    /// <summary>
    /// The share of the viewport's height, at its foot, that a target group is framed above: room for an overlay
    /// such as a plaque. The group's point is placed at <see cref="ScreenY"/> of the height left.
    /// </summary>
    public float FootRoom { get; set; }

    /// <summary>The seconds in which the camera closes all but a hundredth of a gap; 0 follows rigidly.</summary>
    public float Damping { get; set; }

    /// <summary>The distance to stand back on a screen of the given width over height.</summary>
    public float DistanceFor(float aspect) =>
        NarrowAspect > 0f && aspect > 0f && aspect < NarrowAspect
            ? Distance * (KeepsWidth ? NarrowAspect / aspect : MathF.Sqrt(NarrowAspect / aspect))
            : Distance;
}

namespace Tillwick.FaceCam.Face;

/// <summary>A piece that goes down as the jaw opens: by the face's stretch, or by its own curve of the opening.</summary>
public sealed class JawMovementConfig
{
    [Authored]
    public Transform tf = null!;

    [Authored]
    public float coef = 1f;

    [Authored]
    public Curve? curve;
}

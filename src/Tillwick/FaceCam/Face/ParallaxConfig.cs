namespace Tillwick.FaceCam.Face;

/// <summary>A piece brought nearer and scaled while a face is tracked, so that a turning head shows depth.</summary>
public sealed class ParallaxConfig
{
    [Authored]
    public Transform tf = null!;

    [Authored]
    public float depthOffset;

    [Authored]
    public float scaleCoef = 1f;
}

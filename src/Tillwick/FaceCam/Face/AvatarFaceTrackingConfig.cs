namespace Tillwick.FaceCam.Face;

/// <summary>How an avatar's features answer a face: blink and wide eyes, brows, eyeballs, jaw, depth and tongue.</summary>
public sealed class AvatarFaceTrackingConfig : DataAsset
{
    [Authored]
    public float eyeBlinkThreshold = 0.2f;

    [Authored]
    public Vector3 eyeBlinkScaleVector;

    [Authored]
    public Curve? eyeBlinkScaleCurve;

    [Authored]
    public float eyeWideScale;

    [Authored]
    public List<float> eyePartMoveCoefs = [0.1f, 0.2f];

    [Authored]
    public Vector3 browVector;

    [Authored]
    public Material? beardStencilMaterial;

    [Authored]
    public float jawOpenFaceHeightCoef = 1f;

    [Authored]
    public float parallaxScaleCoef = 1f;

    [Authored]
    public float parallaxDepthCoef = 1f;

    [Authored]
    public float tongueOpenThreshold = 0.3f;

    [Authored]
    public float tongueEnableThreshold = 0.8f;

    [Authored]
    public float tongueMaxLengthCoef = 3f;

    [Authored]
    public Curve? tongueOpenCurve;

    /// <summary>Signed: the opening's progress a second while the tongue is out.</summary>
    [Authored]
    public float tongueOpenSpeed = 1f;

    /// <summary>Signed, added as it stands: a tongue that should go back in needs a negative rate.</summary>
    [Authored]
    public float tongueCloseSpeed = 1f;

    [Authored]
    public Curve? tongueWidthCurve;

    [Authored]
    public Curve? tongueMaxLengthCurve;
}

using Tillwick.App.Sensors;

namespace Tillwick.Toolkit.Cameras;

/// <summary>
/// Once switched on, keeps turning its object to look at a target that drifts with the device's tilt, and leans it
/// about the view axis as the target's own turn does, so that a camera seems to peer round what it shows.
/// </summary>
public sealed class GyroscopeCamRotation : Component
{
    /// <summary>The share of the way covered each second, shared by every camera that follows a tilt.</summary>
    public static float lerpSpeed = 3f;

    [Authored]
    public bool GyroRotEnabled;

    [Authored]
    private GyroRotationTarget? refGyro;

    private Transform? refTransform;
    private Transform? zRotationRef;

    protected override void OnStart()
    {
        refTransform = refGyro?.Transform;
        zRotationRef = refGyro?.ZRotationReference;
    }

    /// <summary>Nothing switches it off again.</summary>
    public void EnableGyroRot() => GyroRotEnabled = true;

    protected override void OnLateUpdate()
    {
        if (GyroRotEnabled)
            Follow(Time.Delta);
    }

    /// <summary>One step of the follow over the given time.</summary>
    public void Follow(float delta)
    {
        if (refTransform is null)
        {
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }

        float share = Scalar.Clamp01(delta * lerpSpeed);
        var toTarget = refTransform.Position - Transform.Position;
        if (toTarget.LengthSquared() > 1e-12f)
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Quaternion.Looking(toTarget), share);

        if (zRotationRef is null)
            return;

        // Plain numbers, not angles: a lean from 350 to 10 degrees goes the long way round, as the target's own does.
        var angles = Transform.LocalRotation.Angles;
        angles.Z = Scalar.Lerp(angles.Z, zRotationRef.LocalRotation.Angles.Z, share);
        Transform.LocalRotation = Quaternion.Euler(angles);
    }
}

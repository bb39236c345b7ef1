using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation.Posing;

/// <summary>One Euler angle of a local rotation, in degrees.</summary>
internal sealed class RotationChannel(SceneObject owner, object writer, RotationChannel.Angles angles, int axis)
    : MotionChannel(owner, writer)
{
    public override void FetchParts() => Prefetch.Object(angles, 1);

    public override float Read()
    {
        if (Transform.LocalRotation != angles.Rotation)
            (angles.Degrees, angles.Rotation) = (Transform.LocalAngles, Transform.LocalRotation);

        return angles.Degrees[axis];
    }

    public override void Write(float value)
    {
        angles.Degrees = angles.Degrees.WithElement(axis, value);
        Transform.SetLocalRotation(Quaternion.Euler(angles.Degrees), Writer);
        angles.Rotation = Transform.LocalRotation;
    }

    /// <summary>The angles as last written, which a rotation cannot give back exactly. An object's axes share them.</summary>
    internal sealed class Angles
    {
        public Vector3 Degrees { get; set; }

        public Quaternion Rotation { get; set; }
    }
}

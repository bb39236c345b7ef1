namespace Tillwick.Engine.Animation.Posing;

/// <summary>One Euler angle of a local rotation, in degrees.</summary>
internal sealed class RotationChannel(SceneObject owner, RotationChannel.Angles angles, int axis)
    : Channel(owner, isDiscrete: false)
{
    public override bool IsMotion => true;

    protected override float Read()
    {
        if (Owner.Transform.LocalRotation != angles.Rotation)
            (angles.Degrees, angles.Rotation) = (Owner.Transform.LocalAngles, Owner.Transform.LocalRotation);

        return angles.Degrees[axis];
    }

    protected override void Write(float value)
    {
        angles.Degrees = angles.Degrees.WithElement(axis, value);
        Owner.Transform.LocalAngles = angles.Degrees;
        angles.Rotation = Owner.Transform.LocalRotation;
    }

    /// <summary>The angles as last written, which a rotation cannot give back exactly. An object's axes share them.</summary>
    internal sealed class Angles
    {
        public Vector3 Degrees { get; set; }

        public Quaternion Rotation { get; set; }
    }
}

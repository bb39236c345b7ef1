namespace Tillwick.Engine.Animation.Posing;

/// <summary>One Euler angle of a local rotation, in degrees.</summary>
internal sealed class RotationChannel(SceneObject owner, object writer, RotationChannel.Angles angles, int axis)
    : MotionChannel(owner, writer)
{
    public override ChannelKind Kind => ChannelKind.Rotation;

    public override int Axis => axis;

    /// <summary>What its pose needs besides the transform to read and write the angle without visiting the channel.</summary>
    public Angles Shared => angles;

    public override float Read() => Read(Transform, angles, axis);

    public override void Write(float value) => Write(Transform, angles, axis, value, Writer);

    public static float Read(Transform transform, Angles angles, int axis)
    {
        if (transform.LocalRotation != angles.Rotation)
            (angles.Degrees, angles.Rotation) = (transform.LocalAngles, transform.LocalRotation);

        return angles.Degrees[axis];
    }

    public static void Write(Transform transform, Angles angles, int axis, float value, object writer)
    {
        angles.Degrees = angles.Degrees.WithElement(axis, value);
        transform.SetLocalRotation(Quaternion.Euler(angles.Degrees), writer);
        angles.Rotation = transform.LocalRotation;
    }

    /// <summary>The angles as last written, which a rotation cannot give back exactly. An object's axes share them.</summary>
    internal sealed class Angles
    {
        public Vector3 Degrees { get; set; }

        public Quaternion Rotation { get; set; }
    }
}

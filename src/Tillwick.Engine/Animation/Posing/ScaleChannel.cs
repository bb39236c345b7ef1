/*
 * Reads and writes one component of a transform's local scale, through the instance or, from Pose,
 * the static pair.
 */
namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local scale.</summary>
internal sealed class ScaleChannel(SceneObject owner, object writer, int axis) : MotionChannel(owner, writer)
{
    public override ChannelKind Kind => ChannelKind.Scale;

    public override int Axis => axis;

    public override float Read() => Read(Transform, axis);

    public override void Write(float value) => Write(Transform, axis, value, Writer);

    /// <summary>
    /// Makes Pose negate the rest instead of adopting the value found: written 1.2 and found -1.2,
    /// a rest of 1 becomes -1.
    /// </summary>
    public override bool IsMirroring(float current, float written) => current == -written;

    public static float Read(Transform transform, int axis) => transform.LocalScale[axis];

    public static void Write(Transform transform, int axis, float value, object writer) =>
        transform.SetLocalScale(transform.LocalScale.WithElement(axis, value), writer);
}

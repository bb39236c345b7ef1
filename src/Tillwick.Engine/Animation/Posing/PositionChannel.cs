/*
 * Reads and writes one component of a transform's local position; the static pair lets Pose do so
 * from a channel's state, without visiting the channel.
 */
namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local position.</summary>
internal sealed class PositionChannel(SceneObject owner, object writer, int axis) : MotionChannel(owner, writer)
{
    public override ChannelKind Kind => ChannelKind.Position;

    public override int Axis => axis;

    public override float Read() => Read(Transform, axis);

    public override void Write(float value) => Write(Transform, axis, value, Writer);

    public static float Read(Transform transform, int axis) => transform.LocalPosition[axis];

    /// <summary>
    /// Sets the whole vector, so the other two axes are written back with their current values.
    /// </summary>
    public static void Write(Transform transform, int axis, float value, object writer) =>
        transform.SetLocalPosition(transform.LocalPosition.WithElement(axis, value), writer);
}

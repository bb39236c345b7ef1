namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local position.</summary>
internal sealed class PositionChannel(SceneObject owner, object writer, int axis) : MotionChannel(owner, writer)
{
    public override float Read() => Transform.LocalPosition[axis];

    public override void Write(float value) =>
        Transform.SetLocalPosition(Transform.LocalPosition.WithElement(axis, value), Writer);
}

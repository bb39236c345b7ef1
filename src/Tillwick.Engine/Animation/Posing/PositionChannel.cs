namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local position.</summary>
internal sealed class PositionChannel(SceneObject owner, int axis) : MotionChannel(owner)
{
    protected override float Read() => Transform.LocalPosition[axis];

    protected override void Write(float value) =>
        Transform.LocalPosition = Transform.LocalPosition.WithElement(axis, value);
}

namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local position.</summary>
internal sealed class PositionChannel(SceneObject owner, int axis) : Channel(owner, isDiscrete: false)
{
    public override bool IsMotion => true;

    protected override float Read() => Owner.Transform.LocalPosition[axis];

    protected override void Write(float value) =>
        Owner.Transform.LocalPosition = Owner.Transform.LocalPosition.WithElement(axis, value);
}

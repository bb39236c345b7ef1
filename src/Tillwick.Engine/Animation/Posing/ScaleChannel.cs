namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local scale.</summary>
internal sealed class ScaleChannel(SceneObject owner, int axis) : Channel(owner, isDiscrete: false)
{
    public override bool IsMotion => true;

    protected override float Read() => Owner.Transform.LocalScale[axis];

    protected override void Write(float value) =>
        Owner.Transform.LocalScale = Owner.Transform.LocalScale.WithElement(axis, value);

    protected override bool IsMirroring(float current, float written) => current == -written;
}

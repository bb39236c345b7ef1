namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local scale.</summary>
internal sealed class ScaleChannel(SceneObject owner, int axis) : MotionChannel(owner)
{
    protected override float Read() => Transform.LocalScale[axis];

    protected override void Write(float value) => Transform.LocalScale = Transform.LocalScale.WithElement(axis, value);

    protected override bool IsMirroring(float current, float written) => current == -written;
}

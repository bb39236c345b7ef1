namespace Tillwick.Engine.Animation.Posing;

/// <summary>One axis of a local scale.</summary>
internal sealed class ScaleChannel(SceneObject owner, object writer, int axis) : MotionChannel(owner, writer)
{
    public override float Read() => Transform.LocalScale[axis];

    public override void Write(float value) =>
        Transform.SetLocalScale(Transform.LocalScale.WithElement(axis, value), Writer);

    public override bool IsMirroring(float current, float written) => current == -written;
}

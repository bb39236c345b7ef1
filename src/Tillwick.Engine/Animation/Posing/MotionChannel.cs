namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A channel that moves, turns or scales its object. It keeps the transform at hand: a crowd's figures outgrow the
/// caches, and every step from one object to the next is a read from memory.
/// </summary>
/// <remarks>The transform ends with its object, and tells whether the channel still has one.</remarks>
internal abstract class MotionChannel(SceneObject owner) : Channel(owner, isDiscrete: false, owner.Transform)
{
    protected Transform Transform { get; } = owner.Transform;

    public override bool IsMotion => true;
}

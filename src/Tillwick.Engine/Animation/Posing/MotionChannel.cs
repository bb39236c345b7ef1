namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A channel that moves, turns or scales its object. It keeps the transform at hand: a crowd's figures outgrow the
/// caches, and every step from one object to the next is a read from memory.
/// </summary>
internal abstract class MotionChannel(SceneObject owner) : Channel(owner, isDiscrete: false)
{
    protected Transform Transform { get; } = owner.Transform;

    public override bool IsMotion => true;

    // The transform ends with its object.
    public override bool HasOwner => !Transform.IsDestroyed;
}

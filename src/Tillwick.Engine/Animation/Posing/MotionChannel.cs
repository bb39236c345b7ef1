namespace Tillwick.Engine.Animation.Posing;

/// <summary>
/// A channel that moves, turns or scales its object. It keeps the transform at hand: a crowd's figures outgrow the
/// caches, and every step from one object to the next is a read from memory.
/// </summary>
/// <remarks>
/// The transform ends with its object, and tells whether the channel still has one. It also counts the changes made by
/// others than <paramref name="writer"/>, the pose, so that the value is read back only once someone else has set it.
/// </remarks>
internal abstract class MotionChannel(SceneObject owner, object writer)
    : Channel(owner, isDiscrete: false, owner.Transform)
{
    protected Transform Transform { get; } = owner.Transform;

    protected object Writer { get; } = writer;

    public override bool IsMotion => true;
}

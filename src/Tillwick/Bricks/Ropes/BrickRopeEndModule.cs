namespace Tillwick.Bricks.Ropes;

/// <summary>The last link of a rope, which carries the ring.</summary>
public sealed class BrickRopeEndModule : BrickRopeBaseModule
{
    [Authored]
    public HingeJoint2D joint = null!;
}

namespace Tillwick.Engine.Physics3D;

/// <summary>The local axis that a capsule's length runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

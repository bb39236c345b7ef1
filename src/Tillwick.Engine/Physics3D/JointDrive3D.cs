namespace Tillwick.Engine.Physics3D;

/// <summary>
/// How hard a joint's drive turns its body towards a target pose (<paramref name="Spring"/>, per radian) and towards a
/// target spin (<paramref name="Damper"/>, per radian a second), with at most <paramref name="MaxForce"/> radians a
/// second squared. A drive of zeros leaves the body free.
/// </summary>
public readonly record struct JointDrive3D(float Spring, float Damper, float MaxForce = float.MaxValue);

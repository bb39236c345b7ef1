namespace Tillwick.Engine.Physics3D;

/// <summary>Drives a hinge at <paramref name="Speed"/> degrees a second, with at most <paramref name="MaxTorque"/>.</summary>
public readonly record struct JointMotor3D(float Speed, float MaxTorque);

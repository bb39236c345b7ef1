namespace Tillwick.Toolkit.Motion;

/// <summary>How hard a joint pulls its body towards where it should be, and how much it damps the swing.</summary>
public readonly record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce);

namespace Tillwick.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/>, with the slopes by which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

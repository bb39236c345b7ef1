/*
 * Holds a centre and half sizes, so that merging and transforming boxes takes only a few vector
 * operations.
 */
using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Rendering.Device;

/// <summary>Bounds in the form that culling reads.</summary>
internal readonly record struct Box(Vector3 Center, Vector3 Extents)
{
    public Box(Bounds bounds)
        : this(bounds.Center, bounds.Size / 2f) { }

    public Bounds ToBounds() => new(Center, Extents * 2f);

    /// <summary>The smallest box that holds both.</summary>
    public Box Including(in Box other)
    {
        var min = Vector3.Min(Center - Extents, other.Center - other.Extents);
        var max = Vector3.Max(Center + Extents, other.Center + other.Extents);
        return new Box((min + max) / 2f, (max - min) / 2f);
    }

    /// <summary>
    /// Absolute axes keep the result aligned to the world and large enough: extents (2, 1, 0)
    /// turned 90 degrees about z become (1, 2, 0). A slanted turn gives a looser box than the
    /// contents need.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Box Transformed(in Matrix4x4 matrix)
    {
        var extents =
            Vector4.Abs(matrix.X) * Extents.X + Vector4.Abs(matrix.Y) * Extents.Y + Vector4.Abs(matrix.Z) * Extents.Z;
        return new Box(Vector3.Transform(Center, matrix), extents.AsVector3());
    }
}

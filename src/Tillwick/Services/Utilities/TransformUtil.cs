/*
 * Each setter reads the whole vector, swaps in the axes that were given and assigns the result
 * back in one go.
 */
namespace MardoviUtils;

/// <summary>Sets single axes of a transform; an axis that is left out keeps its value.</summary>
public static class TransformUtil
{
    public static void SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null) =>
        transform.Position = Replace(transform.Position, x, y, z);

    public static void SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null) =>
        transform.LocalPosition = Replace(transform.LocalPosition, x, y, z);

    public static void SetScale(this Transform transform, float? x = null, float? y = null, float? z = null) =>
        transform.LocalScale = Replace(transform.LocalScale, x, y, z);

    /// <summary>
    /// Starts from zero instead of the current position, so an axis left out adds nothing.
    /// </summary>
    public static void OffsetPosition(this Transform transform, float? x = null, float? y = null, float? z = null) =>
        transform.Position += Replace(Vector3.Zero, x, y, z);

    /// <summary>
    /// Only null counts as left out; 0 is a value like others: (1, 2, 3) with y as 0 becomes (1, 0,
    /// 3).
    /// </summary>
    private static Vector3 Replace(Vector3 vector, float? x, float? y, float? z) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);
}

namespace Tillwick.Toolkit.Core;

/// <summary>Additions to the vectors.</summary>
public static class VectorUtil
{
    public static Vector2 Abs(Vector2 vector) => Vector2.Abs(vector);
}

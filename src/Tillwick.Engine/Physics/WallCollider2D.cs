/*
 * Builds a line of points as one rectangle per segment, plus a circle at each inner point to fill
 * the gap on the outside of a bend. Fewer than two points give no parts.
 */
namespace Tillwick.Engine.Physics;

/// <summary>A line with a thickness and round joints, for shores and fences.</summary>
public sealed class WallCollider2D : Collider2D
{
    [Authored]
    public Vector2[] Points
    {
        get;
        set => Change(ref field, value);
    } = [];

    [Authored]
    public float Thickness
    {
        get;
        set => Change(ref field, value);
    } = 0.4f;

    private protected override void BuildParts(PartSink parts)
    {
        var placement = Matrix4x4.CreateTranslation(Offset.XY0) * Transform.LocalToWorld;
        for (int i = 1; i < Points.Length; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            // Half the thickness goes to each side: at 0.4, side is 0.2 long.
            var side = (to - from).Normalized.Rotated(90f) * Thickness / 2f;
            parts.Add(Convex.Polygon([from - side, to - side, to + side, from + side], placement));
            if (i > 1)
                parts.Add(Convex.Circle(Vector2.Transform(from, placement), Thickness / 2f));
        }
    }
}

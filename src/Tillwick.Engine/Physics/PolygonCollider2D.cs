/*
 * Turns an outline, which may be concave, into the convex parts that colliding works on. The split
 * is done in the outline's own space and kept, so a moved collider only places the pieces anew.
 */
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Tillwick.Engine.Physics;

/// <summary>Any outline that does not cross itself.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// Null until parts are first built, and again once Points is assigned; changing an element of
    /// the array in place leaves the old pieces.
    /// </summary>
    private Vector2[][]? m_Pieces;

    [Authored]
    public Vector2[] Points
    {
        get;
        set
        {
            m_Pieces = null;
            Change(ref field, value);
        }
    } = [];

    private protected override void BuildParts(PartSink parts)
    {
        var placement = Matrix4x4.CreateTranslation(Offset.XY0) * Transform.LocalToWorld;
        foreach (var piece in m_Pieces ??= Split())
            parts.Add(Convex.Polygon(piece, placement));
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (Points.Length < 3 || !Solver.ToVertices(Points).IsSimple())
            check.Error("an outline needs three points or more and must not cross itself");
    }

    /// <summary>
    /// Fewer than three points enclose nothing and give no parts.
    /// </summary>
    private Vector2[][] Split() =>
        Points.Length < 3
            ? []
            :
            [
                .. Triangulate
                    .ConvexPartition(Solver.ToVertices(Points), TriangulationAlgorithm.Earclip)
                    .Select(piece => piece.Select(Solver.FromSolver).ToArray()),
            ];
}

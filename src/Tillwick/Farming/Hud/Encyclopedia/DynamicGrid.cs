/*
 * Builds the grid's mesh from an outer frame of four slanted-end quads, full-height vertical bars,
 * and horizontal bars cut into pieces that fit between them. Changes to the count or thickness go
 * through SetMeshValue.
 */
namespace Tillwick.Farming.Hud.Encyclopedia;

/// <summary>Draws a square grid of lines that nowhere overlap, so that a translucent colour stays even.</summary>
public sealed class DynamicGrid : Graphic
{
    [Authored]
    private int subdivisions;

    [Authored]
    private float lineThickness;

    public int Subdivisions
    {
        get => subdivisions;
        set => SetMeshValue(ref subdivisions, value);
    }

    public float LineThickness
    {
        get => lineThickness;
        set => SetMeshValue(ref lineThickness, value);
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        var outer = UIRect.Rect;
        var inner = outer.Grown(-lineThickness);
        // Neighbouring sides share the diagonal from outer to inner corner, so they meet there
        // without covering each other.
        for (var side = 0; side < UIRect.CornerCount; side++)
            mesh.AddQuad(
                Corner(outer, side),
                Corner(outer, side + 1),
                Corner(inner, side + 1),
                Corner(inner, side),
                Color
            );

        // The step from one line to the next, line included: a width of 101 with thickness 1 and 5
        // subdivisions gives 20, with lines starting at 0, 20 and so on to 100.
        var cell = (outer.Size - new Vector2(lineThickness)) / subdivisions;
        for (var line = 1; line < subdivisions; line++)
        {
            var start = outer.Min + cell * line;
            mesh.AddRect(new(start.X, inner.Y, lineThickness, inner.Height), Color);
            for (var column = 0; column < subdivisions; column++)
                mesh.AddRect(new(inner.X + column * cell.X, start.Y, cell.X - lineThickness, lineThickness), Color);
        }
    }

    /// <summary>
    /// The index wraps, so the fourth side ends at corner 0.
    /// </summary>
    private static Vector2 Corner(Rect rect, int index) =>
        (index % UIRect.CornerCount) switch
        {
            0 => rect.Min,
            1 => new(rect.X, rect.YMax),
            2 => rect.Max,
            _ => new(rect.XMax, rect.Y),
        };
}

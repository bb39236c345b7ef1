/*
 * Labels cells or blocks of cells with pooled texts. The overloads all end in the one that takes a
 * rectangle and a colour, which sets the text on each take because a reused mark still holds its
 * last label.
 */
namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>Writes labels over cells.</summary>
public sealed class CellInspector : CellMarkPool<CellInspect>
{
    public void ShowLabel(Vector2Int coord, string text) => AddHighlight(coord, text);

    public void AddHighlight(Vector2Int coord, string label) => AddHighlight(coord, Color.White, pulse: false, label);

    public void AddHighlight(RectInt rect, string label) => AddHighlight(rect, Color.White, pulse: false, label);

    /// <summary>
    /// One cell is a block of size 1 by 1.
    /// </summary>
    public void AddHighlight(Vector2Int coord, Color color, bool pulse, string label) =>
        AddHighlight(new RectInt(coord, Vector2Int.One), color, pulse, label);

    public void AddHighlight(RectInt rect, Color color, bool pulse, string label)
    {
        var marker = Take(color, pulse);
        marker.Renderer?.Text = label;
        marker.SetupRect(WorldRectOf(rect));
    }

    protected override CellInspect Wrap(SceneObject instance) => new(instance);
}

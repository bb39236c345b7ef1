/*
 * Looks up the marker's text once, inactive children included, and colours it; without a text,
 * painting does nothing.
 */
namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>A text over a cell.</summary>
public sealed class CellInspect(SceneObject marker) : CellMark(marker)
{
    public IText? Renderer { get; } = marker.GetInChildren<IText>(includeInactive: true);

    protected override void Paint(Color color) => Renderer?.Color = color;
}

namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>A coloured sprite over a cell, a block of cells or an object.</summary>
public sealed class CellHighlight(SceneObject marker) : CellMark(marker)
{
    public SpriteRenderer? Renderer { get; } = marker.GetInChildren<SpriteRenderer>(includeInactive: true);

    protected override void Paint(Color color) => Renderer?.Color = color;

    protected override void Resize(Vector2? size)
    {
        Renderer?.DrawMode = size is null ? SpriteDrawMode.Simple : SpriteDrawMode.Sliced;
        if (size is { } stretched)
            Renderer?.Size = stretched;
    }
}

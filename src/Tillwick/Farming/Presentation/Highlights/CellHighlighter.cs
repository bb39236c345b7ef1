/*
 * Offers three ways to place a coloured mark: on a cell, on a moving transform or over a block of
 * cells. Each overload takes a mark from the pool, already painted and active, then positions it
 * and returns it, so that the caller can release it later.
 */
namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>Draws coloured marks over cells, blocks of cells or moving objects.</summary>
public sealed class CellHighlighter : CellMarkPool<CellHighlight>
{
    public CellHighlight AddHighlight(
        Vector2Int coord,
        Color color = default,
        bool pulse = false,
        Color pulseColor = default,
        float pulsePhase = 0f
    )
    {
        var marker = Take(color, pulse, pulseColor, pulsePhase);
        marker.SetupPosition(World.CellWorldCenter(coord));
        return marker;
    }

    public CellHighlight AddHighlight(
        Transform target,
        Color color = default,
        bool pulse = false,
        Color pulseColor = default,
        float pulsePhase = 0f
    )
    {
        var marker = Take(color, pulse, pulseColor, pulsePhase);
        // Keeps the transform as the mark's target, so the pool's late update moves the mark along
        // with it.
        marker.SetupPosition(target);
        return marker;
    }

    public CellHighlight AddHighlight(
        RectInt rect,
        Color color = default,
        bool pulse = false,
        Color pulseColor = default,
        float pulsePhase = 0f
    )
    {
        var marker = Take(color, pulse, pulseColor, pulsePhase);
        marker.SetupRect(WorldRectOf(rect));
        return marker;
    }

    protected override CellHighlight Wrap(SceneObject instance) => new(instance);
}

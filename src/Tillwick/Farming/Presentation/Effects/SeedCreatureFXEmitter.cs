/*
 * Holds the templates for dragging and planting a seed creature, beside the spawning methods it
 * inherits.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A seed creature's effects.</summary>
public sealed class SeedCreatureFXEmitter : FarmingFXEmitter
{
    [Authored]
    private ObjectTemplate? m_DraggedEffect;

    [Authored]
    private ObjectTemplate? m_PlantEffect;

    public ObjectTemplate? DraggedEffect => m_DraggedEffect;
    public ObjectTemplate? PlantEffect => m_PlantEffect;
}

/*
 * Adds the template of a falling tree to the growth effect of CropFXEmitter.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A tree's effects.</summary>
public sealed class TreeFXEmitter : CropFXEmitter
{
    [Authored]
    private ObjectTemplate? m_TreeFallEffect;

    public ObjectTemplate? TreeFallEffect => m_TreeFallEffect;
}

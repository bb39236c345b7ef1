/*
 * Holds the template of a ghoul's poof beside the inherited spawning methods.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A ghoul's effects.</summary>
public sealed class GhoulFXEmitter : FarmingFXEmitter
{
    [Authored]
    private ObjectTemplate? m_PoofEffect;

    public ObjectTemplate? PoofEffect => m_PoofEffect;
}

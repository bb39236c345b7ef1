/*
 * Holds the templates for a tentacle's unburrowing and for its damage, beside the spawning methods
 * it inherits.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>The effects of a boss's tentacle.</summary>
public sealed class TentacleFXEmitter : FarmingFXEmitter
{
    [Authored]
    private ObjectTemplate? m_UnburrowEffect;

    [Authored]
    private ObjectTemplate? m_DamageEffect;

    public ObjectTemplate? UnburrowEffect => m_UnburrowEffect;
    public ObjectTemplate? DamageEffect => m_DamageEffect;
}

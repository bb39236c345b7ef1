/*
 * Holds the templates for a helper's watering, plowing and magic dust; given one that was left
 * unset, the inherited SpawnEffect spawns nothing.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A helper creature's effects.</summary>
public sealed class HelperBaseFXEmitter : FarmingFXEmitter
{
    [Authored]
    private ObjectTemplate? m_WateringEffect;

    [Authored]
    private ObjectTemplate? m_PlowEffect;

    [Authored]
    private ObjectTemplate? m_MagicDustEffect;

    public ObjectTemplate? WateringEffect => m_WateringEffect;
    public ObjectTemplate? PlowEffect => m_PlowEffect;
    public ObjectTemplate? MagicDustEffect => m_MagicDustEffect;
}

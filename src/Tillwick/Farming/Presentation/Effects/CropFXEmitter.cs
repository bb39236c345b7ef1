/*
 * Adds the template of a growth effect to the shared emitter.
 */
namespace Tillwick.Farming.Presentation.Effects;

/// <summary>A crop's effects.</summary>
public class CropFXEmitter : FarmingFXEmitter
{
    [Authored]
    private ObjectTemplate? m_GrowEffect;

    public ObjectTemplate? GrowEffect => m_GrowEffect;
}

/*
 * Writes the hits a big crop can still take into a text made of sprites. The crop is looked up
 * among the parents once at start; each frame the text is rebuilt only when the count differs from
 * the last one shown.
 */
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>Shows how many more hits a big crop can take.</summary>
public class BigCropHPIndicator : FarmingBehaviour
{
    [Authored]
    private IText m_HealthCounter;

    [Authored]
    private TextToSpriteUtility.Category healthTextCategory;

    private BigCrop? m_BigCrop;
    /// <summary>
    /// Null until the first write, so that even a first count of 0 is drawn.
    /// </summary>
    private int? m_Shown;

    protected IText HealthCounter => m_HealthCounter;

    protected override void OnStart() => m_BigCrop = GetInParents<BigCrop>();

    protected override void OnUpdate()
    {
        if (!m_BigCrop.IsAlive || m_BigCrop.ComboHitPoints == m_Shown)
            return;

        m_Shown = m_BigCrop.ComboHitPoints;
        m_HealthCounter.Text = TextToSpriteUtility.ConvertToNumber(m_BigCrop.ComboHitPoints, healthTextCategory);
    }
}

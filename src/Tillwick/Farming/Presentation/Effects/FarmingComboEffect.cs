/*
 * Tints a combo's burst in the colour of its crop; playing and ending come from the base class.
 */
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Presentation.Effects;

/// <summary>The burst of a combo, in its crop's colour.</summary>
public sealed class FarmingComboEffect : FarmingCosmeticEffect
{
    [Authored]
    private bool m_PaintWham;

    [Authored]
    private SceneObject m_ColorRenderers;

    [Authored]
    private SpriteRenderer m_WhamRenderer;

    public void Setup(FarmingCropData? cropData)
    {
        if (cropData is not null)
            SetGraphicsColor(cropData.CropColor);
    }

    public void SetGraphicsColor(Color color)
    {
        foreach (var renderer in m_ColorRenderers.GetAllInChildren<SpriteRenderer>())
            renderer.Color = color;
        // Comes after the loop, which also paints the wham if it lies under m_ColorRenderers; this
        // line then settles its colour.
        m_WhamRenderer.Color = m_PaintWham ? color : Color.White;
    }
}

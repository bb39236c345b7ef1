/*
 * Picks the configuration whose aspect ratio is nearest the screen's and writes its borders, scale
 * and rotation to the rectangle, each only if its switch is on. UpdateRect does the writing, with
 * Offsets working out one axis at a time and CancelledScale undoing an enclosing adapter's scale.
 */
namespace Tillwick.Toolkit.Fitting;

/// <summary>Places, scales and turns a rectangle by the configuration made for the nearest screen shape.</summary>
public sealed class AdjustBordersAgainstRatio : RatioAdapter
{
    /// <summary>An axis that stretches uses the insets; one that is anchored at a point uses size and position.</summary>
    public sealed class BorderConfig
    {
        public float referenceAspectRatio;
        public float left;
        public float top;
        public float right;
        public float bottom;
        public float scale = 1f;
        public float rotation;
        public float width;
        public float height;
        public float posX;
        public float posY;
    }

    [Authored]
    private bool m_AffectBorders = true;

    [Authored]
    private bool m_AffectScale = true;

    [Authored]
    private bool m_CancelParentABARScale;

    [Authored]
    private bool m_AffectRotation = true;

    [Authored]
    private BorderConfig[] m_Configs = [];

    /// <summary>
    /// The search starts at the parent, so the component cannot find itself. With an outer scale of
    /// 1.5, an own scale of 1.5 becomes a local scale of 1. A missing outer scale, or one not above
    /// zero, counts as 1, which keeps the division valid.
    /// </summary>
    private float CancelledScale =>
        m_CancelParentABARScale
        && Transform.Parent?.GetInParents<AdjustBordersAgainstRatio>()?.GetConfigForCurrentAspect()
            is { scale: > 0f } outer
            ? outer.scale
            : 1f;

    public BorderConfig? GetConfigForCurrentAspect() =>
        ScreenShape.Nearest(m_Configs, config => config.referenceAspectRatio);

    protected override void UpdateRect()
    {
        // With no configuration the rectangle stays as it is.
        if (GetConfigForCurrentAspect() is not { } config)
            return;

        if (m_AffectBorders)
        {
            var (left, right) = Offsets(
                UIRect.AnchorMin.X != UIRect.AnchorMax.X,
                config.left,
                config.right,
                config.posX,
                config.width
            );
            var (bottom, top) = Offsets(
                UIRect.AnchorMin.Y != UIRect.AnchorMax.Y,
                config.bottom,
                config.top,
                config.posY,
                config.height
            );
            UIRect.OffsetMin = new Vector2(left, bottom);
            UIRect.OffsetMax = new Vector2(right, top);
        }
        if (m_AffectScale)
            Transform.LocalScale = new Vector3(config.scale / CancelledScale);
        if (m_AffectRotation)
            Transform.LocalAngles = Transform.LocalAngles.WithZ(config.rotation);
    }

    /// <summary>
    /// Gives the offsets from the lower and upper anchors. Stretched, insets of 10 and 20 give 10
    /// and -20, since the upper edge moves inwards by going negative. Anchored at a point, position
    /// 100 and size 40 give 80 and 120, centred on the position.
    /// </summary>
    private static (float Lower, float Upper) Offsets(
        bool stretches,
        float lowerInset,
        float upperInset,
        float position,
        float size
    ) => stretches ? (lowerInset, -upperInset) : (position - size / 2f, position + size / 2f);
}

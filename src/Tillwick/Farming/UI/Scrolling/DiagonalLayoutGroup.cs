namespace Tillwick.Farming.UI.Scrolling;

/// <summary>A row or column that leans: the further along a child is, the further it is shifted sideways.</summary>
public sealed class DiagonalLayoutGroup : StackLayout
{
    [Authored]
    private UIAxis m_mainAxis = UIAxis.Vertical;

    [Authored]
    private float m_skewFactor = 0.2f;

    public override UIAxis MainAxis => m_mainAxis;

    public float skewFactor
    {
        get => m_skewFactor;
        set => SetLayoutValue(ref m_skewFactor, value);
    }

    public override LayoutSize Measure(UIAxis axis)
    {
        var total = base.Measure(axis);
        if (axis == MainAxis || m_skewFactor == 0f)
            return total;

        for (var i = 0; i < Children.Count; i++)
        {
            var size = MeasureChild(Children[i], axis);
            var extra = Padding.Total[(int)axis] + MathF.Abs(SkewOffset(Children[i]));
            total = LayoutSize.Max(total, new(size.Min + extra, size.Preferred + extra, size.Flexible));
        }
        return total;
    }

    // The shift depends on the place along the main axis, so it waits for the last pass.
    public override void Arrange(UIAxis axis)
    {
        base.Arrange(axis);
        if (axis != UIAxis.Vertical || m_skewFactor == 0f)
            return;

        base.Arrange(UIAxis.Horizontal);
        var sideways = MainAxis == UIAxis.Vertical ? Vector2.UnitX : Vector2.UnitY;
        for (var i = 0; i < Children.Count; i++)
            Children[i].AnchoredPosition += sideways * SkewOffset(Children[i]);
    }

    private float SkewOffset(UIRect child)
    {
        var share = Align.Point();
        var fromGroup =
            UIRect.Rect.Min
            + UIRect.Rect.Size * share
            - (child.Rect.Min + child.Rect.Size * share)
            - child.LocalPosition.XY;
        return m_skewFactor * fromGroup[(int)MainAxis];
    }
}

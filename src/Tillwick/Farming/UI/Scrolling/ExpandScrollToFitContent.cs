/*
 * Reports the content's preferred size, capped at the parent's, as this view's own, so that the
 * layout lets it grow until the parent is full. OnEnable puts a helper on the content, which calls
 * ForceUpdateDimensions when the content's rectangle changes.
 */
namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Lets a scroll view grow with its content until it fills its parent.</summary>
public sealed class ExpandScrollToFitContent : UIComponent, ILayoutElement
{
    [Authored]
    private float m_MinWidth;

    [Authored]
    private float m_MinHeight;

    [Authored]
    private float m_FlexibleWidth;

    [Authored]
    private float m_FlexibleHeight;

    public int LayoutPriority => 1;

    public LayoutSize Measure(UIAxis axis)
    {
        // In a parent 300 long, content of 200 gives 200, and content of 500 gives 300 and has to
        // scroll.
        var preferred = MathF.Min(
            UIRect.ParentRect.Size[(int)axis],
            LayoutSystem.Measure(Require<ScrollView>().Content, axis).Preferred
        );
        return axis == UIAxis.Horizontal
            ? new(m_MinWidth, preferred, m_FlexibleWidth)
            : new(m_MinHeight, preferred, m_FlexibleHeight);
    }

    public void ForceUpdateDimensions() => MarkLayoutDirty();

    protected override void OnEnable()
    {
        Require<ScrollView>().Content.GetOrAdd<ExpandScrollToFitContentHelper>();
        MarkLayoutDirty();
    }

    protected override void OnDisable() => MarkLayoutDirty();
}

namespace Tillwick.Engine.UI.Layout;

/// <summary>A component that tells layout groups and fitters how much room its object wants.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of one object the highest wins; above 0 also beats a size set on the rectangle.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are measured, so a height may depend on the rectangle's width.</summary>
    LayoutSize Measure(UIAxis axis);
}

/*
 * Hands its authored numbers to the layout as they stand, one trio for each axis. Setters,
 * enabling and disabling mark the layout dirty, so that a change here is taken up by a new layout.
 */
namespace Tillwick.Engine.UI.Layout;

/// <summary>Overrides the room that its object asks of a layout group, or takes the object out of the layout.</summary>
public sealed class LayoutElement : UIComponent, ILayoutElement
{
    [Authored]
    public bool Ignore
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>
    /// The sizes start as Unset, and Measure passes that mark on unchanged.
    /// </summary>
    [Authored]
    public float MinWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    [Authored]
    public float MinHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    [Authored]
    public float PreferredWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    [Authored]
    public float PreferredHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    [Authored]
    public float FlexibleWidth
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    [Authored]
    public float FlexibleHeight
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = LayoutSize.Unset;

    /// <summary>
    /// Beats elements that keep the interface's default of 0 and an Image's -1, and being above 0
    /// it also beats a size set on the rectangle.
    /// </summary>
    public int LayoutPriority => 1;

    public LayoutSize Measure(UIAxis axis) =>
        axis == UIAxis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();
}

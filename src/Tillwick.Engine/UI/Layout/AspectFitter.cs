/*
 * Works out one width from the mode and takes the height as that width divided by the ratio, on
 * each pass and whichever axis is asked for.
 */
namespace Tillwick.Engine.UI.Layout;

/// <summary>Holds its rectangle at a ratio of width to height.</summary>
public sealed class AspectFitter : UIComponent, ILayoutController, IRectListener
{
    [Authored]
    public AspectMode Mode
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    [Authored]
    public float Ratio
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = 1f;

    public void Arrange(UIAxis axis)
    {
        // A ratio of zero or less leaves the rectangle alone, which also keeps the division below
        // from meeting zero.
        if (Ratio <= 0f)
            return;

        var room = UIRect.ParentRect.Size;
        // In a 400 by 200 parent at ratio 1, fitting gives 200 by 200 and covering gives 400 by
        // 400.
        var width = Mode switch
        {
            AspectMode.FitInParent => MathF.Min(room.X, room.Y * Ratio),
            AspectMode.CoverParent => MathF.Max(room.X, room.Y * Ratio),
            AspectMode.WidthFromHeight => UIRect.Size.Y * Ratio,
            _ => UIRect.Size.X,
        };
        UIRect.Drive(UIAxis.Horizontal, width);
        UIRect.Drive(UIAxis.Vertical, width / Ratio);
    }

    public void OnRectChanged() => MarkLayoutDirty();

    protected override void OnEnable()
    {
        // Stretched anchors are what brings word of the parent's changes.
        if (Mode is AspectMode.FitInParent or AspectMode.CoverParent)
            UIRect.Fill();
        MarkLayoutDirty();
    }
}

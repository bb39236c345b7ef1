namespace Tillwick.Engine.UI;

/// <summary>Cuts off its children's drawing, and their pointer events, at its rectangle.</summary>
public sealed class RectMask : UIComponent
{
    [Authored]
    public Edges Padding { get; set; }

    public Rect Window => Padding.Shrink(UIRect.Rect);

    /// <summary>Whether a rectangle lies wholly outside the window of a mask above it.</summary>
    public static bool Hides(UIRect rect)
    {
        for (var node = rect.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<RectMask>() is { Enabled: true } mask && !mask.Window.Overlaps(rect.RectIn(node)))
                return true;
        }
        return false;
    }
}

namespace Tillwick.Engine.UI;

/// <summary>The way in which a partly filled <see cref="Image"/> grows; the round ones start at the top.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}

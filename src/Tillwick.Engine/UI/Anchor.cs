namespace Tillwick.Engine.UI;

/// <summary>A named place in a rectangle: a point, a band along an edge or through the middle, or all of it.</summary>
public enum Anchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Fill,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
    FillWidth,
    FillHeight,
}

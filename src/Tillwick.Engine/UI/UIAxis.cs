namespace Tillwick.Engine.UI;

/// <summary>One of the two axes of a rectangle; its number indexes a vector.</summary>
public enum UIAxis
{
    Horizontal,
    Vertical,
}

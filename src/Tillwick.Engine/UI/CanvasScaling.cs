namespace Tillwick.Engine.UI;

/// <summary>How a canvas that fills the screen turns its units into pixels.</summary>
public enum CanvasScaling
{
    /// <summary>At least the reference size both ways: other shapes of screen get more width or more height.</summary>
    Fit,
    MatchWidth,
    MatchHeight,
    Pixels,
}

namespace Tillwick.Engine.UI.Controls;

/// <summary>The way along its track in which a slider's or scroll bar's value grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

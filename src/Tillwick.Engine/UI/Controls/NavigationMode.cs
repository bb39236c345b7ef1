namespace Tillwick.Engine.UI.Controls;

/// <summary>The directions in which a control looks for its neighbours.</summary>
public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,
    Explicit,
}

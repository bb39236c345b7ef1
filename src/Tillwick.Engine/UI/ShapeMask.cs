namespace Tillwick.Engine.UI;

/// <summary>
/// Shows its children only where the graphic on its object is opaque, or, turned inside out, only where it is not.
/// </summary>
public sealed class ShapeMask : UIComponent
{
    /// <summary>The graphic is also drawn, behind the children.</summary>
    [Authored]
    public bool ShowsGraphic { get; set; } = true;

    /// <summary>
    /// The children show around the graphic and not on it, and take the pointer only outside its rectangle: a cover
    /// with a window cut in it.
    /// </summary>
    [Authored]
    public bool Outside { get; set; }
}

namespace Tillwick.Engine.UI;

/// <summary>Shows its children only where the graphic on its object is opaque.</summary>
public sealed class ShapeMask : UIComponent
{
    /// <summary>The graphic is also drawn, behind the children.</summary>
    [Authored]
    public bool ShowsGraphic { get; set; } = true;
}

namespace Tillwick.Farming.UI.Scrolling;

/// <summary>Marks the rectangle to scroll to in place of anything inside it.</summary>
public sealed class ScrollSnapBounds : UIComponent;

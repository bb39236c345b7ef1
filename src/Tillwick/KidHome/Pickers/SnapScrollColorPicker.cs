namespace Tillwick.KidHome.Pickers;

/// <summary>A strip of colours to draw with: the colour that comes to rest in the middle, or is tapped, is chosen.</summary>
public sealed class SnapScrollColorPicker : GatedSnapScrollRect { }

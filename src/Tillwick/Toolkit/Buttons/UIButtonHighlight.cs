namespace Tillwick.Toolkit.Buttons;

/// <summary>The flag that highlights a button.</summary>
public sealed class UIButtonHighlight : UIButtonBoolParam;

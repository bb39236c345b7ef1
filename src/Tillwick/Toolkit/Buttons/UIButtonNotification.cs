namespace Tillwick.Toolkit.Buttons;

/// <summary>The flag that shows a button's news badge.</summary>
public sealed class UIButtonNotification : UIButtonBoolParam;

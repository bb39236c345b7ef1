namespace Tillwick.Toolkit.Buttons;

/// <summary>The trigger that returns a button to rest.</summary>
public sealed class UIButtonReset : UIButtonTriggerParam;

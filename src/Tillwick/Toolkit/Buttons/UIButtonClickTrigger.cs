namespace Tillwick.Toolkit.Buttons;

/// <summary>The trigger of a button's click animation.</summary>
public sealed class UIButtonClickTrigger : UIButtonTriggerParam;

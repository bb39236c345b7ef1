namespace Tillwick.Engine.UI.Controls;

/// <summary>How a control shows its state, besides what a <see cref="ControlLook"/> does.</summary>
public enum ControlTransition
{
    None,

    /// <summary>Fades the target graphic's tint.</summary>
    Tint,

    /// <summary>Sets the trigger named after the state on the object's animator.</summary>
    Animation,
}

namespace Tillwick.Toolkit.Guides;

/// <summary>The scene's focus screen, which the dialog factory hands out; it behaves as a focused button's does.</summary>
public sealed class FocusScreen : ButtonFocus
{
    /// <summary>Asks for nothing: a focus needs to say whether drags stay possible.</summary>
    public void FocusObject(SceneObject? followTarget) { }
}

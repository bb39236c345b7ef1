namespace Tillwick.Engine.UI.Events;

/// <summary>The button behind a press; a touch counts as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

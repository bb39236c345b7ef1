namespace Tillwick.Engine.Input;

/// <summary>A finger on the screen. Ids start at 1; positions are pixels from the bottom left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

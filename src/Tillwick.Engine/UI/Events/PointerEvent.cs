namespace Tillwick.Engine.UI.Events;

/// <summary>The state of one mouse button or touch. Positions are screen pixels from the lower left.</summary>
public class PointerEvent : UIEvent
{
    public const int LeftMouseId = -3;
    public const int RightMouseId = -4;
    public const int MiddleMouseId = -5;

    /// <summary>One of the mouse ids, or a touch's number, counted from 1.</summary>
    public int PointerId { get; set; } = LeftMouseId;

    public PointerButton Button { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches of the wheel; up and right are positive.</summary>
    public Vector2 ScrollDelta { get; set; }

    public bool IsDown { get; internal set; }
    public bool IsDragging { get; set; }

    /// <summary>The release may still be a click; a handler clears it to prevent that.</summary>
    public bool CanClick { get; set; }

    /// <summary>Cleared, in a potential drag, to make the first movement begin the drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object that gets the release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that gets the drag; a handler may hand the drag on by changing it.</summary>
    public SceneObject? DragReceiver { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public PointerHit Hit { get; set; }

    /// <summary>What was under the pointer at the press.</summary>
    public PointerHit PressHit { get; set; }

    public bool IsPrimary => Button == PointerButton.Left;
}

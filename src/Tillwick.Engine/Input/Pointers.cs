namespace Tillwick.Engine.Input;

/// <summary>The fingers on the screen, or else the mouse as one finger, for whatever reads touches.</summary>
public static class Pointers
{
    /// <summary>The id of the mouse when it stands in for a finger; the touch screen's fingers count from 1.</summary>
    public const int MouseTouchId = 0;

    private static readonly Touch[] s_Mouse = new Touch[1];
    private static int s_MouseTouches;

    /// <summary>
    /// The touch screen's touches while any finger is on it, else the mouse as touch 0 while its left button is held:
    /// it begins on the press, moves with the mouse and ends on the release, and like a lifted finger is listed for one
    /// frame more.
    /// </summary>
    public static ReadOnlySpan<Touch> Touches =>
        Devices.Touchscreen.Touches.Length > 0 ? Devices.Touchscreen.Touches : s_Mouse.AsSpan(0, s_MouseTouches);

    /// <summary>Follows the mouse's left button, once a frame after the frame's events.</summary>
    internal static void Update(Mouse mouse)
    {
        var left = mouse.Left;
        var phase =
            left.WasPressed ? TouchPhase.Began
            : left.WasReleased ? TouchPhase.Ended
            : !left.IsHeld ? (TouchPhase?)null
            : mouse.Delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;

        s_MouseTouches = phase is null ? 0 : 1;
        if (phase is { } now)
        {
            var delta = now == TouchPhase.Began ? Vector2.Zero : mouse.Delta;
            s_Mouse[0] = new Touch(MouseTouchId, now, mouse.Position, delta);
        }
    }
}

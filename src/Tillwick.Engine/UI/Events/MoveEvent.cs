/*
 * Carries one of four directions, or none, and converts between vectors and directions.
 * InputModule turns the action's value into a direction with DirectionOf and reuses one event for
 * its sends.
 */
namespace Tillwick.Engine.UI.Events;

/// <summary>One step of direction input from keys or a gamepad.</summary>
public class MoveEvent : UIEvent
{
    public MoveDirection Direction { get; set; } = MoveDirection.None;

    /// <summary>The direction as a unit vector, y up.</summary>
    public Vector2 Step => StepOf(Direction);

    public static Vector2 StepOf(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Down => -Vector2.UnitY,
            _ => Vector2.Zero,
        };

    public static MoveDirection DirectionOf(Vector2 input, float deadZone)
    {
        // Squares are compared to spare a root: with a dead zone of 0.5, (0.3, 0.3) gives 0.18
        // against 0.25, so None.
        if (input.LengthSquared() <= deadZone * deadZone)
            return MoveDirection.None;
        // An exact diagonal counts as vertical: (0.6, 0.6) is Up.
        if (MathF.Abs(input.X) > MathF.Abs(input.Y))
            return input.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return input.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }
}

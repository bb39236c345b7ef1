/*
 * The enum's numeric values tie both ways together: they index the vector table and bound the
 * random choice.
 */
namespace Tillwick.Farming.Presentation.Helpers;

/// <summary>Converts between facing directions and vectors.</summary>
public static class FacingDirectionExtensions
{
    /// <summary>
    /// Must keep the order of FacingDirection, None first, because ToVector2Int uses the enum value
    /// as index.
    /// </summary>
    private static readonly Vector2Int[] FacingDirectionVectors =
    [
        Vector2Int.Zero,
        Vector2Int.Left,
        Vector2Int.Down,
        Vector2Int.Right,
        Vector2Int.Up,
    ];

    public static Vector2 ToVector2(this FacingDirection direction) => direction.ToVector2Int();

    public static Vector2Int ToVector2Int(this FacingDirection direction) => FacingDirectionVectors[(int)direction];

    /// <summary>Diagonals count as horizontal, and the zero vector as Right.</summary>
    public static FacingDirection GetFacingDirection(this Vector2 vector)
    {
        // Only a strictly larger Y counts as vertical. (0.5, -2) gives Front, while (-1, 1) is a
        // tie and gives Left.
        if (MathF.Abs(vector.Y) > MathF.Abs(vector.X))
            return vector.Y < 0f ? FacingDirection.Front : FacingDirection.Back;
        return vector.X < 0f ? FacingDirection.Left : FacingDirection.Right;
    }

    public static FacingDirection GetFacingDirection(this Vector2Int vector) => GetFacingDirection((Vector2)vector);

    public static FacingDirection Invert(this FacingDirection direction) =>
        direction switch
        {
            FacingDirection.Left => FacingDirection.Right,
            FacingDirection.Right => FacingDirection.Left,
            FacingDirection.Front => FacingDirection.Back,
            FacingDirection.Back => FacingDirection.Front,
            _ => FacingDirection.None,
        };

    /// <summary>
    /// The range starts at Left to leave out None, and the + 1 lets Back be drawn, as the upper
    /// bound is exclusive.
    /// </summary>
    public static FacingDirection GetRandomFacingDirection() =>
        (FacingDirection)Rng.Range((int)FacingDirection.Left, (int)FacingDirection.Back + 1);
}

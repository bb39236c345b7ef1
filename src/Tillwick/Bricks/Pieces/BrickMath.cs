namespace Tillwick.Bricks.Pieces;

/// <summary>The grid's rounding: to the nearest whole cell, a value halfway between two going to the even one.</summary>
public static class BrickMath
{
    public static int Snap(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static Vector2Int Snap(Vector2 value) => new(Snap(value.X), Snap(value.Y));
}

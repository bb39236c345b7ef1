namespace Tillwick.Bricks.Pieces;

/// <summary>The kinds of brick; the numbers are written into saves and must not change.</summary>
public enum BrickId
{
    B_1x2 = 0,
    B_2x2 = 1,
    B_2x2_Slope = 2,
    B_2x2_SlopeB = 3,
    B_4x2 = 4,
    B_6x2 = 5,
}

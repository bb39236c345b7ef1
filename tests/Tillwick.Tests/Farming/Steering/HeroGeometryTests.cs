/*
 * Checks the geometry by which the hero faces, lines up with a cell, picks targets and orders the
 * cells of a wide plow. The tests call the calculations directly with offsets and rectangles,
 * without a hero in a scene. Positive y is Back and negative y is Front throughout.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.States.Work;
using Tillwick.Farming.Hero.Targeting;
using Tillwick.Farming.Presentation.Helpers;

namespace Tillwick.Tests.Farming.Steering;

public class HeroGeometryTests
{
    /// <summary>
    /// With the bias, 1.5 across against 1 down still faces Front, while 3 against 1 faces Right.
    /// Without it the larger axis wins, and a tie such as (1, 1) goes to the vertical.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, true, FacingDirection.Right)]
    [InlineData(1.5f, -1f, true, FacingDirection.Front)]
    [InlineData(1.5f, -1f, false, FacingDirection.Right)]
    [InlineData(1f, 1f, false, FacingDirection.Back)]
    [InlineData(-2f, 0f, true, FacingDirection.Left)]
    public void FacingLeansTowardsUpAndDown(float x, float y, bool biased, FacingDirection expected) =>
        Assert.Equal(expected, TillwickCharacterController.GetFacingDirection(new Vector2(x, y), biased));

    [Theory]
    [InlineData(1f, 0.9f, FacingDirection.Back)]
    [InlineData(-1f, 0.9f, FacingDirection.Back)]
    [InlineData(1f, -0.9f, FacingDirection.Front)]
    [InlineData(-1f, -0.9f, FacingDirection.Front)]
    [InlineData(-1f, 0.3f, FacingDirection.Left)]
    public void AllFourDiagonalsBreakTheTieAlike(float x, float y, FacingDirection expected)
    {
        // Snapping (1, 0.9) gives a diagonal whose two parts should tie, where a rounding error
        // could tip one diagonal sideways. (-1, 0.3) lies about 17 degrees off the axis, under the
        // 22.5 at which a diagonal begins, so it snaps to Left.
        var snapped = TillwickCharacterController.SnapToEightDirections(new Vector2(x, y));
        Assert.Equal(expected, TillwickCharacterController.GetFacingDirection(snapped, useDirectionBias: false));
    }

    /// <summary>
    /// Facing Right, the hero must stand at least 0.8 to the left of the cell: -0.3 and even 0.2
    /// become -0.8, while -1.2 is kept. The sideways offset of 0.5 is cut to 0.3.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, 0f, -1.2f, 0f)]
    [InlineData(-0.3f, 0f, -0.8f, 0f)]
    [InlineData(0.2f, 0f, -0.8f, 0f)]
    [InlineData(-1f, 0.5f, -1f, 0.3f)]
    public void AligningKeepsAWorkingDistanceBehindTheCell(float x, float y, float expectedX, float expectedY) =>
        Assert.Equal(
            new Vector2(expectedX, expectedY),
            TillwickCharacterControllerExtensions.GetAlignedOffset(new Vector2(x, y), FacingDirection.Right)
        );

    /// <summary>
    /// The default profile reaches 2.5 inclusive; 59 degrees to one side is covered and 61 to the
    /// other is not. A zero offset has no direction and is refused.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, true)]
    [InlineData(2.51f, 0f, false)]
    [InlineData(1f, 59f, true)]
    [InlineData(1f, -61f, false)]
    [InlineData(0f, 0f, false)]
    public void TheTargetingConeHasAReachAndAWidth(float distance, float degrees, bool isCovered)
    {
        var offset = new Vector2(distance, 0f).Rotated(degrees);
        Assert.Equal(isCovered, new CharacterTargetingProfile().Covers(offset, Vector2.UnitX, out var measured));
        // The distance is handed out even when the offset is not covered.
        Assert.Equal(offset.Length(), measured);
    }

    /// <summary>
    /// Each pair is a cell's x and y. Facing Right, the column with x = 1 comes first; facing Back,
    /// the row with y = 1 does.
    /// </summary>
    [Theory]
    [InlineData(FacingDirection.Left, "00 01 10 11")]
    [InlineData(FacingDirection.Right, "10 11 00 01")]
    [InlineData(FacingDirection.Back, "01 11 00 10")]
    [InlineData(FacingDirection.Front, "00 10 01 11")]
    public void TheSuperPlowStartsAtTheFarSide(FacingDirection facing, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                TillwickPlowingState
                    .GetSuperPlowOrder(new RectInt(0, 0, 2, 2), facing)
                    .Select(cell => $"{cell.X}{cell.Y}")
            )
        );
}

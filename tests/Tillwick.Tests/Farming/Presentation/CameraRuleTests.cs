/*
 * Pins the arithmetic behind the camera: keeping a view in its area, limiting a drag, scrolling at
 * the screen's edge and choosing a letterbox layout.
 */
using Tillwick.Farming.Presentation.CameraStates;
using Tillwick.Farming.Presentation.Staging;
using Tillwick.Farming.Presentation.Viewing;

namespace Tillwick.Tests.Farming.Presentation;

public class CameraRuleTests
{
    private static readonly Rect s_Area = new(0f, 0f, 60f, 24f);

    /// <summary>
    /// A view of 20 by 12 may have its centre from 10 to 50 across and 6 to 18 up, so (-5, 40)
    /// becomes (10, 18). A width of 80 exceeds the area's 60 and is centred at 30.
    /// </summary>
    [Theory]
    [InlineData(30f, 12f, 20f, 30f, 12f)]
    [InlineData(-5f, 40f, 20f, 10f, 18f)]
    [InlineData(5f, 12f, 80f, 30f, 12f)]
    public void AViewStaysInsideItsAreaOrIsCentredOnIt(float x, float y, float width, float clampedX, float clampedY) =>
        Assert.Equal(
            new Vector2(clampedX, clampedY),
            GameplayCameraControls.ClampView(new(x, y), new(width, 12f), s_Area)
        );

    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(1f, -0.1f, 1f, -0.1f)]
    [InlineData(-3f, -1f, 0f, -1f)]
    public void AViewPastItsBoundsMayStillBeDraggedBack(float x, float y, float movedX, float movedY)
    {
        // The top edge lies at 13 + 12 = 25, one past the area's 24, so moving up is refused but
        // moving down passes. A step of -3 from x = 2 would cross the left edge and is dropped
        // whole, not shortened to -2.
        var pastTheTop = new Rect(2f, 13f, 20f, 12f);
        var moved = CameraDraggingBackgroundState.GetLimitedMovementByBounds(new(x, y, 0f), pastTheTop, s_Area);
        Assert.Equal(new Vector3(movedX, movedY, 0f), moved);
    }

    [Fact]
    public void EdgeScrollingStartsPastTheBorderAndBrakesTwiceAsFast()
    {
        var scroller = new EdgeScroller { Borders = new(0.25f) };
        Vector2 Step(float x, float y) => scroller.Step(new(x, y), acceleration: 2f, maxSpeed: 10f, delta: 1f);

        // Standing exactly on the border, at 0.25 or 1 - 0.25, does not scroll yet.
        Assert.Equal(Vector2.Zero, Step(0.25f, 0.75f));
        Assert.Equal(new Vector2(-2f, 2f), Step(0.125f, 0.8f));
        Step(0.125f, 0.8f);
        // A third step at 2 would reach 6, but the speed here stops at 5.
        Assert.Equal(new Vector2(-5f, 5f), Step(0.125f, 0.8f));
        // Braking takes 4 a step, so 5 falls to 1 and then stops at zero without turning back.
        Assert.Equal(new Vector2(-1f, 1f), Step(0.5f, 0.5f));
        Assert.Equal(Vector2.Zero, Step(0.5f, 0.5f));
    }

    /// <summary>
    /// 1.5 lies equally far from both layouts, and the first listed wins; 3 is beyond both and
    /// takes the layout for 2.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2f)]
    [InlineData(1.5f, 2f)]
    [InlineData(3f, 0f)]
    public void TheLetterboxTakesTheNearestLayout(float aspect, float chosenMargin)
    {
        LetterboxSettings[] layouts =
        [
            new() { TargetScreenAspect = 1f, TopMargin = 2f },
            new() { TargetScreenAspect = 2f, TopMargin = 0f },
        ];
        Assert.Equal(chosenMargin, CinematicLetterbox.GetClosestSettingsForTargetAspect(layouts, aspect)!.TopMargin);
    }
}

/*
 * Maps each anchor to the lower left and upper right corners of its place, as fractions from 0 to
 * 1 with y pointing up; Point takes the middle between them.
 */
namespace Tillwick.Engine.UI;

/// <summary>Turns named anchors into fractions of a rectangle, counted from its lower left corner.</summary>
public static class AnchorExtensions
{
    /// <summary>The middle of the place.</summary>
    public static Vector2 Point(this Anchor anchor)
    {
        var (min, max) = anchor.Span();
        // TopEdge spans (0, 1) to (1, 1), so its middle is (0.5, 1), the same as Top.
        return (min + max) / 2f;
    }

    /// <summary>
    /// Min equals Max for a point, a band differs in one axis, and Fill in both. Center takes the
    /// last arm.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Span(this Anchor anchor) =>
        anchor switch
        {
            Anchor.TopLeft => At(0f, 1f),
            Anchor.Top => At(0.5f, 1f),
            Anchor.TopRight => At(1f, 1f),
            Anchor.Left => At(0f, 0.5f),
            Anchor.Right => At(1f, 0.5f),
            Anchor.BottomLeft => At(0f, 0f),
            Anchor.Bottom => At(0.5f, 0f),
            Anchor.BottomRight => At(1f, 0f),
            Anchor.Fill => (Vector2.Zero, Vector2.One),
            Anchor.TopEdge => (Vector2.UnitY, Vector2.One),
            Anchor.BottomEdge => (Vector2.Zero, Vector2.UnitX),
            Anchor.LeftEdge => (Vector2.Zero, Vector2.UnitY),
            Anchor.RightEdge => (Vector2.UnitX, Vector2.One),
            Anchor.FillWidth => (new(0f, 0.5f), new(1f, 0.5f)),
            Anchor.FillHeight => (new(0.5f, 0f), new(0.5f, 1f)),
            _ => At(0.5f, 0.5f),
        };

    private static (Vector2, Vector2) At(float x, float y) => (new(x, y), new(x, y));
}

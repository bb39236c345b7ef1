namespace Tillwick.Farming.Presentation.CameraStates;

/// <summary>Scrolls the view while a point is in its margins: the deeper, the faster. Afterwards the view glides to a stop.</summary>
public sealed class EdgeScroller
{
    private const float BrakingFactor = 2f;

    private float scrollSpeed;
    private Vector2 lastDirection;

    /// <summary>The margins, as shares of the viewport.</summary>
    public Vector2 Borders { get; set; }

    public void Stop() => scrollSpeed = 0f;

    /// <summary>This frame's movement for a point at a viewport position.</summary>
    public Vector2 Step(Vector2 viewport, float acceleration, float maxSpeed, float delta)
    {
        var depth = new Vector2(DepthIn(viewport.X, Borders.X), DepthIn(viewport.Y, Borders.Y));
        if (depth == Vector2.Zero)
        {
            scrollSpeed = Math.Clamp(scrollSpeed - BrakingFactor * acceleration * delta, 0f, maxSpeed);
        }
        else
        {
            var maxSpeedModifier = Scalar.Clamp01(Math.Max(MathF.Abs(depth.X), MathF.Abs(depth.Y)));
            scrollSpeed = Math.Clamp(scrollSpeed + acceleration * delta, 0f, maxSpeed * maxSpeedModifier);
            lastDirection = new Vector2(MathF.Sign(depth.X), MathF.Sign(depth.Y));
        }

        return lastDirection * scrollSpeed * delta;
    }

    /// <summary>From -1 at the low edge of the screen to 1 at the high one, and 0 between the margins.</summary>
    private static float DepthIn(float position, float border) =>
        (position - Math.Clamp(position, border, 1f - border)) / border;
}

using MardoviUtils;

namespace Tillwick.KidHome.Pickers;

/// <summary>The timeline's snapping strip, tuned from the game's remote design values rather than in its scene.</summary>
public sealed class TimelineSnapScrollRect : SnapScrollRect
{
    [GameDesignParam("Timeline")]
    private float SCROLL_ELASTICITY = 0.2f;

    [GameDesignParam("Timeline")]
    private float SCROLL_DECELERATION = 0.02f;

    [GameDesignParam("Timeline")]
    private float SCROLL_SPEED_THRESH = 50f;

    [GameDesignParam("Timeline")]
    private float SCROLL_RETURN_DURATION = 0.2f;

    [GameDesignParam("Timeline")]
    private float SWIPE_MIN_THRESHOLD = 0.05f;

    [GameDesignParam("Timeline")]
    private float SWIPE_MAX_THRESHOLD = 0.1f;

    [GameDesignParam("Timeline")]
    private float SWIPE_TIMEOUT = 0.3f;

    [GameDesignParam("Timeline")]
    private float SWIPE_DELTA_SMOOTH = 0.5f;

    [GameDesignParam("Timeline")]
    private float SWIPE_DURATION = 0.3f;

    protected override void OnWake()
    {
        RemoteGameDesign.ProcessInstanceParams(this);
        scrollRect.Elasticity = SCROLL_ELASTICITY;
        scrollRect.Deceleration = SCROLL_DECELERATION;
        scrollSpeedThreshold = SCROLL_SPEED_THRESH;
        scrollDuration = SCROLL_RETURN_DURATION;
        swipeMinThreshold = SWIPE_MIN_THRESHOLD;
        swipeMaxThreshold = SWIPE_MAX_THRESHOLD;
        swipeTimeout = SWIPE_TIMEOUT;
        dragDeltaSmoothing = SWIPE_DELTA_SMOOTH;
        swipeDuration = SWIPE_DURATION;
    }

    /// <summary>
    /// The first and last entries of a feed cannot come to its middle: centring stops at the ends, where the list
    /// would otherwise be pulled back only to be centred again.
    /// </summary>
    protected override Vector2 CentringOffset(Vector2 offset) => scrollRect.WithinEnds(offset);
}

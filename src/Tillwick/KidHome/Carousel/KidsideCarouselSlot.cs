namespace Tillwick.KidHome.Carousel;

/// <summary>
/// A place of the ring: 0 is the front, negative indices go round one side and positive the other. It spreads wider
/// on a long phone screen and closer on a squarer tablet, so that the side cards stay in view.
/// </summary>
public sealed class KidsideCarouselSlot : Component
{
    public const float ASPECT_MARGIN = 0.1f;
    public const float ASPECT_4_3 = 1.3333334f;
    public const float ASPECT_39_18 = 2.1666667f;
    public const float ASPECT_16_9 = 1.7777778f;

    [Authored]
    public int index;

    /// <summary>The local x on each shape of screen; one left unset keeps the place where the scene put it.</summary>
    [Authored]
    public float? xPosition_39_18;

    [Authored]
    public float? xPosition_16_9;

    [Authored]
    public float? xPosition_4_3;

    public int GetIndex() => index;

    protected override void OnWake()
    {
        if (Camera.Main is not { } camera)
            return;
        if (PositionFor(camera.Aspect, xPosition_39_18, xPosition_16_9, xPosition_4_3) is { } x)
            Transform.LocalPosition = Transform.LocalPosition with { X = x };
    }

    /// <summary>The place for a screen of this width over height: 4:3 and 39:18 each within a margin, else 16:9.</summary>
    public static float? PositionFor(float aspect, float? x39_18, float? x16_9, float? x4_3)
    {
        if (aspect >= ASPECT_4_3 - ASPECT_MARGIN && aspect <= ASPECT_4_3 + ASPECT_MARGIN)
            return x4_3;
        if (aspect >= ASPECT_39_18 - ASPECT_MARGIN && aspect <= ASPECT_39_18 + ASPECT_MARGIN)
            return x39_18;
        return x16_9;
    }
}

namespace Tillwick.KidHome.Carousel;

/// <summary>A place of the ring: 0 is the front, negative indices go round one side and positive the other.</summary>
public sealed class KidsideCarouselSlot : Component
{
    [Authored]
    public int index;
}

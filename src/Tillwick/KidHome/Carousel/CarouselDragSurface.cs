using Tillwick.KidHome.Cameras;
using Tillwick.KidHome.Controller;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.KidHome.Carousel;

/// <summary>
/// The floor behind the ring's cards, heard by two: the ring turns with its sideways drags and the camera mixer
/// slides the home up and down with its steep ones, each refusing the other's axis. Away from the ring the surface
/// is the ring's alone, which reads its drags as swipes.
/// </summary>
public sealed class CarouselDragSurface
    : Component,
        IDragAxisLockable,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    private KidsideCarousel carousel = null!;

    [Authored]
    private KidsideCameraMixer mixer = null!;

    [Authored]
    private KidSideController controller = null!;

    private const int NoPointer = int.MinValue;

    /// <summary>The mixer follows a gesture begun in the ring's state to its end, even if the state changes midway.</summary>
    private int mixerPointerId = NoPointer;

    private bool ToMixer(PointerEvent e) => e.PointerId == mixerPointerId && mixer.IsAlive;

    public void OnPointerDown(PointerEvent e)
    {
        if (mixerPointerId == NoPointer && controller.IsInCarouselState)
            mixerPointerId = e.PointerId;
        carousel.OnPointerDown(e);
        if (ToMixer(e))
            mixer.OnPointerDown(e);
    }

    public void OnPotentialDrag(PointerEvent e)
    {
        if (ToMixer(e))
            mixer.OnPotentialDrag(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        carousel.OnPointerUp(e);
        if (!ToMixer(e))
            return;

        mixer.OnPointerUp(e);
        if (!e.IsDragging)
            mixerPointerId = NoPointer;
    }

    public void OnPointerClick(PointerEvent e) => carousel.OnPointerClick(e);

    public void OnBeginDrag(PointerEvent e)
    {
        carousel.OnBeginDrag(e);
        if (ToMixer(e))
            mixer.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        carousel.OnDrag(e);
        if (ToMixer(e))
            mixer.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        carousel.OnEndDrag(e);
        if (!ToMixer(e))
            return;

        mixer.OnEndDrag(e);
        mixerPointerId = NoPointer;
    }
}

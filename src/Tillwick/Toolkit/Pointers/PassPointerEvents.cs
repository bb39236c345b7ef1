/*
 * Relays each callback through SendEvent and remembers the press in Followed, which OnDisable uses
 * to redirect its drags.
 */
namespace Tillwick.Toolkit.Pointers;

/// <summary>Passes presses, releases and clicks on.</summary>
public sealed class PassPointerEvents : EventTransfer, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Pressed => Followed != null;

    /// <summary>
    /// Followed is set before SendEvent checks IsPassing, so Pressed turns true even if nothing is
    /// passed on.
    /// </summary>
    public void OnPointerDown(PointerEvent e) =>
        SendEvent<IPointerDownHandler>(Followed = e, static (target, data) => target.OnPointerDown(data));

    public void OnPointerClick(PointerEvent e) =>
        SendEvent<IPointerClickHandler>(e, static (target, data) => target.OnPointerClick(data));

    public void OnPointerUp(PointerEvent e)
    {
        StopFollowing(e);
        SendEvent<IPointerUpHandler>(e, static (target, data) => target.OnPointerUp(data));
    }
}

namespace Tillwick.Farming.UI.Mailbox;

/// <summary>Turns the page on a quick swipe or a notch of the wheel, and snaps back after a slow swipe.</summary>
public sealed class MailboxLayoutScroll : Component, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    [Authored]
    private float snapThreshold = 500f;

    private float m_StartTime;
    private Vector2 m_StartPosition;

    public void OnBeginDrag(PointerEvent e) => (m_StartTime, m_StartPosition) = (Time.UnscaledNow, e.Position);

    public void OnScroll(PointerEvent e) => GetInParents<FarmingMailboxScreen>()?.TurnByWheel(e.ScrollDelta);

    public void OnEndDrag(PointerEvent e)
    {
        if (GetInParents<FarmingMailboxScreen>() is not { MailData.Length: > 0 } screen)
            return;

        var swipe = e.Position - m_StartPosition;
        var isQuick = swipe.Length() > snapThreshold * (Time.UnscaledNow - m_StartTime);
        screen.SelectLayout(
            Math.Clamp(screen.CurrentIndex - (isQuick ? Math.Sign(swipe.X) : 0), 0, screen.MailData.Length - 1)
        );
    }
}

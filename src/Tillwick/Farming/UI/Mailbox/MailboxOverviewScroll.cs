using Tillwick.Farming.UI.Scrolling;

namespace Tillwick.Farming.UI.Mailbox;

/// <summary>Opens the letter whose envelope a drag leaves in the middle, or the next one a notch of the wheel away.</summary>
public sealed class MailboxOverviewScroll : Component, IEndDragHandler, IScrollHandler
{
    public void OnScroll(PointerEvent e) => GetInParents<FarmingMailboxScreen>()?.TurnByWheel(e.ScrollDelta);

    public void OnEndDrag(PointerEvent e)
    {
        if (
            Require<ScrollRectTweener>().GetCentermostContentChild()?.Get<FarmingMailboxOverviewListItem>() is { } entry
        )
            GetInParents<FarmingMailboxScreen>()?.SelectLayout(entry.MailData);
    }
}

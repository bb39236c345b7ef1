namespace Tillwick.Farming.UI.Mailbox;

/// <summary>Opens the letter whose envelope a drag leaves in the middle.</summary>
public sealed class MailboxOverviewScroll : Component, IEndDragHandler
{
    public void OnEndDrag(PointerEvent e)
    {
        if (
            Require<ScrollRectTweener>().GetCentermostContentChild()?.Get<FarmingMailboxOverviewListItem>() is { } entry
        )
            GetInParents<FarmingMailboxScreen>()?.SelectLayout(entry.MailData);
    }
}

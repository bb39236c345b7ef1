using Tillwick.FaceCam.Events;

namespace Tillwick.KidHome.Timeline;

/// <summary>A feed row that tells of a family member joining, with the member's name.</summary>
public sealed class FamilyMemberTimelineItem : HomeTimelineItem
{
    [Authored]
    public Label? contentText;

    public void SetData(FamilyMemberEvent eventData)
    {
        SetDate(eventData.dateTime);
        if (contentText is not null)
            contentText.Text = eventData.avatarName;
    }
}

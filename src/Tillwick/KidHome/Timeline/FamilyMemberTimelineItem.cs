using Tillwick.FaceCam.Events;
using Tillwick.Family.Avatars.Spawning;

namespace Tillwick.KidHome.Timeline;

/// <summary>A feed row that tells of a family member joining, with the member's name.</summary>
public sealed class FamilyMemberTimelineItem : HomeTimelineItem
{
    [Authored]
    public Label? contentText;

    /// <summary>Shows the member itself, live, where the feed lets it.</summary>
    [Authored]
    public AvatarSpawner? avatarSpawner;

    public void SetData(FamilyMemberEvent eventData)
    {
        SetDate(eventData.dateTime);
        // An event kept from before it carried a look has nothing to show live: its row keeps the drawn head.
        if (avatarSpawner is not null && !string.IsNullOrEmpty(eventData.avatarSeed))
        {
            avatarSpawner.SetAvatarSelection(AvatarSpawner.AvatarSelection.SPECIFIC_MEMBER);
            avatarSpawner.SetSpecificFamilyMember(eventData.GetMember());
            avatarSpawner.SpawnMember();
        }
        if (contentText is not null)
            contentText.Text = eventData.avatarName;
    }
}

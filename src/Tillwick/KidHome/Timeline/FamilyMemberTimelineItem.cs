using Tillwick.FaceCam.Events;
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Toolkit.Wording;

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
            contentText.Text = NameShown(eventData.avatarName);
    }

    /// <summary>A member never named keeps the key of its kind, KID_NAME or ADULT_NAME, shown in the user's language.</summary>
    private static string NameShown(string name) =>
        LocalizationUtility.Localize(name) is { Length: > 0 } text ? text : name;
}

using Tillwick.FaceCam.Events;
using Tillwick.Toolkit.Wording;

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
            contentText.Text = NameShown(eventData.avatarName);
    }

    /// <summary>A member never named keeps the key of its kind, KID_NAME or ADULT_NAME, shown in the user's language.</summary>
    private static string NameShown(string name) =>
        LocalizationUtility.Localize(name) is { Length: > 0 } text ? text : name;
}

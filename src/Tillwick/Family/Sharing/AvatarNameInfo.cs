/*
 * Fills two labels from the family's current member, once at start and again whenever the
 * selection event fires. Both paths go through Show, which asks FamilyInfoManager for the member,
 * so the id that the event carries is not used.
 */
using Tillwick.Family.Members;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Sharing;

/// <summary>The name and relationship of the member chosen in the parents' area, following every new choice.</summary>
public sealed class AvatarNameInfo : Component
{
    [Authored]
    private IText avatarName;

    [Authored]
    private IText relationship;

    public void MemberSelected(int memberId)
    {
        // A null from Show fails this pattern as well, so without a current member no sound plays.
        if (Show() is { kind: FamilyMember.Kind.KID })
            SFXManager.GetInstance()?.PlayInLayer("sfx_ui_zibbo_enable", true);
    }

    protected override void OnStart()
    {
        Show();
        EventDispatcher.OnDadSideSelectedMemberChanged += MemberSelected;
    }

    protected override void OnDestroy() => EventDispatcher.OnDadSideSelectedMemberChanged -= MemberSelected;

    /// <summary>
    /// Returns null and leaves both labels as they were when there is no family manager or no
    /// current member.
    /// </summary>
    private FamilyMember? Show()
    {
        if (FamilyInfoManager.GetInstance() is not { } family || family.GetCurrentMember() is not { } member)
            return null;

        avatarName.Text = member.name;
        string stem = family.GetRelationshipNameFromId(member.relationshipId) ?? "";
        relationship.Text = FamilyInfoManager.RelationshipKey(stem, member.gender).Localized();
        return member;
    }
}
